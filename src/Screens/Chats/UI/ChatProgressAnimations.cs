/*
 * The moving parts of the bar that shows the way to a date; ChatRendezvousProgressController feeds
 * them. Text, slider and fold each remember their last target, ignore a repeat, and cut the
 * running tween when a new target comes. The heart has no target: it loops while enabled and reads
 * its speed after each beat.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>A percentage that counts to each new value and then swells.</summary>
public sealed class ChatProgressTextAnimation : Label
{
    /// <summary>
    /// Lies outside 0 to 100, so even a first value of 0 is not taken for a repeat.
    /// </summary>
    private int _lastProgress = -1;

    public ChatProgressTextAnimation() : base("0%", Theme.Small) => (Width, TextAlign) = (84, TextAlign.Right);

    public void SetProgress(float progress)
    {
        // Counting starts from the last target, not from the number on screen: if a count from 40
        // to 55 is cut short at 48, the next one starts at 55.
        var (shown, target) = (Math.Max(_lastProgress, 0), ChatProgressNotifier.ToPercent(progress));
        if (target == _lastProgress)
            return;

        // A swell cut halfway would leave the label enlarged, so the scale goes back to one along
        // with this.
        this.KillTweens();
        (Scale, _lastProgress) = (Vector2.One, target);
        new Sequence(this)
            .Then(this.Animate(0.5f, t => Text = $"{(int)MathF.Round(float.Lerp(shown, target, t))}%"))
            .Then(this.PunchScale(0.25f, 0.5f, vibrato: 5, elasticity: 0));
    }
}

public sealed class ChatProgressSliderAnimation : ProgressBar
{
    private float _lastSliderValue = -1;
    private Tween? _sliderTweener;

    public void SetProgress(float progress)
    {
        if (progress == _lastSliderValue)
            return;

        _lastSliderValue = progress;
        _sliderTweener?.Kill();
        // Starts from the current Value, so a bar stopped midway moves on from where it stands.
        _sliderTweener = this.Tween(() => Value, value => Value = value, progress, 0.5f).Eased(Eases.InOutQuad);
    }
}

/// <summary>Unfolds its content from no height. Folded content is inactive, so nothing in it animates.</summary>
public sealed class ChatProgressVisibilityAnimation : Node
{
    private readonly Node _content;
    private readonly float _height;
    private bool _visible;

    /// <summary>
    /// The content keeps its full height at the bottom edge and is clipped, so it is uncovered
    /// rather than stretched.
    /// </summary>
    public ChatProgressVisibilityAnimation(Node content, float height)
    {
        (_content, _height, Height, ClipsChildren) = (content, height, 0, true);
        Add(content.Tall(height).At(Anchor.BottomEdge).Hidden());
    }

    /// <summary>
    /// Content is made active in both directions, as it must be seen while folding too. Only the
    /// end of the tween switches it off.
    /// </summary>
    public void SetVisibility(bool visible)
    {
        if (visible == _visible)
            return;

        (_visible, _content.Active) = (visible, true);
        this.KillTweens();
        this.HeightTo(visible ? _height : 0, 0.5f).OnComplete(() => _content.Active = visible);
    }
}

/// <summary>A heart that beats the faster the nearer the date is.</summary>
public sealed class ChatProgressHeartsAnimation : Node
{
    public ChatProgressHeartsAnimation() => Add(new Icon("heart-fill", 48, Theme.Pink));

    /// <summary>From 0, a beat every three seconds, to 1, one every half.</summary>
    public float AnimationSpeed { get; set; } = 0.7f;

    protected override void OnEnable() => StartRoutine(StartHeartbeat);

    private async Task StartHeartbeat(CancellationToken stop)
    {
        while (true)
        {
            await new Sequence(this)
                .Then(this.ScaleTo(1.2f, 0.1f))
                .Then(this.ScaleTo(1.05f, 0.08f).Eased(Eases.InQuad))
                .Then(this.ScaleTo(1.25f, 0.08f))
                .Then(this.ScaleTo(1, 0.15f).Eased(Eases.InQuad));
            // The pause follows a beat of 0.41 s. A speed of 0.4 gives 2 s, and the clamp keeps it
            // between 0.5 and 3 s. A new speed counts from the next pause.
            await Wait.Seconds(3 - 2.5 * Math.Clamp(AnimationSpeed, 0, 1), stop);
        }
    }
}
