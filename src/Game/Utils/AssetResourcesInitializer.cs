namespace Brindlecove.Tellmoor.Utils;

public static class AssetResourcesInitializer
{
    /// <summary>Makes text drawable. The entry point awaits it before it opens the first scene, at every start and restart.</summary>
    public static async Task Init()
    {
        var resources = GameLoop.Current.Local<AssetResourcesAPI>();
        resources.LoadResourceLocations();
        Fonts.Current = await resources.LoadPredefinedAssets();
    }
}
