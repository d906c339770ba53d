namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>A speech bubble: it types, reveals its content, sells what is locked, and carries the like row.</summary>
public sealed partial class BubbleItem : Column
{
    /// <summary>The content's scale-in, which is the last part of the time that a message takes.</summary>
    private const float TypingDelay = 0.3f;

    private const float UnlockSeconds = 1;

    private readonly MessageContext _context;
    private readonly Balloon _balloon;
    private readonly ObjectClickHandler _taps = new() { IsClickable = false };
    private readonly LikeItem? _likeItem;
    private bool _isLocked;
    private bool _isGemsPaid;

    /// <summary>A bubble of the chat, on its sender's side. The content brings its own padding.</summary>
    public BubbleItem(MessageContext context, Node content)
    {
        _context = context;
        _balloon = new Balloon(content).With(_taps).AddedTo(this);
        (MaxWidth, Margin) = (Widest, (0, Spacing / 2));
        (Anchor, _balloon.Fill, _balloon.Corners) = Message.IsAnswer()
            ? (Anchor.TopRight, Theme.Player, OutgoingCorners)
            : (Anchor.TopLeft, Theme.Raised, IncomingCorners);
        ItemAnchor = Anchor;
        if (Message.Likes.Like1 is not null)
            Add(_likeItem = new LikeItem(context));
    }

    public event Action? OnClick
    {
        add => _taps.OnClick += value;
        remove => _taps.OnClick -= value;
    }

    /// <summary>Raised when the content has been revealed, or the bubble has died on the way.</summary>
    public event Action? OnShowContent;

    /// <summary>The part of the content that sells it while it is locked.</summary>
    public ContentLock? Lock { get; init; }

    /// <summary>The part of the content that says that it opens over the whole screen.</summary>
    public FullScreenIconAnimation? FullScreenIcon { get; init; }

    private ChatMessage Message => _context.Message;

    public void Init(bool animatedAppearance)
    {
        _isLocked = Message.IsLockedContent();
        _isGemsPaid = _isLocked && !Message.IsFreeContent();
        Message.Updated += OnUpdated;
        Lock?.Clicked += TryUnlockContent;
        if (_isGemsPaid)
            _context.Offers.CheckOffer(OfferType.Offer_KeepStoryGoing, 0).Forget();

        var seconds = animatedAppearance ? Message.GetTotalTimeAppearances(_context.UiConfig) : 0;
        if (seconds > 0)
        {
            Reveal(seconds).Forget();
            return;
        }
        SetPaidState();
        _likeItem?.Show(0);
        OnShowContent.SafeInvoke();
    }

    protected override void OnDestroy() => Message.Updated -= OnUpdated;

    private async Task Reveal(float seconds)
    {
        var typingSeconds = seconds - TypingDelay;
        _balloon.Conceal(isTyping: typingSeconds > TypingDelay);
        if (!await this.WaitForSeconds(typingSeconds))
            return;

        SetPaidState();
        if (Message.IsFakeTyping())
            await Wait.Seconds(TypingDelay);
        else
            await _balloon.Reveal(TypingDelay).OnComplete(PlayArrivalEffects);
        OnShowContent.SafeInvoke();
    }

    private void PlayArrivalEffects()
    {
        _likeItem?.Show(_context.UiConfig.MessageAppearanceSecs);
        if (!Message.IsLockedContent())
            PushSympathy();
        if (!Message.IsPaidAnswer())
            return;
        _context.Particles.PullGems(_balloon);
        _context.Audio.PlaySound(AudioService.SoundType.PaidMessage);
    }

    private void PushSympathy()
    {
        if (Message.Sympathy > 0)
            _context.Particles.PushSympathy(_balloon);
    }

    private void SetPaidState()
    {
        Lock?.Show(Message);
        _taps.IsClickable = Message.IsPaidContent() && !Message.IsLockedContent();
        if (!Message.IsLockedContent())
            FullScreenIcon?.Show().Forget();
    }

    private void TryUnlockContent()
    {
        var startCost = Message.Cost;
        if (startCost < 0)
            return;
        _context.GameEvents.BuyChatContent(_context.Chat, Message);
        Message.TryUnlockContent();
        _context.GameEvents.UnlockContentFromChat(Message, startCost, _context.Chat);
    }

    private void OnUpdated(ChatMessage message)
    {
        if (_isLocked && !message.IsLockedContent())
            PlayUnlock().Forget();
    }

    private async Task PlayUnlock()
    {
        _isLocked = false;
        Lock?.Open(UnlockSeconds);
        if (_isGemsPaid)
            _context.Particles.PullGems(_balloon);
        _context.Vibration.Vibrate(VibrationType.Success);
        _context.Audio.PlaySound(AudioService.SoundType.PaidContent);
        PushSympathy();
        if (!await this.WaitForSeconds(UnlockSeconds))
            return;

        SetPaidState();
        _likeItem?.Show(_context.UiConfig.MessageAppearanceSecs);
    }
}
