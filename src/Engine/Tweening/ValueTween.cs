namespace Brindlecove.Engine.Tweening;

/// <summary>Moves one value. Its start is read when the tween begins, not when it is made, so that steps of a sequence chain.</summary>
internal sealed class ValueTween<T>(SceneObject owner, Func<T> read, Action<T, float> write, float duration) : Tween(owner)
    where T : struct
{
    private T? _start;

    private protected override float Duration => duration;

    private protected override void Apply(float phase, Ease ease) => write(_start ??= read(), ease(phase));
}
