using Brindlecove.Tellmoor.App.Installers;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>Every launch and every restart begins here: it clears what a previous run left and builds the game anew.</summary>
internal sealed class EntryPoint(GameHost host, EmergencyStop stop) : Behaviour
{
    protected override void OnStart() => stop.Guard(StartAsync()).Forget();

    private async Task StartAsync()
    {
        await host.Unload();
        var text = AssetResourcesInitializer.Init();
        var configs = ShippedConfigs.Read();
        try
        {
            await text;
        }
        catch (Exception error)
        {
            // Without fonts the window can explain nothing.
            host.GiveUp($"Cannot load the fonts: {error.Message}");
            return;
        }

        var read = await configs;
        stop.KnowSavedGame(read.App.DbPath);
        if (host.FindRefusal?.Invoke() is { } refusal)
        {
            stop.Refuse(refusal);
            return;
        }

        await host.Compose(read);
        await Loop.Stage.Scenes.Open(UiConfig.BootstrapScene);
    }
}
