using Brindlecove.Tellmoor.Chats.UI.Profile;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.UI.DeepLinks;
using static Brindlecove.Tellmoor.Core.Analytics.GameEvents;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Moves the player between the chat and the profile, to the top-up popup, and away to the main screen.</summary>
public sealed class ChatScreenNavigation(
    ChatPanel chatPanel,
    CharacterProfileController profilePanel,
    Func<ShopPopupController> shopPopupCreator,
    IChatStory chatStory,
    IChatService chatService,
    IPlayer player,
    IUiSettings settings,
    UiConfig uiConfig,
    GameEvents events,
    INotificationService notificationService,
    IOfferService offerService,
    RateUsManager rateUsManager,
    AudioService audio) : Behaviour
{
    private readonly AsyncLock _backLock = new();
    private bool _isProfileShown;
    private bool _isLeaving;

    private Node ScreenPanel => _isProfileShown ? profilePanel : chatPanel;

    private float SlideSeconds => uiConfig.ScreenAppearanceSecs;

    public void Back() => BackAsync().Forget();

    public void OpenProfile()
    {
        if (!_isProfileShown && !_isLeaving)
            SwitchPanel(toProfile: true);
    }

    public void OpenShop() => OpenShopPopup(notEnoughGems: false);

    public void OpenAchievements() => Leave(ChatEventLeaveReason.Achievements, MainMenuButton.Achievements);

    public void OpenMatches() => Leave(ChatEventLeaveReason.Matches, MainMenuButton.Match);

    public void Unmatch()
    {
        if (Leave(ChatEventLeaveReason.Unmatch, MainMenuButton.Match))
            chatService.DeleteChat(chatStory.Chat);
    }

    protected override void OnAwake()
    {
        chatPanel.ShowPanel(false);
        profilePanel.ShowPanel(false);
    }

    protected override void OnEnable()
    {
        player.OnGemsRequired += OpenShopPopup;
        chatStory.ChapterChanged += SetBackgroundMusic;
        ScreenPanel.ShowPanel(true, SlideSeconds);
        events.EnterChat(chatStory.Chat, chatService.Chats.Count);
        SetBackgroundMusic();
    }

    protected override void OnDisable()
    {
        player.OnGemsRequired -= OpenShopPopup;
        chatStory.ChapterChanged -= SetBackgroundMusic;
    }

    private void SetBackgroundMusic() =>
        audio.PlayCustomMusic(chatStory.Chat.Config?.GetBackgroundMusic(chatStory.Chat.StoryPart)).Forget();

    private void OpenShopPopup(int amount) => OpenShopPopup(notEnoughGems: true);

    private void OpenShopPopup(bool notEnoughGems) => shopPopupCreator().Show(notEnoughGems);

    private async Task BackAsync()
    {
        if (_backLock.IsLocked || _isLeaving)
            return;
        using var goingBack = await _backLock.LockAsync();
        if (_isProfileShown)
            await SwitchPanel(toProfile: false);
        else
            await LeaveChat();
    }

    private Tween SwitchPanel(bool toProfile)
    {
        ScreenPanel.ShowPanel(false, SlideSeconds);
        _isProfileShown = toProfile;
        return ScreenPanel.ShowPanel(true, SlideSeconds);
    }

    private async Task LeaveChat()
    {
        rateUsManager.CheckRateUs();
        chatStory.ContentService.CancelLoad();
        chatStory.AdultContentService.CancelLoad();
        var due = Wait.Chain();
        if (!Leave(ChatEventLeaveReason.Back, out var leaving))
            return;

        // The permission is asked for once the main screen is in, but it is the player's leave that asks: whatever takes them on
        // from the main screen meanwhile, the request goes on.
        Lifetime.Unowned.Run(async () =>
        {
            await Wait.Seconds(2 * SlideSeconds);
            await notificationService.RequestNotificationPermission();
        }).Forget();

        // The rest happens over the main screen, and is its work: a link that comes before it ends the main screen's stay, and the
        // rest with it, as one that comes during the leave ends the leave.
        await leaving;
        if (Stage.Current.Scenes.Active is not { Name: MainScene } main)
            return;
        await main.Lifetime.Run(async () =>
        {
            await due.Seconds(2 * SlideSeconds);
            offerService.CheckOffer(OfferType.Offer_WayHeart, 0).Forget();
            offerService.CheckOffer(OfferType.Offer_YouCenterAttention, 0).Forget();
        });
    }

    /// <inheritdoc cref="Leave(ChatEventLeaveReason, out Task, MainMenuButton?)"/>
    private bool Leave(ChatEventLeaveReason reason, MainMenuButton? tab = null) => Leave(reason, out _, tab);

    /// <summary>Opens the main screen, by default on the tab that was open last. False when it is opening already.</summary>
    private bool Leave(ChatEventLeaveReason reason, out Task leaving, MainMenuButton? tab = null)
    {
        leaving = Task.CompletedTask;
        if (_isLeaving)
            return false;
        _isLeaving = true;
        ScreenPanel.Untouchable().ShowPanel(false, SlideSeconds);
        if (tab is not null)
            settings.SetMainSubscreen(tab.Value);

        audio.ResetToDefaultMusic().Forget();
        leaving = UiExtensions.OpenSceneWithDelay(MainScene, SlideSeconds);
        leaving.Forget();
        events.LeaveChat(chatStory.Chat, chatService.Chats.Count, reason, chatStory.GetCurrentChoices());
        return true;
    }
}
