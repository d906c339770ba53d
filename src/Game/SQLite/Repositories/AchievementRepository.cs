/*
 * Serves achievement statuses backed by one table row for each name. Rows come from the base
 * repository, and a dictionary keyed by row name turns them into shared objects, so a change made
 * through one holder is seen by the others.
 */
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>Everyone who asks for an achievement gets the same status object.</summary>
public sealed class AchievementRepository(ISavedGame savedGame) : NamedRepository<DTO.Achievement>(savedGame), IAchievementRepository
{
    private readonly Dictionary<string, AchievementStatus> _achievements = [];

    public IReadOnlyList<AchievementStatus> GetAchievements() => [.. LoadAllItems().Select(SharedStatus)];

    public AchievementStatus Get(AchievementType type) => SharedStatus(GetOrCreateItem(type.ToString()));

    public AchievementStatus Update(AchievementStatus status) => UpdateItem(status.Id, row => status.Convert(row)).Convert(status);

    private AchievementStatus SharedStatus(DTO.Achievement row)
    {
        // A row's values are copied only when its name is first met. Later calls return the object
        // as its holders left it, even if the row was read anew.
        if (!_achievements.TryGetValue(row.Name, out var status))
            _achievements[row.Name] = status = row.Convert(new AchievementStatus());

        return status;
    }
}
