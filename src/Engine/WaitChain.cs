namespace Brindlecove.Engine;

/// <summary>
/// Timed waits one after another, such as the letters of a typed line, that keep to their schedule at any frame rate: each counts
/// from the moment at which the one before fell due, not from the frame that came after it, so the chain takes the time that its
/// links add up to. Each link still waits for a frame of its own. Other waits that the code between links begins count from their
/// own frame.
/// </summary>
public sealed class WaitChain
{
    private readonly GameLoop _loop;
    private double _moment;

    internal WaitChain(GameLoop loop) => (_loop, _moment) = (loop, loop.Time);

    /// <summary>The next link, due that long after the one before, or after the frame that began the chain.</summary>
    public Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        _moment += seconds;
        return Wait.At(_loop, _moment, cancellation);
    }
}
