using Brindlecove.Tellmoor.UI.Bootstrap;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>Runs the start-up on the bootstrap screen. A failure is logged and leaves that screen as it is.</summary>
internal sealed class Init(Bootstrap bootstrap, BootstrapScreen screen, PopupLayer popups) : Behaviour
{
    protected override void OnStart() => bootstrap.Run(new BootstrapContext(popups, screen.DownloadProgress, WhileAlive)).Forget();
}
