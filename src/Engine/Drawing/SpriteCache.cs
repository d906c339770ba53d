namespace Brindlecove.Engine.Drawing;

/// <summary>Lets the sprites that were loaded or drawn last keep their large copies, up to a few screenfuls of pixels.</summary>
internal sealed class SpriteCache
{
    private const int Screenfuls = 4;

    private readonly List<Sprite> _oldestFirst = [];

    public static SpriteCache Current => GameLoop.Current.Local<SpriteCache>();

    public void NoteUse(Sprite sprite)
    {
        _oldestFirst.Remove(sprite);
        if (sprite.SparePixels == 0)
            return;

        var screen = Stage.CanvasSize * Stage.Current.PixelScale;
        var room = Screenfuls * screen.X * screen.Y - sprite.SparePixels;
        while (_oldestFirst is [var oldest, ..] && _oldestFirst.Sum(kept => kept.SparePixels) > room)
        {
            oldest.Shrink();
            _oldestFirst.RemoveAt(0);
        }
        _oldestFirst.Add(sprite);
    }
}
