namespace Brindlecove.Ink.Values;

/// <summary>The story's <c>LIST</c> declarations.</summary>
internal sealed class ListDefinitions
{
    private readonly ILookup<string, ListItem> _byOrigin;
    private readonly Dictionary<string, ListValue> _byName = [];

    public ListDefinitions(IReadOnlyList<ListItem> items)
    {
        _byOrigin = items.ToLookup(item => item.Origin);
        foreach (var item in items)
            _byName[item.Name] = _byName[item.FullName] = new ListValue([item]);
    }

    /// <summary>The one-item list that "item" or "origin.item" stands for.</summary>
    public ListValue? Named(string name) => _byName.GetValueOrDefault(name);

    public IEnumerable<ListItem> Numbered(string origin, int number) => _byOrigin[origin].Where(item => item.Number == number).Take(1);

    public IEnumerable<ListItem> AllFor(ListValue list) => list.Origins.SelectMany(origin => _byOrigin[origin]);

    /// <summary>Moves every item along its own list; one that lands on no item is dropped.</summary>
    public ListValue Shift(ListValue list, int distance) =>
        new(list.Items.SelectMany(item => Numbered(item.Origin, item.Number + distance)));
}
