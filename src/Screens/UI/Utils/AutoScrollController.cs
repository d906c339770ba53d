namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>The timer of a carousel: turns to the next page every interval, until the player pages by hand.</summary>
public sealed class AutoScrollController(float intervalSeconds)
{
    private readonly float _intervalSeconds = Math.Max(0.1f, intervalSeconds);
    private CancellationTokenSource? _cts;

    public int CurrentIndex { get; private set; }

    /// <param name="count">The number of pages; with fewer than two nothing runs.</param>
    /// <param name="startIndex">The page that is shown.</param>
    /// <param name="onPageChanged">Told the page that was left and the page to show.</param>
    public void Start(int count, int startIndex, Action<int, int> onPageChanged)
    {
        Stop();
        CurrentIndex = Math.Clamp(startIndex, 0, Math.Max(count - 1, 0));
        if (count < 2)
            return;
        _cts = new CancellationTokenSource();
        Run(count, onPageChanged, _cts.Token).Forget();
    }

    public void Stop()
    {
        _cts?.Cancel();
        _cts = null;
    }

    public void NotifyManualScroll(int newIndex)
    {
        if (_cts is null)
            return;
        CurrentIndex = newIndex;
        Stop();
    }

    private async Task Run(int count, Action<int, int> onPageChanged, CancellationToken stop)
    {
        while (true)
        {
            await Wait.Seconds(_intervalSeconds, stop);
            var left = CurrentIndex;
            CurrentIndex = (left + 1) % count;
            onPageChanged(left, CurrentIndex);
        }
    }
}
