namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>
/// Shows whether a character is online, and counts an offline wait down. It is also what tells the chat's listeners that the
/// wait has run out.
/// </summary>
/// <param name="loc">Translates the character's name.</param>
/// <param name="onObject">Shown while the character is online.</param>
/// <param name="offObject">Shown while the character is offline.</param>
/// <param name="offlineTimerLabel">Shows the time that is left; without it nothing counts down.</param>
/// <param name="description">A sentence about the character. Its first text is a key that takes the name.</param>
public sealed class OnlineItem(
    ILocalization loc, Node? onObject = null, Node? offObject = null, Label? offlineTimerLabel = null, Label? description = null)
    : Behaviour
{
    private readonly string? _descriptionKey = description?.Text;
    private Chat? _chatData;
    private Routine? _timer;

    public void Init(Chat chat)
    {
        _chatData?.Updated -= UpdateState;
        _chatData = chat;
        chat.Updated += UpdateState;
        UpdateState(chat);
    }

    protected override void OnEnable()
    {
        if (_chatData is not null)
            UpdateState(_chatData);
    }

    protected override void OnDestroy() => _chatData?.Updated -= UpdateState;

    private void UpdateState(Chat chat)
    {
        var isOffline = chat.IsOffline();
        offObject?.Active = isOffline;
        onObject?.Active = !isOffline;
        offlineTimerLabel?.Text = chat.GetOfflineText();
        description?.Text = loc.Get(_descriptionKey, loc.Get(chat.NpcName));

        _timer?.Stop();
        if (IsActiveAndEnabled && isOffline && offlineTimerLabel is not null)
            _timer = StartRoutine(stop => CountDown(chat, offlineTimerLabel, stop));
    }

    private static async Task CountDown(Chat chat, Label timerLabel, CancellationToken stop)
    {
        while (chat.IsOffline())
        {
            timerLabel.Text = chat.GetOfflineText();
            await Wait.Seconds(1, stop);
        }
        chat.SetOfflineTime(Clock.Now);
    }
}
