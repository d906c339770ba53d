using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>Runs the start-up on the bootstrap screen.</summary>
internal sealed class Init(Bootstrap bootstrap, BootstrapScreen screen, PopupLayer popups, EmergencyStop stop) : Behaviour
{
    protected override void OnStart() =>
        stop.Guard(bootstrap.Run(new BootstrapContext(popups, screen.DownloadProgress, WhileAlive))).Forget();
}
