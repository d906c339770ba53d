/*
 * Turns chat, achievement and notification events into banners and shows them in the order they
 * came. Every banner goes through Enqueue, which starts it at once if none is showing. SlideIn
 * brings it down and holds it, Dismiss sends it away after the pause or a tap, and ShowNext
 * destroys it and starts the next. The head of the queue is the banner on screen, and it stays
 * there until it has slid out; the whole cycle relies on that.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>
/// A scene's banners, which take turns and end with it. Besides what it is asked to show, it tells of completed achievements and of
/// notifications that arrive while the game is open.
/// </summary>
public sealed class Notifier(
    UiConfig uiConfig,
    IChatService chatService,
    IAchievementService achievementService,
    INotificationService notificationService,
    ILocalization loc,
    IPlayer player,
    GameEvents events,
    ScenarioOpener scenarioOpener) : Node, INotifier
{
    private const string CompletedScenarioResumedManKey = "CompletedScenarioResumedMan";
    private const string CompletedScenarioResumedGirlKey = "CompletedScenarioResumedGirl";
    private const string HelloSticker = "👋";

    /// <summary>The banner that is on the screen, and behind it those that wait.</summary>
    private readonly Queue<Banner> _banners = [];

    /// <summary>
    /// The motion of the banner at the head, in or out. Dismiss needs it to stop a slide or pause
    /// that a tap cuts short.
    /// </summary>
    private Tween? _currentSeq;

    /// <summary>A tapped banner leads to this tab of the main screen.</summary>
    public event Action<UiConfig.MainMenuButton>? TabRequested;

    public void ShowNotification(string text) =>
        Enqueue(new TextDescriptionNotification(new Icon("info-fill", fill: Theme.Muted), loc.Get(text)));

    public void ShowRedNotification(string text) =>
        Enqueue(new TextDescriptionNotification(new Icon("warning-fill"), loc.Get(text), Theme.Alert));

    public void ShowChatProgress(string text) => Enqueue(new TextDescriptionNotification(new Prop("two-hearts", 80), loc.Get(text)));

    public void ShowNewChat(Chat chat) => ShowMessage(chat, loc.Get("You have a new chat!"), MessageNotification.Write);

    public void ShowHelloSticker(Chat chat) => ShowMessage(chat, HelloSticker);

    public void ShowDateNotifier(Chat chat) => ShowUnlessOpen(chat, () => new TextDateMessageItem(chat, loc));

    /// <summary>
    /// A message carries only its chat's id, so the chat is looked up first; without one there is
    /// neither a name nor an avatar to show, and the message is only logged.
    /// </summary>
    public void Show(ChatMessage message)
    {
        if (chatService.GetChat(message.ChatId) is { } chat)
            ShowMessage(chat, TextOf(message), message.IsFirstMessage() ? MessageNotification.Write : MessageNotification.Reply);
        else
            LogError($"Chat for message {message} is absent!", this);
    }

    public void ShowCompletedScenarioResumed(Chat chat)
    {
        // Any gender other than Man takes the girl's text.
        var key = chat.Gender == GenderContent.Man ? CompletedScenarioResumedManKey : CompletedScenarioResumedGirlKey;
        var text = loc.Get(key, NameOf(chat));
        ShowUnlessOpen(chat, () => new TextDescriptionNotification(new Prop("love-letter", 80), text), "notification_resumed");
    }

    /// <summary>
    /// Only these three events depend on the node being enabled; the public Show methods queue
    /// their banners regardless.
    /// </summary>
    protected override void OnEnable()
    {
        achievementService.AchievementUpdated += ShowAchievement;
        notificationService.OnlineNotification += ShowOnlineMessage;
        notificationService.UnblockedMatchNotification += ShowUnblockedNotification;
    }

    protected override void OnDisable()
    {
        achievementService.AchievementUpdated -= ShowAchievement;
        notificationService.OnlineNotification -= ShowOnlineMessage;
        notificationService.UnblockedMatchNotification -= ShowUnblockedNotification;
    }

    private void ShowAchievement(AchievementType type)
    {
        // The event also comes for achievements that are not completed yet, and those are passed
        // over.
        if (achievementService.GetAchievementStatus(type) is not { IsCompleted: true } status)
            return;

        // Reported when the achievement completes, not when its banner gets its turn, so a long
        // queue does not delay it.
        events.UnlockAchievement(status);
        Enqueue(new AchievementNotification(status), () => TabRequested.SafeInvoke(UiConfig.MainMenuButton.Achievements));
    }

    private void ShowOnlineMessage(Chat chat, string text) => ShowMessage(chat, text.IsEmpty() ? HelloSticker : text);

    private void ShowUnblockedNotification(string title, string text) =>
        Enqueue(new TextNewProfileNotification(title, text, () => TabRequested.SafeInvoke(UiConfig.MainMenuButton.Match)));

    private void ShowMessage(Chat chat, string text, string actionKey = MessageNotification.Reply)
    {
        // The name depends on the chat's gender, so it is filled in here, where the chat is known,
        // and for fixed texts as well as for messages.
        text = text.WithPlayerName(player.PlayerNameOrNickname(chat.Gender, loc));
        ShowUnlessOpen(chat, () => new MessageNotification(chat, NameOf(chat), text, actionKey));
    }

    /// <summary>
    /// The banner comes as a function, so none is built for a chat that is already open. The check
    /// is made when the banner is asked for and is not repeated when its turn comes.
    /// </summary>
    private void ShowUnlessOpen(Chat chat, Func<Banner> banner, string source = "notification_chat_message")
    {
        if (!IsActiveChat(chat))
            Enqueue(banner(), () => scenarioOpener.OpenChat(chat.Story, source).Forget());
    }

    /// <summary>A character's own words are never looked up as a key; anything else is named by its kind.</summary>
    private string TextOf(ChatMessage message) => message.IsIncomingText() || message.IsAnswer() || message.IsFirstMessage()
        ? message.Data
        : loc.Get(message.ToLastMessageText() is { Length: > 0 } kind ? kind : "message");

    private string NameOf(Chat chat) => loc.Get(chat.NpcName);

    /// <summary>Whether the player is looking at this chat, or is on its date.</summary>
    private bool IsActiveChat(Chat chat) =>
        chatService.ActiveChat?.Id == chat.Id && Loop.Stage.Scenes.Active?.Name is UiConfig.ChatScene or UiConfig.RendezvousScene;

    private void Enqueue(Banner banner, Action? onTap = null)
    {
        // Dismiss is attached before the tap's own action, so the banner is already on its way out
        // when navigation begins. A null action adds nothing, and a tap then only dismisses.
        banner.Clicked += Dismiss;
        banner.Clicked += onTap;
        Add(banner.Hidden());
        _banners.Enqueue(banner);
        // A count of 1 means the queue was empty before this banner; otherwise ShowNext will start
        // it.
        if (_banners.Count == 1 && Exists)
            SlideIn(banner);
    }

    private void SlideIn(Banner banner)
    {
        banner.Active = true;
        // A banner 144 high starts at 144 and moves to 0; Dismiss later takes it back by its
        // height.
        banner.Position = new Vector2(0, banner.Measure(Stage.CanvasSize).Y);
        _currentSeq = new Sequence(this)
            .Then(banner.MoveYTo(0, uiConfig.NotificationAppearanceSecs).Eased(Eases.OutCubic))
            .Pause(uiConfig.NotificationShowSecs)
            .OnComplete(Dismiss);
    }

    private void Dismiss()
    {
        var banner = _banners.Peek();
        // Blocks a second tap during the slide out, which would start that slide again.
        banner.Interactable = false;
        // Without this, the killed sequence's pause could still run out and dismiss the banner a
        // second time.
        _currentSeq?.Kill();
        _currentSeq = banner.MoveYTo(banner.DesiredSize.Y, uiConfig.NotificationAppearanceSecs)
            .Eased(Eases.InOutCubic).OnComplete(ShowNext);
    }

    private void ShowNext()
    {
        // Removed only now: a banner queued during the slide out saw a count of at least 2 and
        // waited, so two never overlap.
        _banners.Dequeue().Destroy();
        if (_banners.TryPeek(out var next))
            SlideIn(next);
    }
}
