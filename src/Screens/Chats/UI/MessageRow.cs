using Brindlecove.Tellmoor.Chats.UI.Messages;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>
/// The place of one message in the list. It holds a view only while it is in sight, and keeps that view's height afterwards.
/// Before its first view it has a guessed height: with none it would never come into sight.
/// </summary>
public sealed class MessageRow : ScrollViewItem
{
    private readonly ChatMessage _message;
    private readonly IChatStory _chatStory;
    private readonly BaseMessageItem.Factory _factory;
    private readonly Action? _onArrival;
    private BaseMessageItem? _view;

    /// <param name="onArrival">Given for a new message, which is animated: called when it first comes into sight.</param>
    public MessageRow(ChatMessage message, IChatStory chatStory, BaseMessageItem.Factory factory, ScrollView list, Action? onArrival = null)
    {
        (_message, _chatStory, _factory, _onArrival) = (message, chatStory, factory, onArrival);
        IsAppearing = onArrival is not null;
        (MinHeight, Height) = (1, IsAppearing ? 1 : BubbleItem.LeastRoom);
        Init(Show, Hide, list);
    }

    /// <summary>True until a new message has been fully shown. Its view lives that long, in sight or not.</summary>
    public bool IsAppearing { get; private set; }

    /// <summary>True while a new message waits to come into sight, where it begins to appear.</summary>
    public bool IsAwaitingSight => IsAppearing && _view is null;

    private BaseMessageItem Show(Node row)
    {
        if (_view is not null)
            return _view;
        if (IsAppearing)
            _onArrival?.Invoke();
        Height = null;
        return _view = _factory.Create(_message, _chatStory, IsAppearing, () => IsAppearing = false, row);
    }

    private void Hide(Node view)
    {
        if (IsAppearing)
            return;
        (Height, _view) = (Size.Y, null);
        view.Destroy();
    }
}
