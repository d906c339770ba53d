using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>The Stories tab. Every entry has an empty slot in the list; only the slots in or near the view hold a tile.</summary>
public sealed class CatalogController : Node
{
    private const int MaxVisibleItems = 16;
    private const float SlotHeight = 720;

    /// <summary>A row beyond each edge of the view is bound too, so that its pictures are there when it scrolls in.</summary>
    private static readonly Insets Reach = (0, SlotHeight);

    private readonly CatalogService _catalogService;
    private readonly ScenarioOpener _scenarioOpener;
    private readonly CatalogItemPopup _catalogItemPopup;
    private readonly CatalogItemPool _catalogItemPool;
    private readonly Column _container = new Column(Theme.Gap).Padded((Theme.Margin, 0, Theme.Margin, Theme.Margin));
    private readonly ScrollView _scrollRect;
    private readonly EmptyState _empty = new("books", "No stories here yet", "Try another language or other characters in your profile.");
    private readonly List<Item> _items = [];
    private int _headVisibleItemIndex;
    private int _visibleCount;

    public CatalogController(CatalogService catalogService, ScenarioOpener scenarioOpener, CatalogItemPopup popup, PopupLayer popups)
    {
        (_catalogService, _scenarioOpener, _catalogItemPopup) = (catalogService, scenarioOpener, popup.AddedTo(popups));
        _catalogItemPool = new CatalogItemPool(() => new CatalogItemView(OnCatalogItemClicked));
        _scrollRect = new ScrollView(_container);
        _scrollRect.Scrolled += RefreshVisibleItems;
        Add([_scrollRect, _empty, _catalogItemPool]);
    }

    protected override void OnEnable()
    {
        _catalogService.UpdateRequired += Rebuild;
        Rebuild();
    }

    protected override void OnDisable() => _catalogService.UpdateRequired -= Rebuild;

    private void Rebuild()
    {
        // Opening a story makes the list stale too, but it should not jump to its top under the player's tap.
        if (!_catalogService.HasUpdate || (_scenarioOpener.IsOpening && _items.Count > 0))
            return;

        Clear();
        // The entries come by group: each run of one group gets its title and its grid.
        var entries = _catalogService.GetCatalogItems();
        for (var index = 0; index < entries.Count;)
        {
            var (group, grid) = (entries[index].Group, new Grid(columns: 2, Theme.Gap));
            for (; index < entries.Count && entries[index].Group == group; index++)
            {
                var item = new Item(entries[index], new Node().Named(entries[index].StoryName).Tall(SlotHeight));
                _items.Add(item);
                grid.Add(item.Slot);
            }
            _container.Add([new CatalogTitle(group), grid]);
        }

        _empty.Active = _items.Count == 0;
        UpdateLayout();
        _scrollRect.NormalizedPosition = 1;
        RefreshVisibleItems();
    }

    private void Clear()
    {
        MoveWindow(head: 0, count: 0);
        _items.Clear();
        _container.DestroyChildren();
    }

    private void RefreshVisibleItems()
    {
        var head = Math.Max(_items.FindIndex(IsVisible), 0);
        MoveWindow(head, _items.Skip(head).Take(MaxVisibleItems).TakeWhile(IsVisible).Count());
    }

    private bool IsVisible(Item item) => _scrollRect.IsVisible(item.Slot, Reach);

    /// <summary>Takes the tiles from the slots that leave the window before it gives any to those that enter.</summary>
    private void MoveWindow(int head, int count)
    {
        for (var index = _headVisibleItemIndex; index < _headVisibleItemIndex + _visibleCount; index++)
        {
            if (index < head || index >= head + count)
                UnassignCatalogItemView(_items[index]);
        }

        (_headVisibleItemIndex, _visibleCount) = (head, count);
        foreach (var item in _items.Skip(head).Take(count).Where(item => item.View is null))
            AssignCatalogItemView(item);
    }

    private void AssignCatalogItemView(Item item)
    {
        item.View = _catalogItemPool.Take();
        item.View.Initialize(item.CatalogItem, item.Slot).Forget();
    }

    private void UnassignCatalogItemView(Item item)
    {
        if (item.View is { } view)
            _catalogItemPool.Return(view);
        item.View = null;
    }

    private void OnCatalogItemClicked(CatalogItem entry)
    {
        if (entry.Status == CatalogItemStatus.None)
            _catalogItemPopup.Show(entry);
        else
            _scenarioOpener.OpenChat(entry.StoryName, "catalog").Forget();
    }

    private sealed record Item(CatalogItem CatalogItem, Node Slot)
    {
        public CatalogItemView? View { get; set; }
    }
}
