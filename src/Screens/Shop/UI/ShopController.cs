using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>The ways to get gems: the promo-ad row and the store's packs, which are listed anew at each enabling.</summary>
public sealed class ShopController : Column
{
    private const int StoreTimeoutMs = 10_000;

    private readonly ShopItem.Factory _factory;
    private readonly IPurchasingService _service;
    private readonly ConfigService _configService;
    private readonly ShopLoadingError _loadingErrorLabel;
    private readonly Node _localSpinner = new Node { new LoadingRing(112).At(Anchor.Center) }.Tall(400).Hidden();
    private readonly Grid _shopItemsContainer = new(3, Theme.Gap);
    private readonly Label _saleAmount = new("", Theme.Heading);
    private readonly Node _saleLabel;

    public ShopController(
        ShopItem.Factory factory, IPurchasingService service, ConfigService configService, AdItemView adRow, ShopLoadingError loadingError)
        : base(Theme.Gap)
    {
        (_factory, _service, _configService, _loadingErrorLabel) = (factory, service, configService, loadingError);
        _saleLabel = new Box(Theme.Action, Theme.Radius)
        {
            new Row(Theme.Gap)
            {
                new Prop("party-popper", 64),
                new Caption("Sale on all packs", Theme.Strong).Shrinking().Growing(),
                _saleAmount,
            },
        }.Padded((32, Theme.Gap)).Hidden();
        Add([adRow, _saleLabel, _localSpinner, _loadingErrorLabel.Hidden(), _shopItemsContainer]);
    }

    protected override void OnEnable() => StartRoutine(Init);

    protected override void OnDisable() => _shopItemsContainer.DestroyChildren();

    private async Task Init(CancellationToken stop)
    {
        var sale = _configService.AppRemoteConfig.GetSale();
        (_saleLabel.Active, _saleAmount.Text) = (sale > 0, $"-{sale}%");
        _loadingErrorLabel.Active = false;

        // A tab readied out of sight is put away again before the store answers: the spinner of that run must not come up later in
        // the run of the tab's showing.
        var (_, isReady) = await _service.Initialize().WithTimeout(StoreTimeoutMs).WithLoadingObject(_localSpinner, stop: stop);
        stop.ThrowIfCancellationRequested();

        var packs = isReady ? _service.GetPacks().ToList() : [];
        _shopItemsContainer.Add([.. packs.Select((pack, index) => _factory(pack.ProductId, index))]);
        _loadingErrorLabel.Active = !isReady || _loadingErrorLabel.HasReason;
    }
}
