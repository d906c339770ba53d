/*
 * Runs the Match deck as a loop: a drag or a button starts AnimatedMatchAction, the card flies
 * off, Finish tells the service, and SetMatches deals again. The service owns the order of the
 * cards; the two card items never change places but are filled anew from the current and the next
 * match. ComeToRest then brings the card's node back to the middle and gives input back. Undo runs
 * the other way round: the service steps back first, and the returned card slides in from the side
 * it left by.
 */
using static Brindlecove.Tellmoor.UI.Match.CardSwipe;

namespace Brindlecove.Tellmoor.UI.Match;

/// <summary>The Match tab: shows the top two cards of the deck, and turns drags and buttons into likes, skips and undos.</summary>
public sealed partial class MatchController : Node
{
    private const float LeaveSeconds = 0.7f;
    private const float ReturnSeconds = 0.25f;
    private const float BehindRestScale = 0.9f;

    private readonly IMatchService _service;
    private readonly IPlayer _player;
    private readonly ScenarioOpener _scenarioOpener;
    private readonly TellmoorPlayer _avatarPlayer;
    private readonly MatchBlockerController _blockerController;
    private readonly SuccessfulMatchController _successfulMatchController;
    private readonly MatchCardItem _firstCard;
    private readonly MatchCardItem _secondCard;
    private readonly CardSwipe _swipe = new();
    /// <summary>
    /// The story last given to SetVideoAvatar. A load that ends late compares itself with this to
    /// learn whether another story has taken over.
    /// </summary>
    private StoryConfig? _videoStory;
    /// <summary>
    /// Where the leaving animation starts its progress: a card let go at 0.6 goes on from 0.6 to 1,
    /// while a button press starts from 0.
    /// </summary>
    private float _swipeProgress;
    private bool _isAnimating;

    public MatchController(
        IMatchService service, IPlayer player, ScenarioOpener scenarioOpener, Func<MatchCardItem> newCard, TellmoorPlayer avatarPlayer,
        MatchBlockerController blockerController, SuccessfulMatchController successfulMatchController, PopupLayer popups)
    {
        (_service, _player, _scenarioOpener, _avatarPlayer) = (service, player, scenarioOpener, avatarPlayer);
        (_blockerController, _successfulMatchController) = (blockerController, successfulMatchController.AddedTo(popups));
        (_firstCard, _secondCard) = (newCard(), newCard());
        _firstCard.AddBackdrop(avatarPlayer.AsAvatar());
        Add(Build());

        _skipButton.Clicked += OnSkip;
        _likeButton.Clicked += OnLike;
        _backButton.Clicked += OnBack;
        _swipe.OnStartSwiping += ShowSecondCard;
        _swipe.OnSwiping += OnSwiping;
        _swipe.OnSwiped += OnSwiped;
        blockerController.Closed += UpdateIdleMotion;
        successfulMatchController.Closed += UpdateIdleMotion;
    }

    /// <summary>The story on the top card.</summary>
    public StoryConfig? Story => _firstCard.Story;

    protected override void OnEnable()
    {
        _player.OnGenderChanged += OnGenderChanged;
        _service.UndoStateChanged += UpdateControlState;
        // A running animation is left alone here, because its own OnKill calls ComeToRest.
        if (!_isAnimating)
            ComeToRest();
        SetMatches().Forget();
    }

    protected override void OnDisable()
    {
        _player.OnGenderChanged -= OnGenderChanged;
        _service.UndoStateChanged -= UpdateControlState;
        UpdateIdleMotion();
    }

    private void OnGenderChanged(GenderContent gender) => SetMatches().Forget();

    /// <summary>
    /// Deals both cards from the service and brings the controls, the blocker and the idle motion
    /// in line with them. All of that happens before the first await, so callers that forget the
    /// task still find the new stories in place when the call returns.
    /// </summary>
    private async Task SetMatches()
    {
        // Remembered before Init overwrites them, since ReleasePictures needs to know which
        // stories have just left the screen.
        var (previous, previousNext) = (Story, _secondCard.Story);
        var picture = _firstCard.Init(_service.GetCurrentMatch());
        _secondCard.Init(_service.GetNextMatch()).Forget();
        ReleasePictures(previous, previousNext);
        var story = Story;

        UpdateControlState();
        CheckMatchBlocking();
        UpdateIdleMotion();
        await picture;
        // The tag animation is for a newly dealt card only, and is dropped if another story came
        // to the top while the picture loaded.
        if (story != previous && story == Story)
            await _firstCard.PlaySpecialTagAnimation();
    }

    /// <summary>A story's reference outlives the screen, and would keep the picture of every card that was ever dealt.</summary>
    private void ReleasePictures(params StoryConfig?[] shownBefore)
    {
        // A story that merely moved from the second card to the first is still shown, so it is
        // excluded and keeps its picture.
        foreach (var story in shownBefore.Except([Story, _secondCard.Story]))
            story?.Avatar.ReleaseContent();
    }

    private void UpdateControlState()
    {
        _top.Active = _skipButton.Active = _likeButton.Active = Story is not null;
        _empty.Active = Story is null;
        _backButton.Active = _service.CanUndo && Story is not null;
    }

