/*
 * Deals a deck of story cards and handles the swipes on its top card, index 0. Like and Skip check
 * the block, mark the card, and take it off through RemoveTopCard, which also charges the swipe to
 * MatchBlockManager. Deal gets the order from MatchMixer and moves a desired story to the top. One
 * swipe at most can be undone, held in _undoState. Load must have run before the other paths may
 * deal, and changes of gender or active chat alter the deck through events until Dispose.
 */
namespace Brindlecove.Tellmoor.Core.Matches;

public sealed class MatchService : IMatchService, IDesiredFirstMatch, IDisposable
{
    private readonly IChatService _chatService;
    private readonly IPlayer _player;
    private readonly IMatchRepository _matchRepository;
    private readonly IStories _stories;
    private readonly IGameEvents _gameEvents;
    private readonly MatchBlockManager _blockManager;
    private readonly MatchActionHandler _actionHandler;
    private readonly MatchMixer _mixer;
    private readonly List<StoryConfig> _matchStories = [];

    // The real cards that have left the current deck. It is dealt anew only when all of them have.
    private readonly HashSet<string> _seenStories = [];

    /// <summary>
    /// The real cards in the deck as it was dealt. It does not fall as cards leave, because
    /// _seenStories is counted against it.
    /// </summary>
    private int _realStoriesCount;
    /// <summary>
    /// The gender that the deck was dealt for; when the player's differs, GenerateStory deals
    /// again.
    /// </summary>
    private GenderContent _genderContent;
    /// <summary>
    /// Outlives new deals, until the story is swiped or another wish replaces it.
    /// </summary>
    private string? _desiredStory;
    private UndoState? _undoState;
    private bool _initialized;

    public MatchService(
        IChatService chatService, IPlayer player, IMatchRepository matchRepository, IStories stories, IGameEvents gameEvents)
    {
        _chatService = chatService;
        _player = player;
        _matchRepository = matchRepository;
        _stories = stories;
        _gameEvents = gameEvents;
        _blockManager = new(matchRepository);
        _actionHandler = new(matchRepository, gameEvents, player);
        _mixer = new(matchRepository, IsReal);

        chatService.ActiveChatChanged += OnActiveChatChanged;
        player.OnGenderChanged += OnGenderChanged;
    }

    public IReadOnlyList<StoryConfig> MatchStories => _matchStories;
    public MatchesConfig Config => _blockManager.Config;
    public bool CanUndo => _undoState is not null;
    public bool LastSwipeWasLike => _undoState is { WasLike: true };

    public event Action<DateTime>? MatchBlock
    {
        add => _blockManager.MatchBlocked += value;
        remove => _blockManager.MatchBlocked -= value;
    }

    public event Action? CanceledMatchBlock
    {
        add => _blockManager.MatchUnblocked += value;
        remove => _blockManager.MatchUnblocked -= value;
    }

    public event Action? UndoStateChanged;

    public async Task Load(MatchesConfig config)
    {
        // Set before Deal, which reads the deck's sizes and shares from it. The two waits also
        // come first, since the candidates are drawn from the stories and the chats.
        _blockManager.Config = config;
        await _stories.WaitUntilInitialized();
        await _chatService.WaitUntilInitialized();
        _initialized = true;
        Deal(init: true);
        MarkFakes();
        ClearUndoState();
    }

    public void RestoreQueue()
    {
        // A deck that still has unseen real cards for the same gender is kept, yet the undo is
        // dropped all the same.
        GenerateStory(init: true);
        ClearUndoState();
    }

    public void SetDesiredFirstMatch(string? storyName)
    {
        _desiredStory = storyName;
        // Before Load the wish is only remembered, and Load's own deal applies it. An empty name
        // leaves the current order alone.
        if (_initialized && storyName.IsNotEmpty())
        {
            Deal(init: true);
            ClearUndoState();
        }
    }

    public StoryConfig? GetCurrentMatch() => _matchStories.ElementAtOrDefault(0);

    public StoryConfig? GetNextMatch() => _matchStories.ElementAtOrDefault(1);

    public RendezvousInfo GetRendezvousInfo() => _stories.GetRendezvousInfo(GetCurrentMatch(), _player.Language);

    public MatchActionResult Like()
    {
        var card = GetCurrentMatch();
        if (card is null || IsBlocked())
            return new(IsSuccess: false, MatchNextAction.None, card);

        // Must precede SkipInternal, here and in Skip: if that deals anew, this card has to count
        // as seen already, and a wish still standing would put it back on top.
        MarkSwiped(card);
        if (!IsReal(card))
        {
            // The like of a fake is not passed to the action handler, but it costs a swipe and can
            // be undone like a skip, unless it is the last card.
            SkipInternal(card, wasLike: true);
            return new(IsSuccess: false, MatchNextAction.None, card);
        }

        var result = _actionHandler.ProcessLike(card);
        // Unlike a skip, this may empty the deck; GetCurrentMatch then returns null until a new
        // deal.
        RemoveTopCard();
        ClearUndoState();
        return result;
    }

    public void Skip()
    {
        if (GetCurrentMatch() is { } card && !IsBlocked())
        {
            MarkSwiped(card);
            _actionHandler.ProcessSkip(card);
            SkipInternal(card, wasLike: false);
        }
    }

