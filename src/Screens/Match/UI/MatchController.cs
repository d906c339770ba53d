using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>The Match tab: shows the top two cards of the deck, and turns drags and buttons into likes, skips and undos.</summary>
public sealed partial class MatchController : Node
{
    private readonly IMatchService _service;
    private readonly IPlayer _player;
    private readonly ScenarioOpener _scenarioOpener;
    private readonly TellmoorPlayer _avatarPlayer;
    private readonly MatchBlockerController _blockerController;
    private readonly SuccessfulMatchController _successfulMatchController;
    private MatchCardItem _firstCard;
    private MatchCardItem _secondCard;
    private readonly CardSwipe _swipe;
    private StoryConfig? _videoStory;
    private StoryConfig? _pulsedStory;
    private float _swipeProgress;
    private bool _isAnimating;

    public MatchController(
        IMatchService service, IPlayer player, ScenarioOpener scenarioOpener, Func<MatchCardItem> newCard, TellmoorPlayer avatarPlayer,
        MatchBlockerController blockerController, SuccessfulMatchController successfulMatchController, PopupLayer popups)
    {
        (_service, _player, _scenarioOpener, _avatarPlayer) = (service, player, scenarioOpener, avatarPlayer);
        (_blockerController, _successfulMatchController) = (blockerController, successfulMatchController.AddedTo(popups));
        (_firstCard, _secondCard) = (newCard(), newCard());
        _swipe = new CardSwipe(_firstCard);
        _secondCard.Cover = _firstCard;
        _firstCard.AddBackdrop(avatarPlayer.AsAvatar());
        Add(Build());

        _skipButton.Clicked += OnSkip;
        _likeButton.Clicked += OnLike;
        _backButton.Clicked += OnBack;
        _swipe.OnStartSwiping += BeginMotion;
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

    private async Task SetMatches()
    {
        var (previous, previousNext) = (Story, _secondCard.Story);
        var (current, next) = (_service.GetCurrentMatch(), _service.GetNextMatch());
        if (current is not null && current != Story && (current == _secondCard.Story || next == Story))
            SwapCards();
        var picture = _firstCard.Init(current);
        PrintSecondCardAhead(_secondCard.Init(next)).Forget();
        ReleasePictures(previous, previousNext);
        var story = Story;

        UpdateControlState();
        CheckMatchBlocking();
        UpdateIdleMotion();
        await picture;

        // The chips of a new card pulse once the player sees it, which is not while the tab is readied out of sight.
        if (story != _pulsedStory && story == Story && IsActiveAndEnabled && !this.IsReadiedAhead())
        {
            _pulsedStory = story;
            await _firstCard.PlaySpecialTagAnimation();
        }
    }

    /// <summary>
    /// A like, a skip or an undo deals the story of one card to the other: the two change places, so that the card that already
    /// shows it keeps its print, and only the other is made anew.
    /// </summary>
    private void SwapCards()
    {
        (_firstCard, _secondCard) = (_secondCard, _firstCard);
        _secondCard.StopSpecialTagAnimation();
        _top.Insert(0, _firstCard);
        _behind.Add(_secondCard);
        (_firstCard.Cover, _secondCard.Cover, _swipe.Card) = (null, _firstCard, _firstCard);
        _firstCard.AddBackdrop(_avatarPlayer);
    }

    /// <summary>
    /// The card behind is printed while the deck is at rest, rather than in the frame in which a drag shows it: not in the frame that
    /// deals the cards, which shows the top card anew, but in the next, and again once its picture has come.
    /// </summary>
    private async Task PrintSecondCardAhead(Task init)
    {
        await Wait.NextFrame();
        DrawSecondCardAhead();
        await init;
        DrawSecondCardAhead();
    }

    private void DrawSecondCardAhead()
    {
        if (_secondCard.Story is not null)
            _behind.DrawAhead();
    }

    /// <summary>A story's reference outlives the screen, and would keep the picture of every card that was ever dealt.</summary>
    private void ReleasePictures(params StoryConfig?[] shownBefore)
    {
        foreach (var story in shownBefore.Except([Story, _secondCard.Story]))
            story?.Avatar.ReleaseContent();
    }

    private void UpdateControlState()
    {
        _top.Active = _skipButton.Active = _likeButton.Active = Story is not null;
        _empty.Active = Story is null;
        _backButton.Active = _service.CanUndo && Story is not null;
        if (Story is null || _secondCard.Story is null)
            _behind.Opacity = 0;
    }

    // With no card left there is nothing that more swipes would buy.
    private void CheckMatchBlocking()
    {
        if (Story is not null && !this.IsReadiedAhead() && _service.IsBlocked())
            _blockerController.Show();
    }

    /// <summary>The hint and the video avatar run only while the top card can be seen.</summary>
    private void UpdateIdleMotion()
    {
        var isSeen = IsActiveAndEnabled && !this.IsReadiedAhead() && !_blockerController.Active && !_successfulMatchController.Active;
        var story = isSeen ? Story : null;
        _tutorial.Active = story is not null;
        if (story != _videoStory)
            SetVideoAvatar(story).Forget();
    }

    private async Task SetVideoAvatar(StoryConfig? story)
    {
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
}
