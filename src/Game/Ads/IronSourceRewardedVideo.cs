/*
 * Ties one rewarded ad to one button: calls from the button become loads and shows, and the ad's
 * events become calls on the button. SetButton comes first, since it subscribes to the mediation
 * and supplies the placement with which the ad is created on first use. After a close or a failed
 * show, PrepareAd asks for the next ad, until Dispose ends the cycle.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Ads;

/// <summary>Keeps a rewarded ad loaded for one button, shows it, and tells the button how it went.</summary>
public sealed class IronSourceRewardedVideo(IAdMediation mediation, IApplicationPause pauseService) : IRewardedVideo
{
    private const double ReloadDelaySeconds = 0.5;

    private IRewardedVideoButton? _button;
    private IRewardedAd? _rewardedVideoAd;
    private bool _isDisposed;

    private IRewardedAd Ad => _rewardedVideoAd ??= CreateAd();

    public void SetButton(IRewardedVideoButton button)
    {
        // Only the first button subscribes, because Dispose takes each handler off once.
        if (_button is null)
        {
            pauseService.OnPauseChanged += mediation.SetGamePaused;
            mediation.Initialized += PrepareAd;
        }

        // Must precede the use of Ad, whose creation reads this button's placement.
        _button = button;
        button.SetLoading(!Ad.IsReady);
    }

    public void PrepareAd()
    {
        if (_isDisposed)
            return;

        _button?.SetLoading(!Ad.IsReady);
        if (!Ad.IsReady)
            Request().Forget();
    }

    public void ShowAd()
    {
        var placement = _button?.Placement;
        if (placement.IsEmpty())
        {
            LogError($"placement is null or empty, button source='{_button?.Source}'", this);
            _button?.Ended();
        }
        else if (Ad.IsReady)
        {
            Ad.Show(placement);
        }
        else
        {
            var reason = $"Rewarded video is unavailable! {placement}";
            LogError(reason, this);
            Fail(reason);
        }
    }

    /// <summary>
    /// The button is dropped first, so an event that the ad still raises reaches nobody.
    /// </summary>
    public void Dispose()
    {
        (_isDisposed, _button) = (true, null);
        pauseService.OnPauseChanged -= mediation.SetGamePaused;
        mediation.Initialized -= PrepareAd;
        _rewardedVideoAd?.Dispose();
    }

    private IRewardedAd CreateAd()
    {
        var ad = mediation.CreateRewardedAd(_button?.Placement ?? "");
        ad.Loaded += () => _button?.SetLoading(false);
        ad.LoadFailed += OnAdLoadFailed;
        ad.DisplayFailed += OnAdDisplayFailed;
        ad.Rewarded += () => _button?.Succeeded();
        ad.Closed += OnAdClosed;
        return ad;
    }

    private async Task Request()
    {
        await Wait.Seconds(ReloadDelaySeconds);
        // Dispose may have come during the delay.
        if (!_isDisposed)
            Ad.Load();
    }

    private void OnAdLoadFailed(string error)
    {
        // The last error is kept with the game loop, not in this adapter. Only a change is logged:
        // A, A, B gives two entries, while the button hears of all three.
        var previous = GameLoop.Current.Local<PreviousError>();
        if (previous.Text != error)
        {
            previous.Text = error;
            LogError($"{nameof(OnAdLoadFailed)} With Error {error}", this);
        }

        _button?.LoadFailed();
    }

    private void OnAdDisplayFailed(string error)
    {
        LogError($"{nameof(OnAdDisplayFailed)} With {error}", this);
        Fail(error);
    }

    /// <summary>
    /// The button hears of the end before PrepareAd can set it to loading again.
    /// </summary>
    private void OnAdClosed()
    {
        _button?.Ended();
        PrepareAd();
    }

    private void Fail(string reason)
    {
        // Here the loading state is set first, so that the failure is the last thing the button is
        // told.
        PrepareAd();
        _button?.Failed(reason);
    }

    private sealed class PreviousError
    {
        public string? Text { get; set; }
    }
}
