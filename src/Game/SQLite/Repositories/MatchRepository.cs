/*
 * Records likes, dislikes and fake marks for stories, with one shared match object per story name.
 * Every change takes that object, alters it in memory, then inserts or updates its row. The
 * blocking date and the amount of available matches are not rows here but go through the settings
 * repository.
 */
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class MatchRepository(ISavedGame savedGame, ISettingsRepository settings) : BaseRepository<Match>(savedGame), IMatchRepository
{
    public const string BlockedTillDateKey = "BlockedTill";
    public const string AvailableMatchesAmountBeforeBlockKey = "AvailableMatchesAmount";

    private readonly Dictionary<string, MatchData> _matches = [];

    public void SetBlockedTillDate(DateTime time) => settings.Set(BlockedTillDateKey, time);

    /// <summary>
    /// The settings keep the moment in UTC and give it back in local time. With nothing stored, the
    /// answer is the earliest possible date, so a comparison with the present finds it already
    /// past.
    /// </summary>
    public DateTime GetBlockedTillDate() => settings.GetDateTime(BlockedTillDateKey, DateTime.MinValue);

    public void SetAvailableMatchesAmountBeforeBlock(int amount) => settings.Set(AvailableMatchesAmountBeforeBlockKey, amount);

    public int GetAvailableMatchesAmountBeforeBlock(int defaultAmount) =>
        settings.GetInt(AvailableMatchesAmountBeforeBlockKey, defaultAmount);

    public void AddLike(string story) => Change(story, match => match.AddLike());

    public void AddDislike(string story) => Change(story, match => match.AddDislike());

    public void SetFake(string story, bool isFake, Language language) => Change(story, match => match.SetFake(isFake, language));

    /// <summary>A story that was never swiped gets its row only with its first change.</summary>
    public MatchData GetMatchData(string story)
    {
        if (!_matches.TryGetValue(story, out var match))
            _matches[story] = match = GetItem(RowFilter.Name<Match>(story))?.Convert(new MatchData()) ?? new MatchData { Name = story };

        return match;
    }

    private void Change(string story, Action<MatchData> change)
    {
        var match = GetMatchData(story);
        change(match);
        // Id 0 marks a match without a row. The first like inserts one, say with id 7, and the
        // copy back below brings that id into the shared object, so a following dislike updates
        // row 7 instead of inserting a second.
        var row = match.Id == 0 ? AddItem(match.Convert(new Match())) : UpdateItem(match.Id, stored => match.Convert(stored));
        row.Convert(match);
    }
}
