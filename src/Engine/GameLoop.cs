using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brindlecove.Engine;

/// <summary>
/// One running game: its frames, its clock, its dice and its stage. Code finds the loop it runs in through <see cref="Current"/>,
/// so several games can live in one process and a test can step its own.
/// </summary>
public sealed class GameLoop : IDisposable
{
    /// <summary>How long a closing loop waits for the work that it started on pool threads.</summary>
    public static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(5);

    private static readonly AsyncLocal<GameLoop?> Ambient = new();

    private readonly MainThreadContext _context = new();
    private readonly ConcurrentDictionary<Type, Lazy<object>> _locals = new();
    private readonly Queue<Task> _jobsAfterFrame = new();
    private bool _isInFrame;
    private Func<SceneObject, bool>? _isStaged;
    private bool _isDisposed;

    public GameLoop(TimeProvider clock, Random random)
    {
        Clock = clock;
        Random = random;
        Lifecycle = new Lifecycle(this);
        using (Enter())
            Stage = new Stage();
    }

    /// <summary>Raised in every frame, after the waits have resumed and before the nodes update.</summary>
    public event Action? Updating;

    /// <summary>Raised last in every frame, and once more after the stage has been torn down.</summary>
    public event Action? FrameEnded;

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised last of all, when every node is gone: the moment to close the database.</summary>
    public event Action? Closed;

    /// <summary>The loop of the running code. It follows that code across awaits and onto pool threads.</summary>
    public static GameLoop Current => Ambient.Value ?? throw new InvalidOperationException("This code runs outside a game loop.");

    public static GameLoop? CurrentOrNull => Ambient.Value;

    public TimeProvider Clock { get; }

    /// <summary>
    /// Times the main thread's own work, for the budgets that spread a scene's building over frames. A stepped loop's stands still
    /// unless the test moves it, so that a building takes as many frames on every machine and at any load.
    /// </summary>
    public TimeProvider WorkClock { get; set; } = TimeProvider.System;

    public Random Random { get; }

    public Stage Stage { get; }

    /// <summary>Seconds of game time: the sum of all steps.</summary>
    public double Time { get; private set; }

    public long Frame { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitRequested { get; private set; }

    public bool IsMainThread => SynchronizationContext.Current == _context;

    /// <summary>What is going on away from the main thread; a stepped clock waits for it.</summary>
    public BackgroundWork BackgroundWork { get; } = new();

    internal WaitQueue Waits { get; } = new();

    /// <summary>The object whose code the engine is calling, and the context in which it began to; see <see cref="Lifetime"/>.</summary>
    internal SceneObject? Calling { get; set; }

    internal ExecutionContext? CallingContext { get; set; }

    internal bool IsCallingForInput { get; set; }

    internal Lifecycle Lifecycle { get; }

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Makes the calling thread this loop's main thread until the result is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>This game's one <typeparamref name="T"/>: what would be a static field if there were one game to a process.</summary>
    public T Local<T>() where T : class, new() => (T)_locals.GetOrAdd(typeof(T), static _ => new Lazy<object>(() => new T())).Value;

    /// <summary>Runs the action on the main thread, soon. May be called from any thread.</summary>
    public void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    public void Step(float deltaTime)
    {
        using var scope = Enter();
        Frame++;
        Time += deltaTime;

        _isInFrame = true;
        try
        {
            _context.RunPosted();
            Waits.Resume();
            _context.RunPosted();
            GameLog.Guard(Updating);
            Lifecycle.Update(deltaTime, StagedObjects);
            Tweens.Advance(deltaTime, Stage.Scenes.IsStaging ? Stage.Scenes.IsStaged : null);
            _context.RunPosted();
            Lifecycle.LateUpdate(StagedObjects);
            Tweens.ShowStarts();
            Lifecycle.Bury();
            Stage.EndFrame();
            GameLog.Guard(FrameEnded);
        }
        finally
        {
            _isInFrame = false;
            StartJobsAfterFrame();
        }
    }

    /// <summary>
    /// Starts the job on a pool thread once the frame has ended, its database commit among the rest, or at once outside a frame
    /// or off the main thread.
    /// </summary>
    internal Task<T> StartAfterFrame<T>(Task<T> job)
    {
        if (_isInFrame && IsMainThread)
            _jobsAfterFrame.Enqueue(job);
        else
            job.Start(TaskScheduler.Default);
        return job;
    }

    private void StartJobsAfterFrame()
    {
        while (_jobsAfterFrame.TryDequeue(out var job))
            job.Start(TaskScheduler.Default);
    }

    private Func<SceneObject, bool>? StagedObjects => Stage.Scenes.IsStaging ? _isStaged ??= Stage.Scenes.IsStaged : null;

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        GameLog.Guard(() => PauseChanged?.Invoke(paused));
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        GameLog.Guard(() => FocusChanged?.Invoke(focused));
    }

    /// <summary>Asks whoever drives the loop to close it after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Raises pause, runs the disable and destroy hooks, ends the last frame, disposes the locals, and waits for up to
    /// <see cref="ClosingPatience"/> for the work that the loop started on pool threads: a file's opening, a picture's decoding or a
    /// backup's copy may be inside a native library, and a process that ends meanwhile can crash as its libraries shut down. The
    /// downloads are ended, and waited for within the same time, so that none writes into the cache of a game that has closed.
    /// </summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;

        using var scope = Enter();
        _isInFrame = true;
        SetPaused(true);
        Stage.Destroy();
        Lifecycle.Bury();
        GameLog.Guard(FrameEnded);
        _isInFrame = false;
        StartJobsAfterFrame();
        GameLog.Guard(Closed);
        foreach (var local in _locals.Values.Select(local => local.Value).OfType<IDisposable>())
            GameLog.Guard(local.Dispose);
        BackgroundWork.Close();
        var patience = Stopwatch.StartNew();
        BackgroundWork.Jobs.WaitUntilIdle(ClosingPatience);
        BackgroundWork.Downloads.WaitUntilIdle(ClosingPatience - patience.Elapsed);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly GameLoop? _outerLoop;
        private readonly SynchronizationContext? _outerContext;

        internal Scope(GameLoop loop)
        {
            _outerLoop = Ambient.Value;
            _outerContext = SynchronizationContext.Current;
            Ambient.Value = loop;
            SynchronizationContext.SetSynchronizationContext(loop._context);
        }

        public void Dispose()
        {
            Ambient.Value = _outerLoop;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
    }
}
