namespace Brindlecove.Tellmoor.Utils;

/// <summary>Serves the fonts and the inline sprites of texts from the asset system. What it has loaded stays loaded.</summary>
public sealed class AssetResourcesAPI
{
    private const string SpritesLabel = "tmp_sprites";

    private readonly Dictionary<string, AssetReference<Sprite>> _locations = new(StringComparer.OrdinalIgnoreCase);
    private Fonts? _fonts;

    /// <summary>Registers each inline sprite under its file's name. Of two with one name the first stays.</summary>
    public void LoadResourceLocations()
    {
        _locations.Clear();
        foreach (var entry in AssetSystem.Current.Catalog.Select([SpritesLabel]))
        {
            if (!_locations.TryAdd(Path.GetFileNameWithoutExtension(entry.Key), new AssetReference<Sprite>(entry.Key)))
                GameLog.Error($"Trying to register multiple font assets: {entry.Key} - {typeof(Sprite)}. Required type: {typeof(Sprite)}");
        }
    }

    /// <summary>Loads the fonts and the registered sprites. A missing font fails the task; a missing sprite leaves a gap.</summary>
    public async Task<Fonts> LoadPredefinedAssets()
    {
        var sprites = Wait.All(_locations.Values.Select(sprite => sprite.GetContentAsync()));
        _fonts ??= await LoadFonts();
        await sprites;
        return _fonts;
    }

    /// <summary>The registered sprite with the path's file name, once it has loaded.</summary>
    public Sprite? LoadAssetFromLocation(string path) => _locations.GetValueOrDefault(Path.GetFileNameWithoutExtension(path))?.Asset;

    private static Task<Typeface> LoadTypeface(string key) => AssetSystem.Current.Load<Typeface>(key);

    private async Task<Fonts> LoadFonts()
    {
        var (regular, bold, emoji) = (LoadTypeface(Fonts.RegularKey), LoadTypeface(Fonts.BoldKey), LoadTypeface(Fonts.EmojiKey));
        return new Fonts(await regular, await bold, await emoji, LoadAssetFromLocation);
    }
}