    public void Undo()
    {
        if (_undoState is not var (card, wasLike))
        {
            LogError("Undo called but no undo state found!", this);
            return;
        }

        // Reported before the insert, while GetCurrentMatch still gives the card that the undone
        // one will cover.
        _gameEvents.MatchUndo(wasLike, card.StoryName, GetCurrentMatch()?.StoryName ?? "");
        _matchStories.Insert(0, card);
        _blockManager.RestoreAvailableMatch();
        ClearUndoState();
    }

    public bool IsBlocked() => _blockManager.IsBlocked();

    public TimeSpan GetBlockDurationTime() => _blockManager.GetBlockDuration();

    public bool UnblockByAds()
    {
        _blockManager.Unblock(Config.MatchesAmountByAds);
        return true;
    }

    public async Task<bool> UnblockByGems()
    {
        var paid = await _player.SpendGems(Config.MatchesGemsPrice);
        if (paid)
            _blockManager.Unblock(Config.MatchesAmountByGems);

        return paid;
    }

    public void Dispose()
    {
        _chatService.ActiveChatChanged -= OnActiveChatChanged;
        _player.OnGenderChanged -= OnGenderChanged;
    }

    private bool IsReal(StoryConfig story) => _stories.IsValidStory(story, _player.Language);

    /// <summary>The stories of every gender that are free and have no chat yet.</summary>
    private List<StoryConfig> GetCandidates()
    {
        // A story that already has a chat is not offered again.
        var matched = _chatService.Chats.Select(chat => chat.Story).ToHashSet();
        return [.. _stories.GetStories().Values.Where(story => !story.IsPaidScenario && !matched.Contains(story.StoryName))];
    }

    /// <summary>
    /// Goes through the candidates of every gender, not just the dealt cards, and marks them for
    /// the player's current language.
    /// </summary>
    private void MarkFakes()
    {
        foreach (var story in GetCandidates().Where(story => !IsReal(story)))
            _matchRepository.SetFake(story.StoryName, isFake: true, _player.Language);
    }

    /// <summary>Deals a new deck unless the current one still has something to show.</summary>
    private void GenerateStory(bool init)
    {
        // With 3 real cards dealt, the deck is spent once 3 have been seen. With none dealt, 0 >=
        // 0 holds and it counts as spent at once.
        var spent = _matchStories.Count == 0 || _seenStories.Count >= _realStoriesCount;
        if (_initialized && (spent || _player.GenderContent != _genderContent))
            Deal(init);
    }

    private void Deal(bool init)
    {
        _genderContent = _player.GenderContent;
        _seenStories.Clear();
        _matchStories.Clear();
        _matchStories.AddRange(_mixer.SpecialGameDesignerRandomize(GetCandidates(), _genderContent, Config, init));
        _realStoriesCount = _matchStories.Count(IsReal);
        // A wished story that is not in this deck, for instance one of another gender, changes
        // nothing and waits for a later deal.
        if (_matchStories.Find(story => story.StoryName == _desiredStory) is { } desired)
        {
            _matchStories.Remove(desired);
            _matchStories.Insert(0, desired);
        }
    }

    private void MarkSwiped(StoryConfig card)
    {
        MarkSeen(card);
        if (card.StoryName == _desiredStory)
            _desiredStory = null;
    }

    private void MarkSeen(StoryConfig card)
    {
        // Fakes are not counted, or the deck would seem spent while real cards remained.
        if (IsReal(card))
            _seenStories.Add(card.StoryName);
    }

    /// <summary>The last card is never taken away: the deck is refilled under it, which costs no swipe.</summary>
    private void SkipInternal(StoryConfig card, bool wasLike)
    {
        if (_matchStories.Count > 1)
        {
            RemoveTopCard();
            _undoState = new(card, wasLike);
            UndoStateChanged?.Invoke();
            return;
        }

        GenerateStory(init: false);
        // A real card is put back on top of the new deal; a fake stays wherever the mixer placed
        // it.
        if (IsReal(card))
            SetAsFirstStory(card);

        ClearUndoState();
    }

    private void SetAsFirstStory(StoryConfig card)
    {
        // Not found is -1 and already on top is 0, and neither needs a move. The two cards swap
        // places, so the rest keep their order.
        if (_matchStories.IndexOf(card) is > 0 and var index)
            (_matchStories[0], _matchStories[index]) = (card, _matchStories[0]);
    }

    private void RemoveTopCard()
    {
        _matchStories.RemoveAt(0);
        // May raise MatchBlock, whose handlers then see the deck without the card but before
        // SkipInternal has stored the undo.
        _blockManager.ReduceAvailableMatches();
    }

    private void ClearUndoState()
    {
        // Keeps UndoStateChanged from being raised when there was nothing to undo.
        if (_undoState is not null)
        {
            _undoState = null;
            UndoStateChanged?.Invoke();
        }
    }

    private void OnGenderChanged(GenderContent gender) => RestoreQueue();

    private void OnActiveChatChanged(IChatStory? previous, IChatStory current)
    {
        // A chat opened by another way than a swipe takes its card along at no cost. After a like
        // the card is already gone and nothing is found.
        if (_matchStories.Find(story => story.StoryName == current.Story) is { } card)
        {
            _matchStories.Remove(card);
            MarkSeen(card);
        }

        // Otherwise Undo could bring back the card of a story whose chat is now active.
        if (_undoState?.Story.StoryName == current.Story)
            ClearUndoState();
    }

    private sealed record UndoState(StoryConfig Story, bool WasLike);
}
