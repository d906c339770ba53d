/*
 * Builds a pager of offer and story tiles with a row of dots, and builds it afresh on each
 * enabling and after each completed purchase. CreateList waits for the services, clears the old
 * pages, lets FillItems add the new ones in order, and starts the auto-scroll. Page changes then
 * come from a swipe, a dot or the timer; all of them meet in OnSnapPageChanged, which repaints the
 * dots and tells the timer of those it did not cause itself.
 */
using Brindlecove.Tellmoor.Core.Configs;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>The shop's carousel: a page for each running offer and paid story, the newest first. It takes no room while empty.</summary>
public sealed class PaidStoryController : Node
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.PaidStories.UI.PaidStoryController");

    private const float PageSeconds = 5;

    private readonly IPaidStoryService _paidStoryService;
    private readonly PaidStoryViewFactory _paidStoryFactory;
    private readonly IOfferPaidStoryService _offerPaidStoryService;
    private readonly IOfferService _offerService;
    private readonly OfferMini.Factory _offerMiniFactory;
    private readonly IUiSettings _uiSettings;
    private readonly AutoScrollController _autoScroll = new(PageSeconds);
    private readonly Pager _snap = new Pager(Theme.Gap).Tall(440);
    private readonly Row _paginationContainer = new(0, Alignment.Center);
    private readonly Node _paidStoryPanel;
    /// <summary>
    /// One dot for each live page, in page order, so the count also serves as the number of pages.
    /// </summary>
    private readonly List<Toggle> _dots = [];
    private Routine? _building;
    private bool _isAutoScrolling;

    public PaidStoryController(
        IPaidStoryService paidStoryService, PaidStoryViewFactory paidStoryFactory, IOfferPaidStoryService offerPaidStoryService,
        IOfferService offerService, OfferMini.Factory offerMiniFactory, IUiSettings uiSettings)
    {
        (_paidStoryService, _paidStoryFactory, _offerPaidStoryService) = (paidStoryService, paidStoryFactory, offerPaidStoryService);
        (_offerService, _offerMiniFactory, _uiSettings) = (offerService, offerMiniFactory, uiSettings);
        _snap.PageChanged += OnSnapPageChanged;
        Add(_paidStoryPanel = new Column(Theme.SmallGap) { _snap, _paginationContainer }.Hidden());
    }

    protected override void OnEnable() => Rebuild();

    protected override void OnDisable() => ClearList();

    private void Rebuild()
    {
        // Two builds at once could both fill the pager, so the earlier one is stopped first.
        _building?.Stop();
        _building = StartRoutine(CreateList);
    }

    private async Task CreateList(CancellationToken stop)
    {
        var isReady = await _paidStoryService.Initialize() || await _offerService.Initialize();
        // The one step here that is given the stop token, placed before anything on screen is
        // touched.
        await Wait.NextFrame(stop);
        // Cleared only now, so that after a purchase the old pages stay up while the services are
        // awaited. It must come before FillItems, which numbers the dots from the current count.
        ClearList();
        if (isReady)
            FillItems([.. GetOffers(), .. GetStories()]);

        // FillItems has switched the panel on, so it is hidden again if no tile survived. A single
        // page shows without dots; they appear from two on.
        _paidStoryPanel.Active = _dots.Count > 0;
        _paginationContainer.Active = _dots.Count > 1;
        _snap.GoTo(0, animated: false);
        UpdateDots();
        // Comes last because it needs the final page count and the page that is showing.
        _autoScroll.Start(_dots.Count, _snap.Page, OnAutoScrollPageChanged);
    }

    private void ClearList()
    {
        // The timer stops first, so that it cannot turn to a page that is being destroyed.
        _autoScroll.Stop();
        _snap.DestroyChildren();
        _paginationContainer.DestroyChildren();
        _dots.Clear();
    }

    private IEnumerable<CarouselItem> GetOffers() =>
        _offerService.GetAllStatuses().Select(offer => new CarouselItem(
            FirstSeen(offer.Name, isOnSale: true),
            () => _offerMiniFactory(offer).AddedTo(_snap).Set(tile => tile.OnCompleted += Rebuild)));

    private IEnumerable<CarouselItem> GetStories() =>
        _paidStoryService.GetPaidStories().OrderByDescending(story => story.PaidConfig?.Rating).Select(story => new CarouselItem(
            FirstSeen(story.StoryName, story.IsSale(_offerPaidStoryService.Check(story))),
            () => _paidStoryFactory.Create(story, _snap).Set(tile => tile.OnCompleted += Rebuild)));

    /// <summary>The moment at which the carousel first listed this on sale, in ticks; 0 until it has.</summary>
    private long FirstSeen(string name, bool isOnSale)
    {
        // Stamped once and kept: later calls return the same ticks, even after the sale has ended,
        // so a tile holds its place from one rebuild to the next.
        if (isOnSale && _uiSettings.GetLong(name, 0, Owner) == 0)
            _uiSettings.SetLong(name, Clock.Now.Ticks, Owner);
        return _uiSettings.GetLong(name, 0, Owner);
    }

    private void FillItems(List<CarouselItem> items)
    {
        // The tiles must wake as they are made: one that has nothing to sell then destroys itself, and gets no dot.
        _paidStoryPanel.Active = true;
        // The sort is stable. Stories that were never listed on sale all have 0, so they come last
        // and keep their order by falling rating.
        foreach (var item in items.OrderByDescending(item => item.Timestamp))
        {
            if (item.CreateTile().Active)
                _dots.Add(CreateDot(_dots.Count).AddedTo(_paginationContainer));
        }
    }

    private Toggle CreateDot(int page)
    {
        var mark = new Box(corners: Corners.Round).Inset(9);
        var dot = new Toggle().Tall(36).With(new ToggleWidth(36, 60)).Holding(mark)
            .Showing(isOn => mark.Fill = isOn ? Theme.Pink : Theme.Muted);
        dot.Changed += _ =>
        {
            // Tapping the dot of the current page switches it off although the page stays, so the
            // dots are set again afterwards.
            _snap.GoTo(page);
            UpdateDots();
        };
        return dot;
    }

    private void OnAutoScrollPageChanged(int previousIndex, int nextIndex)
    {
        // Marks page changes raised during GoTo as the timer's own; without it they would be
        // reported back to the timer as manual scrolls.
        _isAutoScrolling = true;
        _snap.GoTo(nextIndex);
        _isAutoScrolling = false;
    }

    private void OnSnapPageChanged(int newIndex)
    {
        UpdateDots();
        if (!_isAutoScrolling)
            _autoScroll.NotifyManualScroll(newIndex);
    }

    /// <summary>
    /// Sets the dots without notifying, as their Changed handler would turn the page and call back
    /// into this method.
    /// </summary>
    private void UpdateDots()
    {
        foreach (var (page, dot) in _dots.Index())
            dot.SetWithoutNotify(page == _snap.Page);
    }

    /// <summary>
    /// The tile is made by a delegate, so that sorting comes first and the pages enter the pager in
    /// their final order.
    /// </summary>
    private sealed record CarouselItem(long Timestamp, Func<Node> CreateTile);
}
