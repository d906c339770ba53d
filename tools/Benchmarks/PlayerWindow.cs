namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>A real window on a display of its own, in which a driven game plays from now on as a player's does.</summary>
internal sealed class PlayerWindow : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly GameWindow _window;

    public PlayerWindow(TestLoop game)
    {
        // The game's window collects the young generations as the game allocates, from its first pass. A driven game that has
        // played without a window until now has left all that to collect at once, which no player's game does.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        _window = _display.OpenWindow("Tellmoor");
        game.PlayIn(_window);
    }

    public void Dispose()
    {
        _window.Dispose();
        _display.Dispose();
    }
}
