/*
 * Passes each game event to one of five reporters, for matches, chats, rendezvous, the app and the
 * catalog, which turn it into an analytics event. The reporters share one sender and one parameter
 * builder, both handed over in the constructor. Besides forwarding calls, the class ties the app
 * reporter to the application's pause signal and holds the cancellation source whose token the
 * builder receives. Dispose undoes both. Game code talks to this class or its interfaces, so a new
 * event needs a method here and one in a reporter.
 */
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Core.Analytics;

/// <summary>The one entry through which the game tells the analytics services what happened. Its reporters shape the events.</summary>
public sealed partial class GameEvents : IGameEvents, ILiveOpsEvents, IChatEvents, ICatalogEvents, IDebugEvents, IDisposable
{
    /// <summary>
    /// Kept so that Dispose can unsubscribe from the same object.
    /// </summary>
    private readonly IApplicationPause _applicationPause;
    private readonly GameEventsMatchReporter _match;
    private readonly GameEventsChatReporter _chat;
    private readonly GameEventsRendezvousReporter _rendezvous;
    private readonly GameEventsAppReporter _app;
    private readonly GameEventsCatalogReporter _catalog;
    /// <summary>
    /// Its token goes to the parameter builder, so cancelling it tells the builder that event
    /// reporting has ended.
    /// </summary>
    private readonly CancellationTokenSource _ended = new();

    public GameEvents(
        IAnalyticsSender eventsSender, IPlayer player, IStories storiesContainer, IApplicationPause applicationPause, AppInfo app)
    {
        // One builder serves all the reporters, so the player, the version and the cancellation
        // token are the same for them.
        var builder = new GameEventsParamBuilder(player, app.Version, _ended.Token);
        // The match reporter alone receives the stories; the others work from the builder and from
        // what callers pass in.
        _match = new(eventsSender, builder, storiesContainer);
        _chat = new(eventsSender, builder);
        _rendezvous = new(eventsSender, builder);
        _app = new(eventsSender, builder);
        _catalog = new(eventsSender, builder);
        _applicationPause = applicationPause;
        // Subscribed last, when the app reporter exists, because the handler is its method. From
        // here on pausing and resuming report session lengths without a call from game code.
        _applicationPause.OnPauseChanged += _app.OnAppPauseChanged;
    }

    public void Dispose()
    {
        // Without this the pause source would keep the app reporter alive and go on sending
        // session events through it.
        _applicationPause.OnPauseChanged -= _app.OnAppPauseChanged;
        // Disposing a source does not cancel its token, so the cancel has to come first for
        // holders of the token to notice the end.
        _ended.Cancel();
        _ended.Dispose();
    }

    /// <summary>
    /// The story config may be null and is handed on as it is.
    /// </summary>
    public void Match(bool like, StoryConfig? storyConfig) => _match.Match(like, storyConfig);

    public void EnterMatchBlocker() => _match.EnterMatchBlocker();

    public void LeaveMatchBlocker(BlockerLeaveType type) => _match.LeaveMatchBlocker(type);

    public void MatchUndo(bool prevWasLike, string previousStoryName, string currentStoryName) =>
        _match.MatchUndo(prevWasLike, previousStoryName, currentStoryName);

    public void EnterChat(Chat chat, int chatCount) => _chat.EnterChat(chat, chatCount);

    /// <summary>
    /// Choices are optional; a caller that has none to report leaves them out and the reporter gets
    /// null.
    /// </summary>
    public void LeaveChat(Chat chat, int chatCount, ChatEventLeaveReason leaveReason, IReadOnlyList<ChatMessage>? choices = null) =>
        _chat.LeaveChat(chat, chatCount, leaveReason, choices);

    public void OpenContentFromChat(ChatMessage message, Chat chat) => _chat.OpenContentFromChat(message, chat);

    public void UnlockContentFromChat(ChatMessage message, int startCost, Chat chat) =>
        _chat.UnlockContentFromChat(message, startCost, chat);

    public void OpenContentFromProfile(ChatMessage message, Chat chat) => _chat.OpenContentFromProfile(message, chat);

    public void UnlockContentFromProfile(ChatMessage message, int startCost, Chat chat) =>
        _chat.UnlockContentFromProfile(message, startCost, chat);

    public void LockedChatContentFromProfile(IMedia media, Chat chat) => _chat.LockedChatContentFromProfile(media, chat);

    public void ShowContent(ChatMessage message, Chat chat) => _chat.ShowContent(message, chat);

    public void OpenProfile(Chat chat) => _chat.OpenProfile(chat);

    public void Like(ChatMessage message, Chat chat, int index) => _chat.Like(message, chat, index);

    /// <summary>
    /// Passes no earlier balance. Once the price has been taken, use the overload with
    /// balanceBefore, as the player's balance no longer shows what it was before the purchase.
    /// </summary>
    public void BuyChatContent(Chat chat, ChatMessage message) => _chat.BuyChatContent(chat, message, balanceBefore: null);

    /// <summary>For a purchase that has been charged already.</summary>
    public void BuyChatContent(Chat chat, ChatMessage message, int balanceBefore) => _chat.BuyChatContent(chat, message, balanceBefore);

