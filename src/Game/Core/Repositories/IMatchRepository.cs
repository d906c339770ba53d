namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IMatchRepository
{
    void SetBlockedTillDate(DateTime time);
    DateTime GetBlockedTillDate();

    void SetAvailableMatchesAmountBeforeBlock(int amount);
    int GetAvailableMatchesAmountBeforeBlock(int defaultAmount);

    void AddLike(string story);
    void AddDislike(string story);
    void SetFake(string story, bool isFake, Language language);

    /// <summary>A story that was never swiped has a blank record, which is not stored.</summary>
    MatchData GetMatchData(string story);
}
