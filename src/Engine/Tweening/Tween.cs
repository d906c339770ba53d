using System.Runtime.CompilerServices;

namespace Brindlecove.Engine.Tweening;

/// <summary>
/// A change over time, running from the next frame on. It is bound to an owner: killed when the owner's <see cref="Lifetime"/> ends,
/// running on while it is disabled. It can be awaited: a completed tween ends the wait, and a killed one cancels it, so that the code
/// after the await does not run on as if the change had been made. What must reach its end at once is completed, not killed.
/// </summary>
public abstract class Tween
{
    public const int Forever = int.MaxValue;

    private const float TimeTolerance = 1e-5f;

    private readonly SceneObject _owner;
    private readonly Lifetime _lifetime;
    private readonly TaskCompletionSource _ended = new();
    private Action? _completed;
    private Action? _killed;
    private Ease _ease = Eases.OutQuad;
    private float _delay;
    private int _passes = 1;
    private bool _isYoyo;
    private double _time;
    private int _pass;

    private protected Tween(SceneObject owner)
    {
        (_owner, _lifetime) = (owner, owner.Lifetime);
        owner.Loop.Tweens.Add(this);

        // The code that awaits the tween goes on in its own lifetime, which may not be the owner's.
        Lifetime.Begin();
    }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>How far the present pass has come, from 0 to 1.</summary>
    public float Phase { get; private set; }

    public Task Task => _ended.Task;

    /// <summary>Set when a sequence has taken this tween over from the loop.</summary>
    internal bool IsNested { get; set; }

    internal double TotalDuration => _delay + (double)Duration * _passes;

    private protected abstract float Duration { get; }

    public Tween Eased(Ease ease) => Change(() => _ease = ease);

    public Tween Delayed(float seconds) => Change(() => _delay = seconds);

    /// <summary>Plays that many passes; a yoyo plays every second one backwards.</summary>
    public Tween Looped(int passes = Forever, bool yoyo = false) => Change(() => (_passes, _isYoyo) = (passes, yoyo));

    public Tween OnComplete(Action callback) => Change(() => _completed += callback);

    /// <summary>Runs however the tween ends, after the completion callback.</summary>
    public Tween OnKill(Action callback) => Change(() => _killed += callback);

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (IsActive && _passes != Forever)
            Seek(TotalDuration);
        End(isComplete: true);
    }

    /// <summary>Stops where it is. Whoever awaits it is cancelled.</summary>
    public void Kill() => End(isComplete: false);

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    internal SceneObject Owner => _owner;

    internal bool IsOwnedBy(SceneObject owner) => _owner == owner;

    /// <summary>Shows the state at the start, unless the tween has run already, waits first or takes no time.</summary>
    internal void Begin()
    {
        if (!_lifetime.HasEnded && _time == 0 && TotalDuration > TimeTolerance)
            Seek(0);
    }

    internal void Advance(float deltaTime)
    {
        if (_lifetime.HasEnded)
            Kill();
        else if (Seek(_time += deltaTime))
            End(isComplete: true);
    }

    /// <summary>Shows the state at that time since the start; true when that is the end.</summary>
    internal bool Seek(double time)
    {
        var isOver = time >= TotalDuration - TimeTolerance;
        if (!isOver && time < _delay)
            return false;

        var passes = isOver ? _passes : (time - _delay) / Duration;
        var pass = Math.Min((int)passes, _passes - 1);
        if (pass != _pass && !_isYoyo)
        {
            Apply(1, _ease);
            Rewind();
        }
        (_pass, Phase) = (pass, (float)(passes - pass));
        Apply(_isYoyo && pass % 2 == 1 ? 1 - Phase : Phase, _ease);
        return isOver;
    }

    internal void RaiseCompleted() => GameLog.Guard(_completed);

    /// <summary>Gets ready for another pass.</summary>
    internal virtual void Rewind() => _pass = 0;

    private protected abstract void Apply(float phase, Ease ease);

    private protected virtual void OnEnded() { }

    private void End(bool isComplete)
    {
        if (!IsActive)
            return;
        IsActive = false;
        using (new Lifetime.Calling(_owner))
        {
            if (isComplete)
                RaiseCompleted();
            OnEnded();
            GameLog.Guard(_killed);
        }
        if (isComplete)
            _ended.SetResult();
        else
            _ended.SetCanceled(Lifetime.EndedToken);
    }

    private Tween Change(Action change)
    {
        change();
        return this;
    }
}