    public void SelectChatChoice(IReadOnlyList<ChatMessage> messages, int index, Chat chat) =>
        _chat.SelectChatChoice(messages, index, chat);

    public void Offline(Chat chat, OfflineCloseType closeType) => _chat.Offline(chat, closeType);

    public void ShowOfflineZero(Chat chat) => _chat.ShowOfflineZero(chat);

    public void ChapterStart(Chat chat) => _chat.ChapterStart(chat);

    public void ChapterEnd(Chat chat) => _chat.ChapterEnd(chat);

    public void ChatContentDisplayed(Chat chat, ChatMessage message) => _chat.ChatContentDisplayed(chat, message);

    public void ComingSoon(Chat chat) => _chat.ComingSoon(chat);

    public void PaidChoiceDisplayed(ChatMessage message, Chat chat) => _chat.PaidChoiceDisplayed(message, chat);

    public void UpgradeButtonShownEvent(ChatMessage message, Chat chat) => _chat.UpgradeButtonShownEvent(message, chat);

    public void UpgradeButtonPressedEvent(ChatMessage message, Chat chat, bool paid) =>
        _chat.UpgradeButtonPressedEvent(message, chat, paid);

    public void StatChatEvent(Chat chat, string stat) => _chat.StatChatEvent(chat, stat);

    public void CompletedScenarioResumed(Chat chat) => _chat.CompletedScenarioResumed(chat);

    public void OpenStoryChat(Chat chat, string analyticSource) => _chat.OpenStoryChat(chat, analyticSource);

    public void EnterRendezvous(RendezvousData rendezvousData) => _rendezvous.EnterRendezvous(rendezvousData);

    /// <summary>
    /// The rendezvous may be null, for leaving when none is at hand; the reason is still passed.
    /// </summary>
    public void LeaveRendezvous(RendezvousData? rendezvous, RendezvousEventLeaveReason reason) =>
        _rendezvous.LeaveRendezvous(rendezvous, reason);

    public void RendezvousCompleted(RendezvousData rendezvousData, bool isCompleted) =>
        _rendezvous.RendezvousCompleted(rendezvousData, isCompleted);

    public void SelectRendezvousChoice(IReadOnlyList<RendezvousMessage> messages, int index, RendezvousData rendezvous) =>
        _rendezvous.SelectRendezvousChoice(messages, index, rendezvous);

    public void SawPaidRendezvousChoice(IReadOnlyList<RendezvousMessage> messages, RendezvousData? rendezvous) =>
        _rendezvous.SawPaidRendezvousChoice(messages, rendezvous);

    public void RendezvousBackground(RendezvousData? rendezvous) => _rendezvous.RendezvousBackground(rendezvous);

    public void ClickRendezvousInProfileEvent(RendezvousData rendezvous, RendezvousProgress rendezvousProgress) =>
        _rendezvous.ClickRendezvousInProfileEvent(rendezvous, rendezvousProgress);

    public void SawAdditionalRendezvousContentEvent(RendezvousData? rendezvous, RendezvousMessage choice) =>
        _rendezvous.SawAdditionalRendezvousContentEvent(rendezvous, choice);

    public void BoughtReplayRendezvousEvent(RendezvousData rendezvous) => _rendezvous.BoughtReplayRendezvousEvent(rendezvous);

    public void StatRendezvousEvent(RendezvousData? rendezvousData, string stat) => _rendezvous.StatRendezvousEvent(rendezvousData, stat);

    public void RendezvousOfflineShown(RendezvousData rendezvousData, RendezvousMessage offlineMessage) =>
        _rendezvous.RendezvousOfflineShown(rendezvousData, offlineMessage);

    public void RendezvousOfflineSkipped(RendezvousData rendezvousData, RendezvousMessage offlineMessage) =>
        _rendezvous.RendezvousOfflineSkipped(rendezvousData, offlineMessage);

    public void RendezvousOfflineShopShown(RendezvousData rendezvousData, RendezvousMessage offlineMessage) =>
        _rendezvous.RendezvousOfflineShopShown(rendezvousData, offlineMessage);

    public void OpenStoryRendezvous(Chat chat, string rendezvous, string analyticSource) =>
        _rendezvous.OpenStoryRendezvous(chat, rendezvous, analyticSource);

    public void DailyReward(int day) => _app.DailyReward(day);

    /// <summary>
    /// Shares the "achievement" event with AchievementReward; only the action differs, "achieved"
    /// here and "reward" there.
    /// </summary>
    public void UnlockAchievement(AchievementStatus status) => _app.Achievement(status, reward: false);

    /// <summary>
    /// The level is read from the status during the call. After a claim of level 0 has raised
    /// Level, the same achievement would report 1, so the moment of the call decides which level
    /// appears.
    /// </summary>
    public void AchievementReward(AchievementStatus status) => _app.Achievement(status, reward: true);

    /// <summary>
    /// The productId argument becomes the event's name field, while the product_id field comes from
    /// the context. A context whose reason is "UserCancelled" sends nothing.
    /// </summary>
    public void Purchase(string productId, PurchaseContext context) => _app.Purchase(productId, context);

