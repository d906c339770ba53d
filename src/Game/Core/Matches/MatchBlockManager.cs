/*
 * Keeps the number of swipes left and the end of the block in the repository, so only the config
 * lives here. MatchService calls ReduceAvailableMatches for each card swiped away, and the last
 * swipe starts a block that ends by time or by Unblock.
 */
namespace Brindlecove.Tellmoor.Core.Matches;

/// <summary>Counts the swipes that are left, and blocks swiping for a while when they run out.</summary>
internal sealed class MatchBlockManager(IMatchRepository repository)
{
    public MatchesConfig Config { get; set; } = new();

    private int Available => repository.GetAvailableMatchesAmountBeforeBlock(Config.StartAvailableMatchesAmount);

    public event Action<DateTime>? MatchBlocked;
    public event Action? MatchUnblocked;

    public bool IsBlocked() => GetBlockDuration() > TimeSpan.Zero;

    public TimeSpan GetBlockDuration() => repository.GetBlockedTillDate()
        .NoFurtherThan(TimeSpan.FromSeconds(Config.MatchBlockDurationSecs), "The block of swipes", repository.SetBlockedTillDate)
        .GetRemainingTime();

    public void ReduceAvailableMatches()
    {
        var left = Available - 1;
        // With 5 left, 4 is stored. With 1 left the full amount is stored at once and the block
        // begins, so a block that simply runs out needs no refill.
        repository.SetAvailableMatchesAmountBeforeBlock(left > 0 ? left : Config.StartAvailableMatchesAmount);
        if (left <= 0)
            Block();
    }

    public void RestoreAvailableMatch()
    {
        // The swipe that began a block has already refilled the count, so undoing it adds nothing.
        if (Available < Config.StartAvailableMatchesAmount)
            repository.SetAvailableMatchesAmountBeforeBlock(Available + 1);
    }

    public void Unblock(int availableMatchesAmount)
    {
        // An end of now leaves no time remaining. The amount replaces the old count and is not
        // added to it.
        repository.SetBlockedTillDate(Clock.UtcNow);
        repository.SetAvailableMatchesAmountBeforeBlock(availableMatchesAmount);
        MatchUnblocked?.Invoke();
    }

    private void Block()
    {
        var end = Clock.UtcNow.AddSeconds(Config.MatchBlockDurationSecs);
        repository.SetBlockedTillDate(end);
        MatchBlocked?.Invoke(end);
    }
}
