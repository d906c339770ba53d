using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>
/// Runs the start-up on the bootstrap screen. The start-up is the game's work and not the screen's: what it begins, such as the
/// services and the music, goes on in the scenes after it. Its steps end with the screen's stay.
/// </summary>
internal sealed class Init(Bootstrap bootstrap, BootstrapScreen screen, PopupLayer popups, EmergencyStop stop) : Behaviour
{
    protected override void OnStart()
    {
        var context = new BootstrapContext(popups, screen.DownloadProgress, WhileAlive);
        Lifetime.Unowned.Run(() => stop.Guard(bootstrap.Run(context))).Forget();
    }
}
