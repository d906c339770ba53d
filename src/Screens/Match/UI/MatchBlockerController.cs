/*
 * Runs the out-of-swipes panel from activation to release. Show activates it, and OnEnable either
 * closes it at once, if the block is already over, or fills in the offers and starts the
 * countdown. The timer, a watched video and a gem purchase all end in Close, which notes the
 * reason, deactivates the panel and raises Closed. OnDisable then reports that reason to
 * analytics, so each reported entry is matched by one leave.
 */
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Shop.UI.Rewards;
using static Brindlecove.Tellmoor.Core.Analytics.GameEvents;

namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>Covers the deck while the swipes are used up, and offers a video or gems in place of the wait.</summary>
public sealed class MatchBlockerController : Box
{
    private const float IdleBounceSeconds = 3;

    private readonly IMatchService _service;
    private readonly ILocalization _loc;
    private readonly GameEvents _events;
    private readonly IOfferService _offerService;
    private readonly Label _offlineLabel = new Label("", Theme.Countdown).Centered();
    private readonly PriceButton _priceButton;
    private readonly PillButton _adsButton;
    private readonly ScaleButtonWithBounceAnimationComponent _priceButtonAnimation = new() { Delay = 0.15f, ScaleBounce = 1.05f };
    private readonly ScaleButtonWithBounceAnimationComponent _rewardedButtonAnimation = new();
    /// <summary>
    /// Null while no entry has been reported, which keeps OnDisable from sending a leave without an
    /// enter.
    /// </summary>
    private BlockerLeaveType? _leaveType;

    public MatchBlockerController(
        IMatchService service, ILocalization loc, GameEvents events, IOfferService offerService, RewardedVideo video)
        : base(Theme.DarkGlass)
    {
        (_service, _loc, _events, _offerService, Active) = (service, loc, events, offerService, false);
        _priceButton = new PriceButton(() => UnblockByGems().Forget()).With(_priceButtonAnimation);
        _adsButton = video.On(Buttons.Secondary(""), "match_blocker", UnblockByAds).With(_rewardedButtonAnimation);
        _adsButton.Caption.Grow = 1;
        _adsButton.Content.Add([new Icon("video-camera-fill", 48), new Caption("Watch", Theme.Strong)]);
        Add(Build());
    }

    /// <summary>The block is over, one way or another.</summary>
    public event Action? Closed;

    public void Show()
    {
        Active = true;
        // OnEnable may have switched the panel off again, or a parent may be inactive; the buttons
        // are animated only if it really shows.
        if (IsActiveAndEnabled)
            ShowButtons().Forget();
    }

    protected override void OnEnable()
    {
        if (!_service.IsBlocked())
        {
            Active = false;
            Closed?.Invoke();
            return;
        }

        var config = _service.Config;
        _priceButton.Init(config.MatchesGemsPrice, _loc.Get($"{config.MatchesAmountByGems} profiles"));
        _adsButton.Caption.Show($"{config.MatchesAmountByAds} profiles", config.MatchesAmountByAds);
        _offerService.CheckOffer(OfferType.Offer_NeverStop, 0).Forget();
        _events.EnterMatchBlocker();
        // The default reason, reported when the panel is hidden while the block still stands;
        // Close overwrites it.
        _leaveType = BlockerLeaveType.Close;
        StartRoutine(CountDown);
    }

    protected override void OnDisable()
    {
        if (_leaveType is { } type)
            _events.LeaveMatchBlocker(type);
        _leaveType = null;
        _priceButtonAnimation.Stop();
        _rewardedButtonAnimation.Stop();
    }

    private Node Build() => new Box(Theme.Raised, Theme.PopupRadius)
    {
        new Column(Theme.Gap)
        {
            new Prop("hourglass", 200),
            new Title("Out of swipes"),
            new Column { new Paragraph("More profiles in"), _offlineLabel },
            new Paragraph("Don't want to wait?"),
            _adsButton,
            _priceButton,
        },
    }.Padded(56).Inset((120, 0, 120, 120)).At(Anchor.Across);

    private async Task ShowButtons()
    {
        // Taken before the await, so that a panel hidden and shown again meanwhile still counts as
        // hidden for this run, and two idle loops don't overlap.
        var hidden = WhileEnabled;
        await Wait.All(_rewardedButtonAnimation.PlayStartAnimation(), _priceButtonAnimation.PlayStartAnimation());
        // The idle bounce begins only if the start animation left the button at full size.
        if (!hidden.IsCancellationRequested && _priceButton.Scale == Vector2.One)
            await _priceButtonAnimation.PlayLoopBounceAnimation(IdleBounceSeconds);
    }

    private async Task CountDown(CancellationToken stop)
    {
        // The block is checked again after each second's wait, so an end brought about elsewhere
        // also closes the panel.
        while (_service.IsBlocked())
        {
            _offlineLabel.Text = _service.GetBlockDurationTime().GetRemainingTimeText();
            await Wait.Seconds(1, stop);
        }
        Close(BlockerLeaveType.Timer);
    }

    private void UnblockByAds()
    {
        // The panel stays open if the service declines the unblock.
        if (_service.UnblockByAds())
            Close(BlockerLeaveType.Ads);
    }

    private async Task UnblockByGems()
    {
        // The countdown notices the end of the block up to a second late; no gems are taken in that second.
        if (!_service.IsBlocked())
            Close(BlockerLeaveType.Timer);
        else if (await _service.UnblockByGems())
            Close(BlockerLeaveType.Gems);
    }

    private void Close(BlockerLeaveType type)
    {
        // A gem purchase can complete after the panel was hidden, when its leave has already been
        // reported. Storing a reason then would leave a stale one for a later OnDisable to send.
        if (IsActiveAndEnabled)
            _leaveType = type;
        // Deactivated before the event, because MatchController's handler reads Active to decide
        // whether the top card's video and hint may run.
        Active = false;
        Closed?.Invoke();
    }
}
