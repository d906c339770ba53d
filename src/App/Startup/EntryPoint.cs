using Brindlecove.Tellmoor.App.Installers;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>Every launch and every restart begins here: it clears what a previous run left and builds the game anew.</summary>
internal sealed class EntryPoint(GameHost host) : Behaviour
{
    protected override void OnStart() => StartAsync().Forget();

    private async Task StartAsync()
    {
        await host.Unload();
        var text = AssetResourcesInitializer.Init();
        var configs = await ConfigsInstaller.Read();
        await text;
        host.Compose(configs);
        await Loop.Stage.Scenes.Open(UiConfig.BootstrapScene);
    }
}
