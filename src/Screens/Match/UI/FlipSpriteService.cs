namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>A cycle of pictures; cards that share one take consecutive pictures.</summary>
public sealed class FlipSpriteService(IEnumerable<Sprite> sprites)
{
    private readonly List<Sprite> _sprites = [.. sprites];
    private int _index;

    public Sprite? Next() => _sprites.Count == 0 ? null : _sprites[_index++ % _sprites.Count];

    public void Reset() => _index = 0;
}
