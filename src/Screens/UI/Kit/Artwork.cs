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

/// <summary>A small colourful object of content/ui/props, such as the gem or the gift.</summary>
public sealed class Prop : Artwork
{
    public Prop(string name, float size)
        : base(KeyOf(name), Fit.Contain) => (Name, Width, Height) = (name, size, size);

    public static string KeyOf(string name) => Fonts.SpriteKey(name);
}
