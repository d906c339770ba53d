namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>A real window on a display of its own, in which a driven game plays from now on as a player's does.</summary>
internal sealed class PlayerWindow : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly GameWindow _window;

    public PlayerWindow(TestLoop game)
    {
        _window = _display.OpenWindow("Tellmoor");
        game.PlayIn(_window);
    }

    public void Dispose()
    {
        _window.Dispose();
        _display.Dispose();
    }
}
