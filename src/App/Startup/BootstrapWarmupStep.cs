/*
 * Runs the two long waits of the start-up, the content download and the services, as tasks that
 * Bootstrap starts early and awaits only after the privacy notice. LoadContent needs the loader
 * that InitCore prepares. InitServices needs the configuration that InitPlayer loads, because it
 * hands parts of it to the services.
 */
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.PaidStories;

namespace Brindlecove.Tellmoor.App.Startup;

internal interface IBootstrapWarmupStep
{
    /// <summary>Downloads what the first screens need, trying again for as long as the bootstrap scene lives.</summary>
    Task LoadContent(BootstrapContext context);

    /// <summary>Starts the services together; one that needs another's data waits for it itself.</summary>
    Task InitServices();
}

internal sealed class BootstrapWarmupStep(
    AssetLoader loader,
    ConfigService configService,
    INotificationService notificationService,
    IReferralService referralService,
    IStories stories,
    IChatService chatService,
    BackgroundChatService backgroundChatService,
    IRendezvousService rendezvousService,
    IAchievementService achievementService,
    IOfferService offerService,
    IAdsService adsService,
    IMatchService matchService,
    IPaidStoryService paidStoryService) : IBootstrapWarmupStep
{
    private const float RetrySeconds = 3;

    private static readonly string[] StartLabels = ["bootstrap", "highPriority", "default"];

    public async Task LoadContent(BootstrapContext context)
    {
        // The scene is checked before each attempt, so a failed load is followed by a pause of 3
        // seconds and then either another try or a quiet end. A completed task therefore doesn't
        // prove that the content is there; Bootstrap checks IsAlive again before its next step.
        while (context.IsAlive && !await loader.Load(StartLabels, showSpinner: false, showError: true, context.ReportDownloadProgress))
            await Wait.Seconds(RetrySeconds);
    }

    /// <summary>
    /// The calls are made in the order listed, each running up to its first incomplete await before
    /// the next begins.
    /// </summary>
    public Task InitServices() => Wait.All(
        notificationService.Initialize(),
        referralService.Initialize(),
        stories.Load(configService.AppRemoteConfig.Stories),
        chatService.Load(),
        backgroundChatService.Load(configService.MatchesConfig),
        rendezvousService.Load(),
        achievementService.Load(configService.AchievementsConfig),
        offerService.Load(configService.OfferConfig),
        adsService.Init(),
        matchService.Load(configService.MatchesConfig),
        paidStoryService.Initialize());
}