    public void FreePack(int award) => _app.FreePack(award);

    /// <summary>
    /// The three ad outcomes form one "ads" event and are told apart by its result field.
    /// </summary>
    public void AdsOk(IRewardedVideoButton button) => _app.Ads(button, GameEventsAppReporter.AdsStatus.Ok);

    public void AdsCancelled(IRewardedVideoButton button) => _app.Ads(button, GameEventsAppReporter.AdsStatus.Cancelled);

    /// <summary>
    /// A null or blank error is left out of the event, which then has no reason field.
    /// </summary>
    public void AdsError(IRewardedVideoButton button, string? error) => _app.Ads(button, GameEventsAppReporter.AdsStatus.Error, error);

    /// <summary>
    /// Sent and flushed at once, like the first choice that follows it; later changes through
    /// GenderSelection are not flushed.
    /// </summary>
    public void ShowFirstGenderSelection() => _app.ShowFirstGenderSelection();

    public void FirstGenderSelection(GenderContent gender) => _app.FirstGenderSelection(gender);

    /// <summary>
    /// The new selection comes first and the old one second; both have the same type, so the
    /// compiler does not catch a swap.
    /// </summary>
    public void GenderSelection(GenderContent currentSelection, GenderContent oldSelection) =>
        _app.GenderSelection(currentSelection, oldSelection);

    public void LoginShown() => _app.LoginShown();

    /// <summary>
    /// Uses the same "login" event as LoginShown, with the action "guest" or "user" in place of
    /// "shown".
    /// </summary>
    public void Login(bool guest) => _app.Login(guest);

    public void ServerLoginStart() => _app.ServerLoginStart();

    public void ServerLoginEnd() => _app.ServerLoginEnd();

    public void PrivacyPolicyShown() => _app.PrivacyPolicyShown();

    public void PrivacyPolicyAccept() => _app.PrivacyPolicyAccept();

    public void ShowFirstTimeMainScreen() => _app.ShowFirstTimeMainScreen();

    /// <summary>
    /// May be called before the player has loaded: the three banner events wait for that, so they
    /// can be sent later than the call.
    /// </summary>
    public void LiveOpsBannerShown(string storyName) => _app.LiveOpsBannerShown(storyName);

    public void LiveOpsBannerDownloaded(string storyName, long downloadBytes, float downloadTimeMs) =>
        _app.LiveOpsBannerDownloaded(storyName, downloadBytes, downloadTimeMs);

    public void LiveOpsBannerCompleted(string storyName) => _app.LiveOpsBannerCompleted(storyName);

    /// <summary>
    /// Handled as a store purchase, with the offer type's name in the name field, so a cancelled
    /// attempt is dropped here too.
    /// </summary>
    public void PurchaseOffer(OfferType offerType, PurchaseContext context) => _app.PurchaseOffer(offerType, context);

    public void ShowOffer(OfferType offerType) => _app.ShowOffer(offerType);

    public void PaidStoryOfferShown(string storyName) => _app.PaidStoryOfferShown(storyName);

    public void PaidStoryInfoPopupShown(string storyName, bool isSale, string source) =>
        _app.PaidStoryInfoPopupShown(storyName, isSale, source);

    public void PurchasePaidStory(string storyName, PurchaseContext context) => _app.PurchasePaidStory(storyName, context);

    /// <summary>
    /// Unlike the store purchases, it does not drop a "UserCancelled" attempt. The cost goes out as
    /// gems_price, and a context in "Gems" adds no revenue.
    /// </summary>
    public void PurchaseGemsStory(string storyName, int cost, PurchaseContext context) => _app.PurchaseGemsStory(storyName, cost, context);

    /// <summary>
    /// The link's parameters are sent twice: together, and one by one under names that begin with
    /// "param_".
    /// </summary>
    public void DeepLink(string deepLink, IReadOnlyDictionary<string, string> deepLinkParameters, bool success) =>
        _app.DeepLink(deepLink, deepLinkParameters, success);

    /// <summary>
    /// Call it after the switch: the old language is compared with the current one, and when they
    /// are equal nothing is sent.
    /// </summary>
    public void LanguageChanged(Language oldLanguage) => _app.LanguageChanged(oldLanguage);

    /// <summary>
    /// The catalog and debug events are explicit implementations, so they can be reached only
    /// through ICatalogEvents and IDebugEvents, not on a GameEvents variable.
    /// </summary>
    void ICatalogEvents.CatalogItemPopupShown(string storyName) => _catalog.CatalogItemPopupShown(storyName);

    void ICatalogEvents.CatalogItemPopupClosed(string storyName) => _catalog.CatalogItemPopupClosed(storyName);

    void ICatalogEvents.CatalogItemPopupChatStarted(string storyName) => _catalog.CatalogItemPopupChatStarted(storyName);

    /// <summary>
    /// With resetTimer the event starts a new series as step 1; without it the step and the
    /// duration continue the current series.
    /// </summary>
    void IDebugEvents.Debug(string debugEvent, string? message, bool resetTimer) => _app.Debug(debugEvent, message, resetTimer);
}
