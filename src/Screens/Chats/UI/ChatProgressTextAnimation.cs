/*
 * Counts in whole percents, so a change too small to alter the rounded number starts no animation.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>A percentage that counts to each new value and then swells.</summary>
public sealed class ChatProgressTextAnimation : Label
{
    private int _lastProgress = -1;

    public ChatProgressTextAnimation() : base("0%", Theme.Small) => (Width, TextAlign) = (84, TextAlign.Right);

    public void SetProgress(float progress)
    {
        // The initial -1 marks that nothing was set yet; the count itself then starts from 0.
        var (shown, target) = (Math.Max(_lastProgress, 0), ChatProgressNotifier.ToPercent(progress));
        if (target == _lastProgress)
            return;

        this.KillTweens();
        (Scale, _lastProgress) = (Vector2.One, target);
        new Sequence(this)
            .Then(this.Animate(0.5f, t => Text = $"{(int)MathF.Round(float.Lerp(shown, target, t))}%"))
            .Then(this.PunchScale(0.25f, 0.5f, vibrato: 5, elasticity: 0));
    }
}
