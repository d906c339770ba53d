/*
 * Collects steps with start times while it is built, then plays them from Apply, which the base
 * class calls with the phase of the present pass. Steps are visited in the order they were added,
 * not by start time. Rewind readies them for another pass.
 */
namespace Brindlecove.Engine.Tweening;

/// <summary>Tweens, pauses and callbacks on one time line, played as one tween.</summary>
public sealed class Sequence(SceneObject owner) : Tween(owner)
{
    private readonly List<Step> _steps = [];
    private float _lastStart;
    private float _end;

    private protected override float Duration => _end;

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(_lastStart = _end, tween);

    /// <summary>Plays the tween together with the last one given to <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    public Sequence At(float seconds, Tween tween)
    {
        // From here on the runner drops the tween and only the sequence moves it.
        tween.IsNested = true;
        _steps.Add(new Step(seconds, tween, null));
        // The length is read now, so delays and loops must be set on the tween before it is added.
        _end = Math.Max(_end, seconds + (float)tween.TotalDuration);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        // A With after a pause starts where the pause starts.
        _lastStart = _end;
        _end += seconds;
        return this;
    }

    public Sequence Call(Action callback)
    {
        _steps.Add(new Step(_end, null, callback));
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var step in _steps)
        {
            step.IsDone = false;
            step.Tween?.Rewind();
        }
    }

    private protected override void Apply(float phase, Ease ease)
    {
        // Infinity at the end finishes every remaining step, whatever rounding did to the time.
        var time = phase < 1 ? phase * _end : float.PositiveInfinity;
        foreach (var step in _steps)
        {
            // IsActive is checked for each step because a callback may end the sequence. A step
            // without a tween yields null here, not false, and goes on to its callback.
            if (!IsActive || step.IsDone || time < step.Start || step.Tween?.Seek(time - step.Start) == false)
                continue;
            // Marked before the callbacks, so that one which completes the sequence does not run
            // this step again.
            step.IsDone = true;
            step.Tween?.RaiseCompleted();
            GameLog.Guard(step.Callback);
        }
    }

    private protected override void OnEnded()
    {
        foreach (var step in _steps)
            step.Tween?.Kill();
    }

    private sealed record Step(float Start, Tween? Tween, Action? Callback)
    {
        public bool IsDone { get; set; }
    }
}
