/*
 * Runs an offline wait as a popup: Show reveals the node, RunTimer refreshes the countdown about
 * once a second, and Hide shrinks it away. The skip button runs TrySkip beside that loop, and the
 * two meet in _wait, which holds the message on show and a completion source. A skip that the
 * service accepts completes the source and so wakes the loop early; a wait that runs out ends the
 * loop by itself.
 */
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>The countdown of a date's offline wait, with the button that skips it for gems.</summary>
public sealed class OfflineRendezvousItem : Box
{
    private const float ScaleSeconds = 0.2f;

    private readonly IRendezvousService _service;
    private readonly IGemsSympathyParticles _particles;
    private readonly RendezvousData _activeRendezvous;
    private readonly GameEvents _gameEvents;
    private readonly GemBalanceButton _shopButton;
    private readonly Label _timer = new("", Theme.Figure);
    private readonly GemAmount _price = GemAmount.Price();
    private readonly PillButton _skipButton;
    private readonly AsyncLock _skipLock = new();
    /// <summary>
    /// Set only while RunTimer counts, so a press during the closing animation finds null and does
    /// nothing.
    /// </summary>
    private (RendezvousMessage Message, TaskCompletionSource Skipped)? _wait;

    public OfflineRendezvousItem(
        IRendezvousService service,
        IGemsSympathyParticles particles,
        RendezvousData activeRendezvous,
        GameEvents gameEvents,
        GemBalanceButton shopButton)
        : base(Theme.Surface, Theme.Radius)
    {
        (_service, _particles, _activeRendezvous, _gameEvents) = (service, particles, activeRendezvous, gameEvents);
        (_shopButton, Active, Padding) = (shopButton, false, Theme.Margin);
        _skipButton = Buttons.Primary("Date.SkipWait", () => TrySkip().Forget());
        _skipButton.Content.Add(_price.Inset(new Insets(Left: Theme.SmallGap)));
        Add(new Column(32)
        {
            new Row(32, Alignment.Center)
            {
                new Prop("hourglass", 140),
                new Column { new Caption("Date.GoesOnIn", Theme.Hint).Shrinking(), _timer }.Wide(460),
            },
            _skipButton,
        });
    }

    /// <summary>Ends when the popup has closed: the time has run out, or the wait was skipped.</summary>
    public async Task Show(RendezvousMessage offlineMessage)
    {
        if (!offlineMessage.IsOffline())
        {
            LogError($"Unexpected message type: {offlineMessage.Type}", this);
            return;
        }

        // With no time left the popup does not appear and no event is sent; the caller goes on at
        // once.
        if (!TryGetRemainingTime(out _))
            return;

        _gameEvents.RendezvousOfflineShown(_activeRendezvous, offlineMessage);
        (_price.Gems, Scale, Active) = (offlineMessage.Cost, Vector2.Zero, true);
        _shopButton.SetVisible(true);
        // Not awaited, so that the countdown already runs while the popup grows.
        _ = this.ScaleTo(1, ScaleSeconds);
        await RunTimer(offlineMessage);
        await Hide();
    }

    private async Task Hide()
    {
        await this.ScaleTo(0, ScaleSeconds);
        _shopButton.SetVisible(false);
        Active = false;
    }

    private async Task RunTimer(RendezvousMessage message)
    {
        var skipped = new TaskCompletionSource();
        _wait = (message, skipped);
        while (IsActiveAndEnabled && !skipped.Task.IsCompleted && TryGetRemainingTime(out var remaining))
        {
            // Rounded up, so 0.4 seconds left still counts as 1; the loop ends before a zero could
            // be shown.
            _timer.Text = TimeSpan.FromSeconds(Math.Ceiling(remaining.TotalSeconds)).GetCountdownText();
            await Wait.Any(skipped.Task, Wait.Seconds(1));
        }

        // Cleared before the gems fly, so that a press during that second starts no other skip.
        _wait = null;
        if (skipped.Task.IsCompleted)
        {
            _particles.PullGems(_skipButton);
            await Wait.Seconds(1);
        }
    }

    private bool TryGetRemainingTime(out TimeSpan remaining) => _service.TryGetOfflineRemaining(out remaining) && remaining > TimeSpan.Zero;

    private async Task TrySkip()
    {
        // The pattern copies the wait into locals: message and source stay those of the pressed
        // wait even if _wait is cleared during the request.
        if (_skipLock.IsLocked || _wait is not var (message, skipped) || !TryGetRemainingTime(out _))
            return;

        using var skipping = await _skipLock.LockAsync();
        if (await _service.TrySkipOffline())
        {
            _gameEvents.RendezvousOfflineSkipped(_activeRendezvous, message);
            skipped.SetResult();
        }
        else
        {
            // The source stays open here, so the countdown runs on and the button can be pressed
            // again.
            _gameEvents.RendezvousOfflineShopShown(_activeRendezvous, message);
        }
    }
}
