/*
 * Wraps the content of one gallery medium in a button and lays the lock, price and hot marks over
 * it. The state follows from the message: none means not sent, a locked one shows its price, and
 * any other is open. SetPaidState derives all of it afresh at construction, on each update of the
 * message and after a debug unlock, and has the inner item redraw itself as well. Taps on the tile
 * go through OnTapped, while the price button has its own path in TryUnlockContent.
 */
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>A tile of the gallery: not sent yet, locked behind a price, or open. What it shows and plays is up to its kind.</summary>
public sealed class MediaItem : Button
{
    public const float Radius = 40;

    private readonly IMediaItem _item;
    private readonly IChatStory _chatStory;
    private readonly AudioService _audio;
    private readonly GameEvents _events;
    private readonly IDebugChatContent _debugChatContent;
    private readonly INotifier _notifier;
    /// <summary>
    /// Read once, so a tile made before its medium was sent stays in the unsent state until the tab
    /// builds a new one.
    /// </summary>
    private readonly ChatMessage? _message;
    private readonly Icon _unavailable = new("lock-fill", 72, Theme.Muted.WithAlpha(0.45f));
    private readonly Box _priceBlurredPanel = new(Theme.Ground.WithAlpha(0.35f), Radius);
    private readonly Prop _hotContent = new("fire", 64) { Anchor = Anchor.TopRight, Margin = 20 };
    private readonly PriceButton _priceButton;

    public MediaItem(
        IMedia media, IMediaItem item, IChatStory chatStory, AudioService audio, GameEvents events, IDebugChatContent debugChatContent,
        INotifier notifier)
    {
        (Media, _message, _item, _chatStory) = (media, media.Message, item, chatStory);
        (_audio, _events, _debugChatContent, _notifier) = (audio, events, debugChatContent, notifier);
        (Fill, Corners, AspectRatio) = (Theme.Surface, Radius, media.Type == MessageType.Date ? 2.2f : 1);
        PressedScale = Theme.WidePressedScale;
        _priceButton = new PriceButton(TryUnlockContent, "lock-fill").Tall(88).Padded((28, 0)).Inset(8).At(Anchor.Center);
        // The cast means that each IMediaItem handed in must also be a Node; another kind would
        // throw here.
        Add([_unavailable, (Node)item, _priceBlurredPanel, _hotContent, _priceButton]);
        Clicked += OnTapped;
        _message?.Updated += OnUpdated;
        SetPaidState();
    }

    public IMedia Media { get; }

    /// <summary>
    /// False both for an unsent medium and for a locked one; code that must tell them apart also
    /// checks the message for null.
    /// </summary>
    private bool IsAvailable => _message is not null && !_message.IsLockedContent();

    /// <summary>
    /// The message can outlive the tile, which goes with each closing of the tab, and would
    /// otherwise keep calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => _message?.Updated -= OnUpdated;

    private void OnUpdated(ChatMessage message) => SetPaidState();

    private void SetPaidState()
    {
        _unavailable.Active = _message is null;
        _hotContent.Active = Media.IsHot && !IsAvailable;
        // The price belongs to a message, so an unsent medium gets the plain lock instead, and the
        // 0 passed as its cost below stays hidden.
        _priceButton.Active = _priceBlurredPanel.Active = _message is not null && !IsAvailable;
        _priceButton.Init(_message?.Cost ?? 0);
        _item.Init();
        Offer = (_message is null, IsAvailable);
    }

    private void OnTapped()
    {
        if (IsAvailable)
        {
            _audio.PlaySound(AudioService.SoundType.Click);
            _item.ProcessClick();
            return;
        }

        _item.ProcessLockedContentClick();
        _notifier.ShowNotification("Continue chatting to unlock content.");
        _events.LockedChatContentFromProfile(Media, _chatStory.Chat);
        if (_debugChatContent.Unlock(Media.Key))
            SetPaidState();
    }

    private void TryUnlockContent()
    {
        // The cost is copied before the attempt, so the event at the end carries the price as it
        // stood at the tap. The tile is not redrawn here: that is left to the message's Updated
        // event.
        if (_message is not { Cost: var startCost } message)
            return;

        _events.BuyChatContent(_chatStory.Chat, message);
        message.TryUnlockContent();
        _events.UnlockContentFromProfile(message, startCost, _chatStory.Chat);
    }

    public sealed class Factory(
        Func<IMedia, IMediaItem, MediaItem> tile,
        Func<IMedia, ImageMediaItem> image,
        Func<IMedia, AudioMediaItem> audio,
        Func<IMedia, VideoMediaItem> video,
        Func<IMedia, RendezvousMediaItem> rendezvous)
    {
        /// <summary>
        /// The inner item is made first, as an argument of the tile. A new MediaType needs a case
        /// here and in the tab's GetMedias, since both throw on a value they don't know.
        /// </summary>
        public MediaItem Create(MediaType mediaType, IMedia media, Node parent) => tile(media, mediaType switch
        {
            MediaType.Image => image(media),
            MediaType.Audio => audio(media),
            MediaType.Video => video(media),
            MediaType.Rendezvous => rendezvous(media),
            _ => throw new ArgumentOutOfRangeException(nameof(mediaType), mediaType, null),
        }).AddedTo(parent);
    }
}
