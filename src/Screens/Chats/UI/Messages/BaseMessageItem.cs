namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>The view of one message: a bubble on its sender's side, which grows in and takes its room as it grows.</summary>
public abstract partial class BaseMessageItem(MessageContext context) : Node
{
    private Action? _animatedCallback;

    public ChatMessage Message => context.Message;

    protected MessageContext Context => context;

    protected IChatContentService ContentService => context.ChatStory.ContentService;

    /// <summary>The share of its size that the view has, on screen and in the list alike.</summary>
    private float Presence
    {
        get;
        set
        {
            SetLayout(ref field, value);
            Scale = new Vector2(value);
        }
    } = 1;

    /// <param name="animatedAppearance">True for a message that has just arrived.</param>
    /// <param name="animatedShowContentCallback">Called when the content has been shown.</param>
    public void Init(bool animatedAppearance, Action? animatedShowContentCallback)
    {
        _animatedCallback = animatedShowContentCallback;
        Pivot = new Vector2(Message.IsAnswer() ? 1 : 0, 1);

        var bubble = OnInit().AddedTo(this);
        bubble.OnClick += ProcessOnClick;
        bubble.OnShowContent += AfterShowContent;
        bubble.Init(animatedAppearance);
        if (!animatedAppearance)
            return;

        context.GameEvents.ShowContent(Message, context.Chat);
        Presence = 0;
        ResizeTo(1);
    }

    /// <summary>Builds the bubble, filled with this kind of message.</summary>
    protected abstract BubbleItem OnInit();

    protected virtual void AfterShowContent() => _animatedCallback.SafeInvoke();

    protected virtual void OnUnlockedContentClick() { }

    protected Tween ResizeTo(float presence) =>
        this.Tween(() => Presence, value => Presence = value, presence, context.UiConfig.MessageAppearanceSecs);

    protected override Vector2 MeasureContent(Vector2 room) => base.MeasureContent(room) * new Vector2(1, Presence);

    protected override void ArrangeContent(Vector2 corner, Vector2 room)
    {
        foreach (var child in Flow)
            child.Arrange(corner, room with { Y = child.DesiredSize.Y });
    }

    private void ProcessOnClick()
    {
        if (!Message.IsPaidContent() || Message.IsLockedContent())
            return;

        if (Message.IsHot)
            context.RateUs.SetViewedHotContent();
        context.Audio.PlaySound(AudioService.SoundType.Click);
        OnUnlockedContentClick();
    }
}
