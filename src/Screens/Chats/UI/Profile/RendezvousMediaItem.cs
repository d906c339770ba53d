/*
 * Shows one date of the chat as a picture with its title and at most one button. Init derives the
 * state from the medium's message and the service's record: with neither, no button or picture is
 * set up; a completed record brings the tick and the replay button; anything else brings the
 * button that goes on the date. Both buttons end in OpenRendezvous, the replay one only after the
 * service has accepted the purchase.
 */
using Brindlecove.Tellmoor.Rendezvous.UI;
using static Brindlecove.Tellmoor.Core.Analytics.GameEvents;

namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>A date's tile, with a button that goes on it or, once it is over, buys a replay.</summary>
public sealed class RendezvousMediaItem : Picture, IMediaItem
{
    private readonly IMedia _media;
    private readonly IChatStory _chatStory;
    private readonly IRendezvousService _service;
    private readonly RendezvousOpener _rendezvousOpener;
    private readonly GameEvents _events;
    private readonly AsyncLock _replayLock = new();
    private readonly Icon _completedIcon = new("check-circle-fill", 52, Theme.Online);
    private readonly GemAmount _priceText = GemAmount.Price();
    private readonly PillButton _gotoButton;
    private readonly PillButton _buyReplayButton;

    public RendezvousMediaItem(
        IMedia media, IChatStory chatStory, IRendezvousService service, RendezvousOpener rendezvousOpener, GameEvents events)
        : base(fit: Fit.Cover)
    {
        (_media, _chatStory, _service, _rendezvousOpener, _events) = (media, chatStory, service, rendezvousOpener, events);
        (Corners, Padding, Focus) = (MediaItem.Radius, 40, new Vector2(0.5f, 0.2f));
        _gotoButton = Buttons.Primary("Gallery.Go", () => OpenRendezvous().Forget()).WithIcon("calendar-heart-fill");
        _buyReplayButton = Buttons.Primary("Gallery.Replay", () => BuyReplayRendezvous().Forget());
        _buyReplayButton.Content.Add(_priceText);
        var title = new Caption(media.Key, Theme.Heading) { MaxLines = 2, MaxWidth = 440 };
        Add(new Row(Theme.SmallGap) { _completedIcon, title }.At(Anchor.TopLeft));
        Add([_gotoButton.At(Anchor.BottomLeft), _buyReplayButton.At(Anchor.BottomLeft)]);
    }

    /// <summary>
    /// Asked for anew at each use, so a change made by playing or buying is seen; null while the
    /// service has no record of the date.
    /// </summary>
    private RendezvousData? Record => _service.GetRendezvous(_chatStory, _media.Key);

    public void Init()
    {
        // A date can have been played without any message of the chat standing for it.
        var record = Record;
        var isReached = _media.Message is not null || record is not null;
        _priceText.Gems = record?.ReplayPrice ?? 0;
        // A missing record fails this pattern too, so the next line can use the result to keep the
        // two buttons from showing together.
        _buyReplayButton.Active = _completedIcon.Active = record is { IsCompleted: true };
        _gotoButton.Active = isReached && !_buyReplayButton.Active;
        if (!isReached)
            return;

        // The preview is loaded by message, so a date known only from its record gets one made
        // from its type and key.
        var message = _media.Message ?? new ChatMessage { Type = MessageType.Date, Data = _media.Key };
        this.SetSpriteSafely(_chatStory.ContentService.LoadPreview<RendezvousConfig>(message)).Forget();
    }

    /// <summary>
    /// Called by the tile for a tap while the date is unsent or locked. ProcessClick keeps the
    /// interface's empty default, as an open date is entered through its buttons.
    /// </summary>
    public void ProcessLockedContentClick() => ReportClick(RendezvousProgress.Locked);

    private Task OpenRendezvous()
    {
        if (_rendezvousOpener.IsOpening)
            return Task.CompletedTask;

        ReportClick(RendezvousProgress.Process);
        return _rendezvousOpener.Open(_chatStory, _media.Key, "rendezvous_npc_profile");
    }

    private async Task BuyReplayRendezvous()
    {
        // Checking the lock first drops a second tap; with LockAsync alone it would wait its turn
        // and then buy again.
        if (_replayLock.IsLocked || Record is not { IsCompleted: true } record)
            return;

        // Held to the end of the method, so taps are also dropped while the bought date opens.
        using var buying = await _replayLock.LockAsync();
        if (!await _service.BuyReplay(record))
            return;

        ReportClick(RendezvousProgress.Bought);
        Init();
        await OpenRendezvous();
    }

    /// <summary>
    /// A date without a record is reported under a new one that carries just the character's name
    /// and the date's key.
    /// </summary>
    private void ReportClick(RendezvousProgress progress) =>
        _events.ClickRendezvousInProfileEvent(Record ?? new RendezvousData { NpcName = _chatStory.NpcName, Story = _media.Key }, progress);
}
