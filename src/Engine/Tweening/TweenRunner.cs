namespace Brindlecove.Engine.Tweening;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <param name="isHeldBack">Tells the owners whose tweens wait, if there are any: those of a scene that is not shown yet.</param>
    public void Advance(float deltaTime, Func<SceneObject, bool>? isHeldBack = null)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsActive: true, IsNested: false } tween && isHeldBack?.Invoke(tween.Owner) != true)
                Advance(tween, deltaTime);
        }
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    /// <summary>
    /// Puts the tweens that came after this frame's advance at their start, so that what they bring in is not drawn first as it
    /// was before them: a popup at full size for a frame, then small. They run from the next frame on.
    /// </summary>
    public void ShowStarts()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i] is { IsActive: true, IsNested: false } tween)
                Guard(tween, static tween => tween.Begin());
        }
    }

    public void Kill(SceneObject owner)
    {
        foreach (var tween in _tweens.FindAll(tween => !tween.IsNested && tween.IsOwnedBy(owner)))
            tween.Kill();
    }

    public void Complete(SceneObject owner)
    {
        foreach (var tween in _tweens.FindAll(tween => !tween.IsNested && tween.IsOwnedBy(owner)))
            tween.Complete();
    }

    private static void Advance(Tween tween, float deltaTime) => Guard(tween, tween => tween.Advance(deltaTime));

    private static void Guard(Tween tween, Action<Tween> call)
    {
        using var calling = new Lifetime.Calling(tween.Owner);
        try
        {
            call(tween);
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
            tween.Kill();
        }
    }
}
