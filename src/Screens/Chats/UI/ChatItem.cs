namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>A chat at a glance: avatar, name and online state, and in a list also its last message. It follows the chat.</summary>
public sealed partial class ChatItem : Button
{
    private static readonly Color NormalColor = Color.White;
    private static readonly Color WaitingColor = Theme.Waiting;
    private static readonly Color RendezvousColor = Theme.Date;

    private readonly IPlayer _player;
    private readonly ILocalization _loc;

    public ChatItem(Chat chat, Look look, IPlayer player, ILocalization localization)
    {
        (Chat, _player, _loc) = (chat, player, localization);
        Build(look);
        Clicked += () => Chosen.SafeInvoke(Chat);
        chat.Updated += UpdateFields;
        UpdateFields(chat);
    }

    public enum Look
    {
        /// <summary>A card of the chat list.</summary>
        Row,

        /// <summary>The top of the chat screen.</summary>
        Header,

        /// <summary>Large and centred, at the top of the character's profile. It cannot be tapped.</summary>
        Portrait,
    }

    public delegate ChatItem Factory(Chat chat, Look look);

    public event Action<Chat>? Chosen;

    public Chat Chat { get; }

    protected override void OnDestroy() => Chat.Updated -= UpdateFields;

    private void UpdateFields(Chat chat)
    {
        _name.Text = _loc.Get(chat.NpcName);
        if (_lastMessage.Parent is not null)
            SetLastMessage(chat);
    }

    private void SetLastMessage(Chat chat)
    {
        var isWaiting = _waitingIcon.Active = chat.IsWaitingContinuation(_player.Language);
        var isDate = _dateIcon.Active = !isWaiting && chat.LastMessage == ChatMessageExtensions.LastMessageRendezvousMessage;
        _lastMessage.Color = isDate ? RendezvousColor : isWaiting ? WaitingColor : NormalColor;
        _lastMessage.Text = _loc.Get(isWaiting
            ? ChatMessageExtensions.LastMessageToBeContinued
            : chat.LastMessage.WithPlayerName(_player.PlayerNameOrNickname(chat.Gender, _loc)));
    }
}
