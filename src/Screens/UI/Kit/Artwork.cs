namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A picture of the content that loads itself when it is first shown.</summary>
public class Artwork(string key = "", Fit fit = Fit.Cover) : Picture(fit: fit)
{
    private AssetReference<Sprite> _source = new(key);

    /// <summary>Changes to another asset; an empty key shows nothing.</summary>
    public void Show(string assetKey)
    {
        if (assetKey == _source.Key)
            return;
        (_source, Sprite) = (new AssetReference<Sprite>(assetKey), null);
        if (IsActiveAndEnabled)
            Load().Forget();
    }

    protected override void OnEnable() => Load().Forget();

    private async Task Load()
    {
        var source = _source;
        if (Sprite is null && source.Key != "" && await source.GetContentAsync() is { } sprite && source == _source)
            Sprite = sprite;
    }
}
