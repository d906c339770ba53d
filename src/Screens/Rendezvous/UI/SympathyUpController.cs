/*
 * Plays one timed sequence for each call of Show: the box fades in, its bar fills from empty to
 * the given progress, it rests for a second, fades out and turns inactive again, about 1.7 seconds
 * in all.
 */
namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>Shows for a moment how far the character's sympathy has come.</summary>
public sealed class SympathyUpController : Box
{
    private readonly IGemsSympathyParticles _particles;
    private readonly ProgressBar _progress = new ProgressBar().Growing();
    private readonly Label _level = new("", Theme.Strong);

    public SympathyUpController(IGemsSympathyParticles particles)
        : base(Theme.Surface, Corners.Round)
    {
        (_particles, Active, IgnoresPointer, Padding) = (particles, false, true, (20, 0, 32, 0));
        Add(new Row(Theme.SmallGap) { new Prop("heart", 56), _level, _progress.Inset((8, 0, 0, 0)) });
    }

    public void Show(int level, float progress)
    {
        // A sequence left from an earlier call would otherwise run on, and its end would switch
        // the box off in the middle of this one.
        this.KillTweens();
        (_level.Text, _progress.Value, Opacity, Active) = ($"{level}", 0, 0, true);
        // The box was inactive and has new text, so it is laid out before the particles get it as
        // their target.
        UpdateLayout();
        _particles.PushSympathy(this);
        new Sequence(this)
            .Then(this.FadeTo(1, 0.1f))
            .Then(this.Tween(() => _progress.Value, value => _progress.Value = value, progress, 0.5f))
            .Pause(1)
            .Then(this.FadeTo(0, 0.1f))
            .OnComplete(() => Active = false);
    }
}
