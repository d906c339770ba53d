using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.LiveOps;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>The order of the start-up. Content and services load while the player reads the privacy notice.</summary>
internal sealed class Bootstrap(
    IBootstrapInitializationStep initialization,
    IBootstrapWarmupStep warmup,
    IBootstrapLiveOpsStep liveOps,
    IBootstrapGateStep gates,
    IBootstrapNavigationStep navigation,
    IDebugEvents debugEvents,
    ISpinner spinner)
{
    private const int FrameRate = 60;

    /// <summary>Ends when the first scene is open, or quietly after the step during which the bootstrap scene went away.</summary>
    public async Task Run(BootstrapContext context)
    {
        GameLoop.Current.TargetFrameRate = FrameRate;
        liveOps.TryPlayLiveOpsBanner().Forget();
        await initialization.InitCore();
        debugEvents.Debug("start", resetTimer: true);
        var content = warmup.LoadContent(context);
        await initialization.InitPlayer();
        var services = warmup.InitServices();

        var popups = context.PopupsContainer;
        var startUrl = "";
        (string Report, Func<Task> Run)[] steps =
        [
            ("before_privacy_policy", () => gates.ShowPrivacyPolicyPopup(popups)),
            ("before_services_task", () => services),
            ("before_content_task", () => content),
            ("before_auth", SignIn),
            ("before_database", () => gates.CheckDatabase(popups)),
            ("before_app_update", () => gates.ShowAppUpdatePopup(popups)),
            ("before_gender_selection", ChooseGender),
            ("before_live_ops", liveOps.CompleteLiveOpsBanner),
            ("before_open_scene", () => navigation.OpenScene(startUrl).WithLoadingActions(spinner.Show, spinner.Close)),
        ];
        foreach (var (report, run) in steps.TakeWhile(_ => context.IsAlive))
        {
            debugEvents.Debug(report);
            await run();
        }

        async Task SignIn()
        {
            await gates.CheckAuth();
            context.ReportDownloadProgress((0, 0));
        }

        // The start link may carry the answer, and then the player is not asked.
        async Task ChooseGender()
        {
            startUrl = await navigation.GetStartUrl();
            await gates.ShowGenderSelection(popups);
        }
    }
}
