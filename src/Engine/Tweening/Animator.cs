namespace Brindlecove.Engine.Tweening;

/// <summary>Named tween clips, of which one plays at a time. A clip sets its own first pose, so playing it again restarts it.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, Func<Tween>> _clips = [];
    private Tween? _playing;

    /// <summary>A clip that plays whenever this is enabled.</summary>
    public string? AutoPlay { get; init; }

    /// <summary>The name of the clip that is playing.</summary>
    public string? Current { get => _playing is { IsActive: true } ? field : null; private set; }

    /// <summary>How far the clip's present pass has come, from 0 to 1.</summary>
    public float Phase => _playing?.Phase ?? 0;

    public Animator Clip(string name, Func<Tween> build)
    {
        _clips[name] = build;
        return this;
    }

    public Tween Play(string name)
    {
        Stop();
        Current = name;
        return _playing = _clips[name]();
    }

    public void Stop() => _playing?.Kill();

    protected override void OnEnable()
    {
        if (AutoPlay is { } name)
            Play(name);
    }

    protected override void OnDisable() => Stop();
}
