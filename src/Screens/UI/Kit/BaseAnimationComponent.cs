namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Grows its node from nothing into place, and bounces it for attention.</summary>
public abstract class BaseAnimationComponent : Behaviour
{
    private Tween? _tween;

    /// <summary>The seconds of each change of size.</summary>
    public float Duration { get; init; } = 0.3f;

    /// <summary>The seconds before the node begins to grow.</summary>
    public float Delay { get; init; }

    /// <summary>Whether the node grows past its size and springs back.</summary>
    public bool IsBounce { get; init; } = true;

    public float BounceIntensity { get; init; } = 1.7f;

    /// <summary>The scale that the attention bounce reaches.</summary>
    public float ScaleBounce { get; init; } = 1.15f;

    public virtual async Task PlayStartAnimation()
    {
        if (!Exists)
            return;
        Stop();
        Node.Scale = Vector2.Zero;
        await (_tween = Node.ScaleTo(1, Duration).Delayed(Delay).Eased(IsBounce ? Eases.OutBackBy(BounceIntensity) : Eases.Linear));
    }

    /// <summary>Ends only when it is stopped or the node is destroyed.</summary>
    public async Task PlayLoopBounceAnimation(float repetitionTime)
    {
        if (!Exists)
            return;
        Stop();
        await (_tween = new Sequence(this)
            .Pause(repetitionTime)
            .Then(Node.ScaleTo(ScaleBounce, Duration).Eased(Eases.OutBackBy(BounceIntensity)))
            .Then(Node.ScaleTo(1, Duration).Eased(Eases.InBackBy(BounceIntensity)))
            .Looped());
    }

    /// <summary>Ends the animation as if it had run its course, so that what awaits it goes on.</summary>
    public void Stop()
    {
        _tween?.Complete();
        Node.Scale = Vector2.One;
    }
}

public sealed class ScaleWithBounceAnimationComponent : BaseAnimationComponent;

/// <summary>Keeps its button from being pressed until it has grown in.</summary>
public sealed class ScaleButtonWithBounceAnimationComponent : BaseAnimationComponent
{
    private int _growing;

    public override async Task PlayStartAnimation()
    {
        _growing++;
        Node.IgnoresPointer = true;
        await base.PlayStartAnimation();
        Node.IgnoresPointer = --_growing > 0;
    }
}
