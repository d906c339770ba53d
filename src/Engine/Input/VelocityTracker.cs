namespace Brindlecove.Engine.Input;

/// <summary>The pointer's speed over the last tenth of a second, so that a drag which came to rest is not thrown.</summary>
internal sealed class VelocityTracker
{
    private const double Window = 0.1;

    private readonly List<(Vector2 Position, double Time)> _samples = [];

    public void Restart(Vector2 position, double time)
    {
        _samples.Clear();
        Add(position, time);
    }

    public void Add(Vector2 position, double time)
    {
        _samples.RemoveAll(sample => time - sample.Time > Window);
        _samples.Add((position, time));
    }

    public Vector2 At(double time)
    {
        _samples.RemoveAll(sample => time - sample.Time > Window);
        return _samples is [var first, .., var last] && time > first.Time
            ? (last.Position - first.Position) / (float)(time - first.Time)
            : Vector2.Zero;
    }
}
