namespace Brindlecove.Engine.Tweening;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(float deltaTime)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsActive: true, IsNested: false } tween)
                Advance(tween, deltaTime);
        }
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    public void Kill(SceneObject owner)
    {
        foreach (var tween in _tweens.FindAll(tween => !tween.IsNested && tween.IsOwnedBy(owner)))
            tween.Kill();
    }

    private static void Advance(Tween tween, float deltaTime)
    {
        try
        {
            tween.Advance(deltaTime);
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
            tween.Kill();
        }
    }
}
