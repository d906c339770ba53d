using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>A table with one row for each name, inserted when the name is first asked for.</summary>
public abstract class NamedRepository<T>(ISavedGame savedGame) : BaseRepository<T>(savedGame) where T : NamedItem, new()
{
    protected T GetOrCreateItem(string name) => GetItem(RowFilter.Name<T>(name)) ?? CreateItem(row => row.Name = name);
}
