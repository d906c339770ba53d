using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>While the main screen is open, lets one chat a minute move on by itself, and tells of it in banners.</summary>
public sealed class BackgroundChatController(
    BackgroundChatService service, INotifier notifier, ISubscriber<AddMessageEvent> onChatMessageSubscriber, ScenarioOpener scenarioOpener)
    : Behaviour
{
    private const float CycleSeconds = 60;

    private IDisposable? _subscription;

    /// <summary>Plays a chat that is not on the screen up to its next choices.</summary>
    public async Task StartChat(IChatStory chatStory)
    {
        var chat = chatStory.Chat;
        await chatStory.LoadMessages();

        // Looking at the choices skips the blank lines before them, which playing would store as a first message.
        chatStory.GetCurrentChoices();
        await chatStory.PlayToChoices();
        var isSuppressed = service.ShouldSuppressMessageNotification(chat.Id);
        service.ClearMessageNotificationSuppression(chat.Id);
        if (chatStory.Messages.Count == 0 && chat is { StartedChat: false, StoryPart: 0 } && !isSuppressed)
            notifier.ShowNewChat(chat);
    }

    protected override void OnEnable()
    {
        _subscription = onChatMessageSubscriber.Subscribe(OnAddMessage);
        StartRoutine(Timer);
    }

    protected override void OnDisable() => _subscription?.Dispose();

    private async Task Timer(CancellationToken stop)
    {
        while (true)
        {
            ActivateAndStartChat().Forget();
            await Wait.Seconds(CycleSeconds, stop);
        }
    }

    private async Task ActivateAndStartChat()
    {
        // Activating a chat would dispose the one that is being opened.
        if (scenarioOpener.IsOpening)
            return;

        foreach (var chat in service.ResumeReadyScenarios())
            notifier.ShowCompletedScenarioResumed(chat);
        if (await service.ActivateBackgroundChat() is { } chatStory)
            await StartChat(chatStory);
    }

    private void OnAddMessage(AddMessageEvent e)
    {
        var (chatStory, message) = e;
        var isSuppressed = service.ShouldSuppressMessageNotification(chatStory.Id);
        if (message.IsSpecialChoice())
        {
            chatStory.PlayToChoices().Forget();
            if (chatStory.Messages.Count == 0 && !isSuppressed)
                notifier.ShowHelloSticker(chatStory.Chat);
        }
        else if (!isSuppressed && !message.IsStat() && !message.IsFakeTyping())
        {
            if (chatStory.GetCurrentChoices() is [{ Type: MessageType.Date }])
                notifier.ShowDateNotifier(chatStory.Chat);
            else
                notifier.Show(message);
        }
    }
}