    // With no card left there is nothing that more swipes would buy.
    private void CheckMatchBlocking()
    {
        if (Story is not null && _service.IsBlocked())
            _blockerController.Show();
    }

    /// <summary>The hint and the video avatar run only while the top card can be seen.</summary>
    private void UpdateIdleMotion()
    {
        // Each popup's Closed event and every deal lead back here, so the answer is worked out
        // from the current state and not tracked.
        var isSeen = IsActiveAndEnabled && !_blockerController.Active && !_successfulMatchController.Active;
        var story = isSeen ? Story : null;
        _tutorial.Active = story is not null;
        if (story != _videoStory)
            SetVideoAvatar(story).Forget();
    }

    private async Task SetVideoAvatar(StoryConfig? story)
    {
        // Set before the await, so that a later call, even one with null, makes this one skip
        // Play.
        _videoStory = story;
        _avatarPlayer.Clear();
        if (story is null)
            return;

        var video = await story.VideoAvatar.ToTellmoorVideo();
        if (story == _videoStory && !video.IsEmpty)
            await _avatarPlayer.Play(video, disableBackgroundMusic: true);

        // Only so that the next card's video is at hand.
        _secondCard.Story?.VideoAvatar.ToTellmoorVideo().Forget();
    }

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
            // A drag that ended in neither direction is no decision: the card glides back, and the
            // service is not told.
            default:
                (_swipeProgress, _stamp.Active) = (0, false);
                _swipe.ResetState(animated: true).OnComplete(ComeToRest);
                break;
        }
    }

    private void OnSkip() => AnimatedMatchAction(_skipButton, direction: -1, _service.Skip);

    private void OnLike() => AnimatedMatchAction(_likeButton, direction: 1, Like);

    /// <summary>
    /// An unsuccessful like, or one without a story, opens nothing. Finish deals again either way,
    /// so the service decides which card comes next.
    /// </summary>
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
        // Read before Undo, because it has to describe the very swipe that is being taken back: 1
        // for a like, which left to the right, and -1 for a skip.
        var direction = _service.LastSwipeWasLike ? 1 : -1;
        _service.Undo();
        AnimatedBackAction(direction);
    }

    /// <summary>
    /// The service acts only after the card has left, so a sequence killed halfway changes nothing
    /// in the deck. ComeToRest hangs on OnKill because it is what unlocks the buttons and the
    /// swipe.
    /// </summary>
    private void AnimatedMatchAction(Button pressed, int direction, Action act)
    {
        _tutorial.StartTutorial();
        SetAnimating(true);
        ShowSecondCard();
        new Sequence(this)
            .Then(_top.MoveXTo(_top.Size.X * direction, LeaveSeconds))
            .With(this.Tween(() => _swipeProgress, progress => ShowProgress(direction > 0, progress), 1, LeaveSeconds))
            .With(pressed.ScaleTo(1.3f, LeaveSeconds / 2))
            .Then(pressed.ScaleTo(1, LeaveSeconds / 3))
            .OnComplete(Finish)
            .OnKill(ComeToRest);

        // Cards are dealt again even when the action is skipped, which replaces the card that is
        // no longer current.
        void Finish()
        {
            // A chat that began in the background may have taken this card: the one after it was never chosen.
            if (Story == _service.GetCurrentMatch())
                act();
            SetMatches().Forget();
        }
    }

    private void AnimatedBackAction(int direction)
    {
        _tutorial.StartTutorial();
        SetAnimating(true);
        // Dealt before the slide, so the card that comes in already shows the restored story.
        SetMatches().Forget();
        ShowSecondCard();
        _swipe.ResetState(animated: false);
        // Placed after ResetState, so the reset cannot undo the starting position at the side.
        _top.Position = new Vector2(_top.Size.X * direction, 0);
        new Sequence(this)
            .Then(_top.MoveXTo(0, ReturnSeconds).Eased(Eases.OutCubic))
            .With(this.Animate(ReturnSeconds, t => ScaleSecondCard(1 - t)))
            .OnKill(ComeToRest);
    }

    private void ShowSecondCard() => _behind.Active = _secondCard.Story is not null;

    private void ShowProgress(bool isLike, float progress)
    {
        _swipeProgress = progress;
        _stamp.Show(isLike, progress);
        ScaleSecondCard(progress);
    }

    /// <summary>
    /// Progress 0 gives 0.9, 0.5 gives 0.95 and 1 gives full size; a drag beyond 1 is capped so the
    /// card behind does not outgrow its place.
    /// </summary>
    private void ScaleSecondCard(float progress) => _behind.Scale = new Vector2(float.Lerp(BehindRestScale, 1, Math.Min(progress, 1)));

    private void ComeToRest()
    {
        (_swipeProgress, _stamp.Active, _behind.Active) = (0, false, false);
        _swipe.ResetState(animated: false);
        SetAnimating(false);
    }

    /// <summary>
    /// Buttons and swipe are locked together, so no second action can start while a card is moving.
    /// </summary>
    private void SetAnimating(bool isAnimating)
    {
        _isAnimating = _buttons.IgnoresPointer = isAnimating;
        _swipe.Enabled = !isAnimating;
    }
}
