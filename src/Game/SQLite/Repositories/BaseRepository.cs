using Brindlecove.Tellmoor.SQLite.DTO;
using SQLite;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>One table behind a cache of the rows met so far. While the database is closed nothing is found or created.</summary>
public abstract class BaseRepository<T> : IDisposable where T : BaseItem, new()
{
    private static readonly string Table = typeof(T).Name;

    private readonly ISavedGame _savedGame;

    protected BaseRepository(ISavedGame savedGame)
    {
        _savedGame = savedGame;
        _savedGame.DbClose += DropCache;
    }

    protected SQLiteConnection? Db => _savedGame.Db;

    private List<T> Items { get; set; } = [];

    /// <summary>Only empties the cache: the repository stays usable.</summary>
    public void Dispose()
    {
        DropCache();
        GC.SuppressFinalize(this);
    }

    protected void DropCache() => Items = [];

    /// <summary>Replaces the cache by the matching rows, in ascending id.</summary>
    protected IReadOnlyList<T> LoadAllItems(RowFilter<T>? filter = null) => Items = Query(filter);

    protected T? GetItem(RowFilter<T> filter)
    {
        var item = Items.Find(filter.Matches);
        if (item is null && Query(filter) is [var stored, ..])
            Items.Add(item = stored);

        return item;
    }

    /// <summary>Asks the table only while the cache is empty, so a partly filled cache gives only the rows that it holds.</summary>
    protected IReadOnlyList<T> GetItems(RowFilter<T>? filter = null) =>
        Items.Count == 0 ? LoadAllItems(filter) : filter is null ? Items : Items.FindAll(filter.Matches);

    protected T CreateItem(Action<T> initializer)
    {
        var item = new T();
        initializer(item);
        return Insert(item);
    }

    /// <summary>Inserts a copy of the item and gives the item the new id.</summary>
    protected T AddItem(T item)
    {
        if (item.Id != 0)
        {
            LogError($"{Table} is already initialized by Id({item.Id}): {item}", this);
            if (GetItem(RowFilter.Id<T>(item.Id)) is { } stored)
            {
                UpdateItem(Items[Items.IndexOf(stored)] = item with { });
                return item;
            }
        }

        item.Id = Insert(item with { }).Id;
        return item;
    }

    /// <summary>Lets the converter write into the row and stores it. A row that has vanished is made anew, under a new id.</summary>
    protected T UpdateItem(int id, Action<T> converter)
    {
        if (GetItem(RowFilter.Id<T>(id)) is not { } item)
        {
            LogError($"{Table} does not exist: {id}", this);
            return CreateItem(converter);
        }

        converter(item);
        UpdateItem(item);
        return item;
    }

    protected void UpdateItem(T item) => _savedGame.Write(db => db.Update(item));

    protected void UpdateItem(RowFilter<T> filter)
    {
        if (GetItem(filter) is { } item)
        {
            UpdateItem(item);
        }
        else
        {
            GameLog.Error($"{Table}: Update item ERROR - data should not be null");
        }
    }

    protected void DeleteAllItems()
    {
        DropCache();
        _savedGame.Write(db => db.DeleteAll<T>());
    }

    protected void DeleteItem(RowFilter<T> filter)
    {
        if (GetItem(filter) is { } item)
        {
            DeleteItem(item);
        }
        else
        {
            LogError($"{Table}: Delete item ERROR - item not found");
        }
    }

    protected void DeleteItem(T item)
    {
        if (item.Id == 0)
        {
            LogError($"{Table}: DTO is not created! ");
            return;
        }

        _savedGame.Write(db => db.Delete(item));
        Items.Remove(item);
    }

    private T Insert(T item)
    {
        if (_savedGame.IsOpen)
        {
            _savedGame.Write(db => db.Insert(item));
            Items.Add(item);
        }

        return item;
    }

    private List<T> Query(RowFilter<T>? filter) => (filter is null
        ? Db?.Query<T>($"SELECT * FROM \"{Table}\" ORDER BY Id")
        : Db?.Query<T>($"SELECT * FROM \"{Table}\" WHERE {filter.Column} = ? ORDER BY Id", filter.Value)) ?? [];
}
