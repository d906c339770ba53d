/*
 * Passes on the pause changes of the loop that was current at construction, until Dispose unhooks
 * it from that same loop.
 */
namespace Brindlecove.Tellmoor.UI;

public sealed class ApplicationPause : IApplicationPause, IDisposable
{
    private readonly GameLoop _loop = GameLoop.Current;

    public ApplicationPause() => _loop.PauseChanged += Raise;

    public event Action<bool>? OnPauseChanged;

    public void Dispose() => _loop.PauseChanged -= Raise;

    private void Raise(bool paused) => OnPauseChanged.SafeInvoke(paused);
}
