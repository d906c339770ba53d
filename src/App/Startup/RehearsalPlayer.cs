using System.Diagnostics;
using SkiaSharp;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>
/// Plays a loop that no window shows, as fast as its frames can be made: each frame waits for the work that it started on other
/// threads, moves the clock by a sixtieth of a second, and is drawn into a picture that nobody sees. While the caller says so, up
/// to a second at a time, it holds before the next frame. It taps what a player would,
/// once it can be tapped, and gives up on anything that does not come within a minute of game time.
/// </summary>
internal sealed class RehearsalPlayer(GameLoop loop, RehearsalPlayer.SteppedClock clock, Func<bool> holds, CancellationToken stop)
    : IDisposable
{
    private const float Frame = 1 / 60f;
    private const double Patience = 60;
    private const double DrawingPeriod = 0.1;
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(1);

    private readonly SKBitmap _picture = new((int)(Stage.CanvasSize.X / 4), (int)(Stage.CanvasSize.Y / 4));
    private double _drawnAt = double.NegativeInfinity;

    private Stage Stage => loop.Stage;

    public string? Scene => Stage.Scenes.Active?.Name;

    public void Pass(double seconds)
    {
        for (var end = loop.Time + seconds - Frame / 2; loop.Time < end;)
            Step();
    }

    public void Until(Func<bool> condition, string what)
    {
        for (var end = loop.Time + Patience; !condition(); Step())
        {
            if (loop.Time >= end)
                throw new RehearsalStopped($"{what} did not come");
        }
    }

    /// <summary>Taps the control that bears exactly that text or that node name, once it can take the tap and has stopped moving.</summary>
    public void Tap(string textOrName) => Tap(() => Bearing(textOrName), textOrName);

    public void Tap<T>(string what, Func<T, bool>? where = null) where T : Node =>
        Tap(() => Matching(node => node is T found && (where?.Invoke(found) ?? true)), what);

    public bool Shows<T>() where T : class => Matching(node => node.Get<T>() is not null).Any();

    public void Drag(Vector2 from, Vector2 by)
    {
        const int Frames = 15;
        Stage.Input.PointerMove(from);
        Stage.Input.PointerDown(from);
        for (var frame = 1; frame <= Frames; frame++)
        {
            Step();
            Stage.Input.PointerMove(from + by * frame / Frames);
        }
        Stage.Input.PointerUp(from + by);
        Stage.Input.PointerLeave();
        Step();
    }

    /// <summary>Holds the pointer down and moves it from side to side and back, that far each way, once a second.</summary>
    public void Sway(Vector2 from, float reach, double seconds)
    {
        Stage.Input.PointerDown(from);
        for (var frame = 0; frame <= seconds / Frame; frame++)
        {
            Stage.Input.PointerMove(from + new Vector2(reach * float.SinPi(frame * Frame * 2), 0));
            Step();
        }
        Stage.Input.PointerUp(from);
        Stage.Input.PointerLeave();
        Step();
    }

    public void Back()
    {
        Stage.Input.Back();
        Step();
    }

    public void Dispose() => _picture.Dispose();

    private void Step()
    {
        for (var held = Stopwatch.StartNew(); holds() && held.Elapsed < LongestHold;)
            stop.WaitHandle.WaitOne(TimeSpan.FromMilliseconds(2));
        stop.ThrowIfCancellationRequested();
        if (loop.IsQuitRequested)
            throw new RehearsalStopped("its game quit");
        loop.BackgroundWork.Jobs.WaitUntilIdle(TimeSpan.FromSeconds(10));
        loop.BackgroundWork.Calls.WaitUntilIdle(TimeSpan.FromSeconds(Frame));
        clock.Advance(TimeSpan.FromSeconds(Frame));
        loop.Step(Frame);

        // What a screen draws is met at its first drawing; drawing each frame of its animations would only keep the collector busy.
        if (!Stage.NeedsDrawing || loop.Time < _drawnAt + DrawingPeriod)
            return;
        _drawnAt = loop.Time;
        using var canvas = new SKCanvas(_picture);
        Stage.Present(canvas, 0.25f);
    }

    private void Tap(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? point = null;
        Until(
            () =>
            {
                var before = point;
                point = candidates().Select(TapPoint).LastOrDefault(found => found is not null);
                return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
            },
            what);
        Stage.Input.PointerMove(point!.Value);
        Stage.Input.PointerDown(point.Value);
        Stage.Input.PointerUp(point.Value);
        Step();
        Stage.Input.PointerLeave();
    }

    private Vector2? TapPoint(Node node) => Sight.TapPoint(Stage, node);

    private List<Node> Bearing(string textOrName) => Matching(node => node.Name == textOrName || (node as Label)?.PlainText == textOrName);

    private List<Node> Matching(Func<Node, bool> where) => Sight.Find(Stage, where);

    /// <summary>The wall clock of a rehearsal: it begins at the real time and moves only with the frames.</summary>
    public sealed class SteppedClock : TimeProvider
    {
        // Read on other threads too: one number cannot be read half-written.
        private long _ticks = System.GetUtcNow().UtcTicks;

        public override TimeZoneInfo LocalTimeZone => System.LocalTimeZone;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

        public override long GetTimestamp() => Interlocked.Read(ref _ticks);

        public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
    }
}

/// <summary>What the rehearsal waited for in vain.</summary>
internal sealed class RehearsalStopped(string message) : Exception(message);
