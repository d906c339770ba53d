using Brindlecove.Tellmoor.App.Composition;

namespace Brindlecove.Tellmoor.App;

/// <summary>Every scene after the entry, each with the composition of its scope. Layers stack in their installers' order.</summary>
internal static class GameScenes
{
    public static void Register(GameScopes scopes)
    {
        scopes.AddScene(UiConfig.BootstrapScene, (application, ui) => new BootstrapSceneComposition(application, ui));
        scopes.AddScene(UiConfig.MainScene, (application, ui) => new MainSceneComposition(application, ui));
        scopes.AddScene(UiConfig.ChatScene, (application, ui) => new ChatSceneComposition(application, ui));
        scopes.AddScene(UiConfig.RendezvousScene, (application, ui) => new RendezvousSceneComposition(application, ui));
    }
}
