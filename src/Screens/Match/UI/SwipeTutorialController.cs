/*
 * Teaches the swipe by showing a swaying hand after a spell without touches. OnUpdate restarts the
 * idle clock on every frame with a pointer down, and shows the hint once the delay has passed. A
 * press while the hint is visible fades it out and ends the watch, until StartTutorial, run on
 * enabling or by a caller, begins it again.
 */
namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>A hand that shows an idle player how to swipe. A press while it is seen sends it away until the next swipe.</summary>
public sealed class SwipeTutorialController : Node
{
    private const float FirstShowDelay = 2;
    private const float ShowDelay = 5;
    private const float FadeInDuration = 0.7f;
    private const float FadeOutDuration = 0.2f;

    private readonly Prop _hand = new Prop("point-up", 170).At(Anchor.Top);
    private readonly Node _hint;
    /// <summary>
    /// Two seconds before the first showing; ShowTutorial raises it to five, and StartTutorial does
    /// not set it back.
    /// </summary>
    private float _currentShowDelay = FirstShowDelay;
    private double _lastActivityTime;
    private bool _isTutorialActive;

    public SwipeTutorialController()
    {
        IgnoresPointer = true;
        var words = new Caption("Drag right to like, left to skip", Theme.SmallStrong).Shrinking();
        var pill = new Box(Theme.DarkGlass, Corners.Round)
        {
            new Row(Theme.SmallGap) { new Icon("caret-left", 36, Theme.Muted), words, new Icon("caret-right", 36, Theme.Pink) },
        };
        _hint = new Column(Theme.SmallGap) { _hand, pill.Padded((Theme.Gap, 18)) }.At(Anchor.Center).Shifted(0, -170).Hidden();
        Add(_hint.With(new Animator { AutoPlay = "Swipe" }.Clip("Swipe", Sway)));
    }

    public bool IsTutorialVisible => _hint.IsActiveAndEnabled;

    private double TimeSinceLastActivity => Loop.Time - _lastActivityTime;

    public void StartTutorial()
    {
        // A fade still running would go on changing the opacity that is reset here.
        _hint.KillTweens();
        (_hint.Opacity, _hint.Active) = (0, false);
        (_isTutorialActive, _lastActivityTime) = (true, Loop.Time);
    }

    protected override void OnEnable() => StartTutorial();

    protected override void OnUpdate(float deltaTime)
    {
        if (!_isTutorialActive)
            return;

        if (Loop.Stage.Input.IsPointerDown)
        {
            _lastActivityTime = Loop.Time;
            if (IsTutorialVisible)
                StopTutorial();
        }
        else if (!IsTutorialVisible && TimeSinceLastActivity >= _currentShowDelay)
        {
            ShowTutorial();
        }
    }

    private void ShowTutorial()
    {
        (_currentShowDelay, _hint.Active) = (ShowDelay, true);
        _hint.FadeTo(1, FadeInDuration);
    }

    private void StopTutorial()
    {
        // Cleared at once, as the hint stays active through the fade; otherwise a held press would
        // start the fade again every frame.
        _isTutorialActive = false;
        _hint.KillTweens();
        _hint.FadeTo(0, FadeOutDuration).OnComplete(() => _hint.Active = false);
    }

    private Tween Sway() => _hand.Animate(2.4f, t =>
    {
        // One full sine per loop: t = 0.25 gives x = 190 and a tilt of -16, t = 0.75 gives -190
        // and 16, and both ends give 0, so the loop has no jump.
        var side = MathF.Sin(t * MathF.Tau);
        (_hand.Position, _hand.Rotation) = (new Vector2(190 * side, 0), -16 * side);
    }).Eased(Eases.Linear).Looped();
}
