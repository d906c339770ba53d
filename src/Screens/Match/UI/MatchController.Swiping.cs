using static Brindlecove.Tellmoor.Match.UI.CardSwipe;

namespace Brindlecove.Tellmoor.Match.UI;

// How the top card leaves, springs back or returns.
public sealed partial class MatchController
{
    private const float LeaveSeconds = 0.7f;
    private const float ReturnSeconds = 0.25f;
    private const float BehindRestScale = 0.9f;

    private void OnSwiping(SwipeDirection direction, float progress) => ShowProgress(direction == SwipeDirection.Right, progress);

    private void OnSwiped(SwipeDirection direction)
    {
        switch (direction)
        {
            case SwipeDirection.Right:
                OnLike();
                break;
            case SwipeDirection.Left:
                OnSkip();
                break;
            default:
                // The card behind stays in sight until the next like, skip or undo has ended.
                (_swipeProgress, _stamp.Active) = (0, false);
                ScaleSecondCard(0);
                _swipe.ResetState(animated: true);
                break;
        }
    }

    private void OnSkip() => AnimatedMatchAction(_skipButton, direction: -1, _service.Skip);

    private void OnLike() => AnimatedMatchAction(_likeButton, direction: 1, Like);

    private void Like()
    {
        if (_service.Like() is not { IsSuccess: true, Story: { } story } result)
            return;
        if (result.NextAction == MatchNextAction.OpenChat)
            _successfulMatchController.Show(story);
        else if (result.NextAction == MatchNextAction.OpenRendezvous)
            _scenarioOpener.OpenChat(story.StoryName, "match").Forget();
    }

    private void OnBack()
    {
        if (!_service.CanUndo)
            return;
        var direction = _service.LastSwipeWasLike ? 1 : -1;
        _service.Undo();
        AnimatedBackAction(direction);
    }

    private void AnimatedMatchAction(Button pressed, int direction, Action act)
    {
        _tutorial.StartTutorial();
        SetAnimating(true);
        BeginMotion();
        new Sequence(this)
            .Then(_top.MoveXTo(_top.Size.X * direction, LeaveSeconds))
            .With(this.Tween(() => _swipeProgress, progress => ShowProgress(direction > 0, progress), 1, LeaveSeconds))
            .With(pressed.ScaleTo(1.3f, LeaveSeconds / 2))
            .Then(pressed.ScaleTo(1, LeaveSeconds / 3))
            .OnComplete(Finish)
            .OnKill(ComeToRest);

        void Finish()
        {
            // A chat that began in the background may have taken this card: the one after it was never chosen. A link or a restart
            // that comes during the leave ends the deck's lifetime, which kills the leave before it gets here.
            if (Story == _service.GetCurrentMatch())
                act();
            SetMatches().Forget();
        }
    }

    private void AnimatedBackAction(int direction)
    {
        _tutorial.StartTutorial();
        SetAnimating(true);
        SetMatches().Forget();
        BeginMotion();
        _swipe.ResetState(animated: false);
        _top.Position = new Vector2(_top.Size.X * direction, 0);
        new Sequence(this)
            .Then(_top.MoveXTo(0, ReturnSeconds).Eased(Eases.OutCubic))
            .With(this.Animate(ReturnSeconds, t => ScaleSecondCard(1 - t)))
            .OnKill(ComeToRest);
    }

    /// <summary>The top card begins to move, which shows the card behind.</summary>
    private void BeginMotion()
    {
        _firstCard.StopSpecialTagAnimation();
        _behind.Opacity = _secondCard.Story is null ? 0 : 1;
    }

    private void ShowProgress(bool isLike, float progress)
    {
        _swipeProgress = progress;
        _stamp.Show(isLike, progress);
        ScaleSecondCard(progress);
    }

    private void ScaleSecondCard(float progress) => _behind.Scale = new Vector2(float.Lerp(BehindRestScale, 1, Math.Min(progress, 1)));

    private void ComeToRest()
    {
        (_swipeProgress, _stamp.Active, _behind.Opacity) = (0, false, 0);
        _swipe.ResetState(animated: false);
        SetAnimating(false);
    }

    private void SetAnimating(bool isAnimating)
    {
        _isAnimating = _buttons.IgnoresPointer = isAnimating;
        _swipe.Enabled = !isAnimating;
    }
}
