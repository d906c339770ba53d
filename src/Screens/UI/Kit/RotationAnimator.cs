/*
 * Each enabling starts a new endless turn, one round per duration, and disabling kills it so that
 * turns never stack.
 */
namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Spins its node while enabled.</summary>
public sealed class RotationAnimator(float duration = 1) : Behaviour
{
    private Tween? _animation;

    protected override void OnEnable() => _animation = Node.RotateBy(360, duration).Eased(Eases.Linear).Looped();

    protected override void OnDisable() => _animation?.Kill();
}
