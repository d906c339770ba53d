/*
 * Builds easing curves as stateless functions, deriving many from an accelerating one through Out
 * and InOut. A tween passes its phase through one such curve, and the result may leave the range 0
 * to 1.
 */
namespace Brindlecove.Engine.Tweening;

/// <summary>Maps the share of the time that has passed to the share of the way.</summary>
public delegate float Ease(float t);

public static class Eases
{
    private const float Overshoot = 1.70158f;

    public static readonly Ease Linear = t => t;
    public static readonly Ease InQuad = t => t * t;
    /// <summary>
    /// Field initialisers run in textual order and Out captures the curve it is given, so a source
    /// curve declared further down would still be null here.
    /// </summary>
    public static readonly Ease OutQuad = Out(InQuad);
    public static readonly Ease InOutQuad = InOut(InQuad);
    public static readonly Ease InCubic = t => t * t * t;
    public static readonly Ease OutCubic = Out(InCubic);
    public static readonly Ease InOutCubic = InOut(InCubic);
    public static readonly Ease InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Ease InOutSine = InOut(InSine);
    public static readonly Ease InBack = InBackBy(Overshoot);
    public static readonly Ease OutBack = OutBackBy(Overshoot);
    public static readonly Ease InOutBack = InOut(InBack);
    public static readonly Ease OutBounce = Bounce;
    public static readonly Ease InBounce = Out(OutBounce);
    public static readonly Ease SmoothStep = t => t * t * (3 - 2 * t);

    /// <summary>
    /// Dips below 0 before it rises: an overshoot of 1.70158 gives about -0.088 at t = 0.5, and 1
    /// at t = 1.
    /// </summary>
    public static Ease InBackBy(float overshoot) => t => t * t * ((overshoot + 1) * t - overshoot);

    public static Ease OutBackBy(float overshoot) => Out(InBackBy(overshoot));

    /// <summary>Swings out and back, ever less, and ends where it began. Elasticity is how far it swings past the start.</summary>
    public static Ease Punch(float swings, float elasticity) => t =>
    {
        // A swing is one half wave, so every second one is negative; 1 - t brings the end to 0
        // even for a fractional count.
        var swing = MathF.Sin(t * MathF.PI * swings) * (1 - t);
        return swing < 0 ? swing * elasticity : swing;
    };

    /// <summary>
    /// The added constants make neighbouring parabolas meet: at x = 1 both sides give 1.
    /// </summary>
    private static float Bounce(float t) => (t * 2.75f) switch
    {
        < 1 and var x => x * x,
        < 2 and var x => (x - 1.5f) * (x - 1.5f) + 0.75f,
        < 2.5f and var x => (x - 2.25f) * (x - 2.25f) + 0.9375f,
        var x => (x - 2.625f) * (x - 2.625f) + 0.984375f,
    };

    private static Ease Out(Ease ease) => t => 1 - ease(1 - t);

    /// <summary>
    /// The halves join only if ease(1) is 1. With InQuad, 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    private static Ease InOut(Ease ease) => t => t < 0.5f ? ease(2 * t) / 2 : 1 - ease(2 - 2 * t) / 2;
}
