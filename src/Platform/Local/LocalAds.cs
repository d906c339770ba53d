/*
 * Plays the part of an ad network. Load decides from the settings whether an ad is ready, Show
 * opens an AdSheet for it, and the sheet's end is reported as Rewarded and Closed. Each event goes
 * through the context's Post, so it is raised on a later frame and not inside the call that caused
 * it.
 */
namespace Brindlecove.Platform.Local;

/// <summary>Supplies the house clip as every rewarded video. It needs no key.</summary>
internal sealed class LocalAds(LocalContext context) : IAdMediation
{
    public event Action? Initialized;

    public void Initialize(string appKey) => context.Post(() => Initialized?.Invoke());

    public void SetGamePaused(bool paused) => (context.Sheets.Current as AdSheet)?.IsPaused = paused;

    public IRewardedAd CreateRewardedAd(string adUnitId) => new RewardedAd(context);

    private sealed class RewardedAd(LocalContext context) : IRewardedAd
    {
        private AdSheet? _sheet;
        private bool _isDisposed;

        public event Action? Loaded;

        public event Action<string>? LoadFailed;

        public event Action<string>? DisplayFailed;

        public event Action? Rewarded;

        public event Action? Closed;

        public bool IsReady { get; private set; }

        public void Load() => Report(() =>
        {
            // The settings are read when the frame runs, not when Load is called. The arms are
            // tried in order, so "No network" wins when both are set.
            var error = context.Settings switch
            {
                { Offline: true } => "No network",
                { Ads: AdFailure.NoAd } => "No ad to show",
                _ => null,
            };
            IsReady = error is null;
            if (error is null)
            {
                Loaded?.Invoke();
            }
            else
            {
                LoadFailed?.Invoke(error);
            }
        });

        public void Show(string placement)
        {
            var canShow = IsReady && context.Settings.Ads != AdFailure.DisplayFails;
            // One Load serves one Show, even one that fails to display.
            IsReady = false;
            if (!canShow)
            {
                Report(() => DisplayFailed?.Invoke("The ad cannot be displayed"));
                return;
            }

            var sheet = _sheet = new AdSheet();
            // The handler holds its own sheet, as a later Show puts another in the field.
            sheet.Closed += () => ReportEnd(sheet.IsWatched);
            _ = context.Sheets.Show(sheet);
        }

        public void Dispose()
        {
            // Nobody is left to pay the reward, so the player is not kept watching for it.
            _isDisposed = true;
            _sheet?.Close();
        }

        private void ReportEnd(bool isWatched)
        {
            // Posted actions run in order, so the reward is heard before the close.
            if (isWatched)
                Report(() => Rewarded?.Invoke());

            Report(() => Closed?.Invoke());
        }

        private void Report(Action report) => context.Post(() =>
        {
            // Tested when the frame runs: disposal also silences reports that were already
            // waiting.
            if (!_isDisposed)
                report();
        });
    }
}
