using System.Diagnostics.CodeAnalysis;

namespace Brindlecove.Engine;

/// <summary>
/// What a <see cref="Engine.Node"/> and a <see cref="Behaviour"/> share: a life. It runs built, awake (at the first activation),
/// enabled, start (before the first update), update, disabled, destroyed (at the end of the frame).
/// </summary>
// Its hooks are found by their names (Lifecycle.HasUpdateHook), so the trimmer keeps them on every kind of node and behaviour.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class SceneObject
{
    private CancellationTokenSource? _whileEnabled;
    private Lifetime? _lifetime;
    private bool _isAwake;
    private bool _hasStarted;
    private bool _heardEnable;

    /// <summary>Raised at the end of the frame in which this was destroyed, after everything that it held.</summary>
    public event Action? Destroyed;

    public GameLoop Loop { get; } = GameLoop.Current;

    /// <summary>False once destroyed. Writing to a destroyed object is harmless.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Switched on itself, on the stage, and under no inactive node.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Cancelled when this is next disabled, and already so while it is.</summary>
    public CancellationToken WhileEnabled => IsActiveAndEnabled ? (_whileEnabled ??= new()).Token : new(canceled: true);

    /// <summary>Ends when this is destroyed, when a node above it is, or when the stay of its scene ends.</summary>
    public Lifetime Lifetime => _lifetime ??= Lifetime.Of(this);

    /// <summary>Cancelled when this object's <see cref="Lifetime"/> ends.</summary>
    public CancellationToken WhileAlive => Lifetime.Token;

    /// <summary>Gives this object a new lifetime, for a scene whose stay begins again.</summary>
    internal void RenewLifetime() => _lifetime = null;

    /// <summary>Neither destroyed nor doomed to be.</summary>
    internal bool IsLiving => Exists && !IsDoomed;

    /// <summary>True from the call of <see cref="Destroy"/> on.</summary>
    private protected bool IsDoomed { get; private set; }

    /// <summary>
    /// Whether its start takes a frame of its own when its scene is built behind the open one: a start as long as the building of a
    /// screen's largest part would take the frame past its time beside the others.
    /// </summary>
    protected internal virtual bool StartsAlone => false;

    /// <summary>Set while the lifecycle lists this object for updates.</summary>
    internal bool IsListed { get; set; }

    private protected abstract bool ShouldBeEnabled { get; }

    /// <summary>Disables this at once and destroys it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || !Exists)
            return;
        IsDoomed = true;
        Loop.Lifecycle.Doom(this);
        Refresh();
    }

    /// <summary>Runs until it ends, is stopped, or this is disabled. The body must hand the token to each of its waits.</summary>
    public Routine StartRoutine(Func<CancellationToken, Task> body) => new(body, WhileEnabled);

    protected virtual void OnAwake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate(float deltaTime) { }

    /// <summary>Called after every update and tween of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called whether or not this ever woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The nearest <typeparamref name="T"/> that a node at or above this one offers through its services.</summary>
    public abstract T? FindService<T>() where T : class;

    /// <summary>Brings the enabled state up to date. Every hook may change it again, so each step looks anew.</summary>
    internal virtual void Refresh()
    {
        if (ShouldBeEnabled == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = ShouldBeEnabled;
        if (IsActiveAndEnabled)
            Enable();
        else
            Disable();
    }

    internal void Start()
    {
        if (_hasStarted || !IsActiveAndEnabled)
            return;
        _hasStarted = true;
        GameLog.Guard(this, static self =>
        {
            using var calling = new Lifetime.Calling(self);
            self.OnStart();
        });
    }

    internal void Update(float deltaTime)
    {
        if (_hasStarted && IsActiveAndEnabled)
            GameLog.Guard((Self: this, deltaTime), static call =>
            {
                using var calling = new Lifetime.Calling(call.Self);
                call.Self.OnUpdate(call.deltaTime);
            });
    }

    internal void LateUpdate()
    {
        if (_hasStarted && IsActiveAndEnabled)
            GameLog.Guard(this, static self =>
            {
                using var calling = new Lifetime.Calling(self);
                self.OnLateUpdate();
            });
    }

    internal void Bury()
    {
        if (!Exists)
            return;
        Exists = false;
        _lifetime?.End();
        GameLog.Guard(this, static self =>
        {
            using var calling = new Lifetime.Calling(self);
            self.OnDestroy();
        });
        Dismantle();
        GameLog.Guard(Destroyed);
        Destroyed = null;
    }

    /// <summary>Buries what this holds and takes this out of the tree.</summary>
    private protected abstract void Dismantle();

    private protected void Wake()
    {
        if (_isAwake)
            return;
        _isAwake = true;
        GameLog.Guard(this, static self =>
        {
            using var calling = new Lifetime.Calling(self);
            self.OnAwake();
        });
    }

    private void Enable()
    {
        Wake();
        if (!IsActiveAndEnabled || _heardEnable)
            return;
        _heardEnable = true;
        Loop.Lifecycle.Enlist(this, needsStart: !_hasStarted);
        GameLog.Guard(this, static self =>
        {
            using var calling = new Lifetime.Calling(self);
            self.OnEnable();
        });
    }

    private void Disable()
    {
        var routines = _whileEnabled;
        _whileEnabled = null;
        GameLog.Guard(routines, static source => source?.Cancel());
        if (!_heardEnable)
            return;
        _heardEnable = false;
        GameLog.Guard(this, static self =>
        {
            using var calling = new Lifetime.Calling(self);
            self.OnDisable();
        });
    }
}
