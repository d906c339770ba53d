using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Brindlecove.Testing;

/// <summary>
/// A game loop on a stepped clock. From its making to its disposal the test's own code runs on that loop's main thread, so tests
/// are plain synchronous methods that <see cref="Run(Task, double, string)"/> what they would await.
/// An error in the log that the test did not expect fails it on disposal.
/// </summary>
public class TestLoop : IDisposable
{
    /// <summary>The length of a step unless <see cref="FrameSeconds"/> is set.</summary>
    public const float FrameTime = 1 / 60f;

    private static readonly TimeSpan LongestJob = TimeSpan.FromSeconds(30);
    private static readonly ConditionalWeakTable<GameLoop, TestLoop> Drivers = [];

    private readonly ConcurrentQueue<LogLine> _log = new();
    private readonly List<string> _expected = [];
    private readonly Random _random;
    private readonly Stopwatch _aside = new();
    private GameLoop.Scope _scope;
    private GameWindow? _window;
    private bool _isDisposed;
    private double _stepped;
    private long _steppedTicks;

    public TestLoop(ManualClock? clock = null, int seed = 1)
    {
        (Clock, _random) = (clock ?? new ManualClock(), new Random(seed));
        Launch();
    }

    /// <summary>The test loop that steps the current game loop, for helpers that wait as a test does.</summary>
    public static TestLoop Current =>
        Drivers.TryGetValue(GameLoop.Current, out var current) ? current : throw new InvalidOperationException("Make the TestLoop first.");

    public GameLoop Loop { get; private set; }

    public ManualClock Clock { get; }

    /// <summary>
    /// Times the main thread's work for the loop's budgets, such as that of a scene built behind the open one: it stands still
    /// unless a test moves it, so that a step's work takes no time however busy the machine is.
    /// </summary>
    public ManualClock WorkClock { get; } = new();

    /// <summary>The game time of each step: 1/30 plays the game as a slow computer would, 1/144 as a fast screen does.</summary>
    public float FrameSeconds { get; set; } = FrameTime;

    public Stage Stage => Loop.Stage;

    /// <summary>The window whose loop plays the steps, if there is one.</summary>
    public GameWindow? Window => _window;

    public IReadOnlyCollection<LogLine> Log => _log;

    /// <summary>
    /// How long this loop's thread has spent on what the real loop never does: waiting in steps for other threads, and what the test
    /// puts <see cref="Aside{T}"/>.
    /// </summary>
    public TimeSpan TimeAside => _aside.Elapsed;

    public IEnumerable<LogLine> UnexpectedErrors =>
        _log.Where(line => line.Level >= LogLevel.Error && !_expected.Any(line.Text.Contains));

    public bool Logged(string text) => _log.Any(line => line.Text.Contains(text));

    /// <summary>Lets errors with that text pass, earlier and later ones alike.</summary>
    public void AllowError(string text) => _expected.Add(text);

    /// <summary>Fails unless an error with that text has been logged, and lets it pass.</summary>
    public void ExpectError(string text)
    {
        if (!_log.Any(line => line.Level >= LogLevel.Error && line.Text.Contains(text)))
            throw Failure($"No error with \"{text}\" was logged.");
        AllowError(text);
    }

    /// <summary>
    /// From now on each step is a pass of the window's loop as a player gets it: paced by the wall clock, the clock following it,
    /// and other threads running beside it instead of being waited for.
    /// </summary>
    public void PlayIn(GameWindow window)
    {
        _window = window;
        Loop.WorkClock = TimeProvider.System;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (_window is not null)
            {
                Clock.Advance(TimeSpan.FromSeconds(_window.Pass().Step));
                continue;
            }

            _aside.Start();
            FinishBackgroundJobs();
            Loop.BackgroundWork.Calls.WaitUntilIdle(TimeSpan.FromSeconds(FrameSeconds));
            _aside.Stop();
            AdvanceClock(FrameSeconds);
            Loop.Step(FrameSeconds);
        }
    }

    /// <summary>
    /// Moves the wall clock as far as the steps have gone in all. A step is no whole number of ticks, and moving by each one cut
    /// to its ticks would leave the wall clock behind the game by a fraction of a second every few minutes.
    /// </summary>
    private void AdvanceClock(double seconds)
    {
        _stepped += seconds;
        var ticks = (long)Math.Round(_stepped * TimeSpan.TicksPerSecond);
        Clock.Advance(TimeSpan.FromTicks(ticks - _steppedTicks));
        _steppedTicks = ticks;
    }

    /// <summary>Does the test's own work, such as searching the screen, which a player's eyes would do, in <see cref="TimeAside"/>.</summary>
    protected T Aside<T>(Func<T> work)
    {
        var isOuter = !_aside.IsRunning;
        _aside.Start();
        try
        {
            return work();
        }
        finally
        {
            if (isOuter)
                _aside.Stop();
        }
    }

    /// <summary>Waits for the work on other threads, such as decoding. Every step does so first, which makes a run repeatable.</summary>
    public void FinishBackgroundJobs() => Loop.BackgroundWork.Jobs.WaitUntilIdle(LongestJob);

    /// <summary>Plays that many seconds of frames. To let only the wall clock jump, advance <see cref="Clock"/>.</summary>
    public void Pass(double seconds)
    {
        if (_window is null)
        {
            Step((int)Math.Round(seconds / FrameSeconds));
            return;
        }

        // A window's passes are as long as the wall clock makes them.
        for (var end = Loop.Time + seconds - FrameSeconds / 2; Loop.Time < end;)
            Step();
    }

    public void RunUntil(Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Loop.Time + seconds; !condition(); Step())
        {
            if (Loop.Time >= end)
                throw Failure($"Waited {seconds} s in vain for {what}.");
        }
    }

    public void Run(Task task, double seconds = 60, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        RunUntil(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    public T Run<T>(Task<T> task, double seconds = 60, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Run((Task)task, seconds, what);
        return task.Result;
    }

    public virtual void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        GC.SuppressFinalize(this);

        OnClosing();
        var failure = UnexpectedErrors.Any() ? Failure("The log holds errors.") : null;
        try
        {
            Close();
        }
        finally
        {
            OnClosed();
        }
        if (failure is not null)
            throw failure;
        if (UnexpectedErrors.Any())
            throw new TestFailure($"Closing logged errors.\n{string.Join('\n', UnexpectedErrors)}");
    }

    public virtual TestFailure Failure(string message) =>
        new(string.Join('\n', [message, .. UnexpectedErrors.Take(10).Select(line => $"{line}")]));

    /// <summary>Closes the loop as closing the window would, and starts an empty one on the same clock and log.</summary>
    protected void Relaunch()
    {
        Close();
        Launch();
    }

    /// <summary>Called on disposal, while the stage still stands.</summary>
    protected virtual void OnClosing() { }

    /// <summary>Called on disposal, when the loop has closed.</summary>
    protected virtual void OnClosed() { }

    [MemberNotNull(nameof(Loop))]
    private void Launch()
    {
        Loop = new GameLoop(Clock, _random) { WorkClock = _window is null ? WorkClock : TimeProvider.System };
        Loop.Local<GameLog>().Written += _log.Enqueue;
        Drivers.Add(Loop, this);
        _scope = Loop.Enter();
        Fonts.Current = TestFonts.Shared;
    }

    private void Close()
    {
        Loop.Dispose();
        Loop.BackgroundWork.Jobs.WaitUntilIdle(LongestJob);
        _scope.Dispose();
    }
}

public sealed class TestFailure(string message) : Exception(message);
