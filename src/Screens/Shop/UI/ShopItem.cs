/*
 * Shows one gem pack, sells it and pays out its gems. The tile registers itself with the
 * purchasing service, which reports back through the OnProduct and OnPurchase methods.
 * SetProductData redraws everything from the record the service hands out, at each enabling,
 * fetch, purchase and end of a promo. StoreWait is shared by the tiles, so each OnPurchaseStarted
 * has to be matched by a completion or a failure.
 */
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>The tile of one gem pack.</summary>
public sealed partial class ShopItem : Box, IProductItem
{
    private readonly IPurchasingService _service;
    private readonly StoreWait _storeWait;
    private readonly ISettingsRepository _settings;
    private readonly IGemsSympathyParticles _particles;
    private readonly IPlayer _player;
    private readonly IAchievementService _achievementService;
    private readonly GameEvents _events;
    private readonly AudioService _audio;
    private readonly ConfigService _configService;
    /// <summary>
    /// Set only while the tile shows a promo offer, and null for other types.
    /// </summary>
    private Routine? _countdown;

    public ShopItem(
        string productId, int iconIndex, IPurchasingService service, StoreWait storeWait, ISettingsRepository settings,
        IGemsSympathyParticles particles, IPlayer player, IAchievementService achievementService, GameEvents events,
        AudioService audio, ConfigService configService)
        : base(Theme.Surface, Theme.Radius)
    {
        (ProductId, _service, _storeWait, _settings) = (productId, service, storeWait, settings);
        (_particles, _player, _achievementService, _events) = (particles, player, achievementService, events);
        (_audio, _configService) = (audio, configService);
        Add(Build(iconIndex));
        // Comes after Build, so the nodes exist before the service can call this tile. OnDestroy
        // takes the registration back.
        service.AddOfferItem(this);
    }

    public delegate ShopItem Factory(string productId, int iconIndex);

    /// <summary>
    /// Starts as the id given to the factory, then follows the record that the service returns for
    /// this tile.
    /// </summary>
    public string ProductId { get; private set; }

    public Button GetPurchaseButton() => _button;

    public void OnProductFetched(Product product) => SetProductData();

    public void OnPurchaseStarted() => _storeWait.Begin();

    /// <summary>
    /// The gems are granted even when the tile is out of sight. Only the particles and the redraw
    /// need it active, and OnEnable redraws it later anyway.
    /// </summary>
    public void OnPurchaseComplete(Product product)
    {
        _storeWait.End();
        Grant(product);
        _audio.PlaySound(AudioService.SoundType.PaidContent);
        if (IsActiveAndEnabled)
        {
            _particles.AddGems(_gemAmount);
            SetProductData();
        }
    }

    public void OnPurchaseFailed(Product product, PurchaseFailure failure)
    {
        _events.Purchase(product.ProductId, product.ToContext(failure));
        _storeWait.End(failure);
    }

    protected override void OnEnable() => SetProductData();

    protected override void OnDestroy() => _service.RemoveOfferItem(this);

    private void Grant(Product product)
    {
        // The record is shared, and whoever hears of the new balance may list the packs, which rewrites it.
        var (gems, type) = ((int)product.Quantity, product.Offer);
        _player.AddGems(gems);
        _achievementService.IncreaseAmount(AchievementType.BuyGems, gems);
        // Packs taken free or for an ad are reported as free packs, so they do not count as
        // purchases in the events.
        if (type is Product.OfferType.PromoFree or Product.OfferType.PromoAd)
        {
            _events.FreePack(gems);
        }
        else
        {
            _events.Purchase(product.ProductId, product.ToContext());
        }

        if (type == Product.OfferType.Promo)
            ProductExtensions.ProcessPromoOfferPurchase(_settings);
    }

    private void SetProductData()
    {
        // Without a record the tile keeps what it showed before, and a running countdown goes on.
        if (_service.PrepareOfferItem(this) is not { } product)
        {
            LogWarning($"Product is null (productId = {ProductId})", this);
            return;
        }

        ProductId = product.ProductId;
        _button.Offer = (product.ProductId, product.Offer, product.PriceLabel);
        var sale = _configService.AppRemoteConfig.GetSale();
        _price.Text = product.PriceLabel;
        _gemAmount.Text = $"{product.Quantity:0}";
        _oldGamAmount.Text = $"{product.GetOldPackPrice(sale):F2}";
        ProcessOfferType(product.Offer, sale > 0);

        // The old countdown is stopped first, or two of them would write to the same label after a
        // redraw.
        _countdown?.Stop();
        _countdown = product.Offer == Product.OfferType.Promo ? StartRoutine(stop => CountDown(product.OfferTime, stop)) : null;
    }

    /// <summary>
    /// A sale outranks the badges: a BestPrice pack at 20% off gets the sale glow and the old
    /// amount but no badge. A promo keeps its own glow and timer even then.
    /// </summary>
    private void ProcessOfferType(Product.OfferType type, bool isSale)
    {
        _freeBlock.Active = type == Product.OfferType.PromoFree;
        _adBlock.Active = type == Product.OfferType.PromoAd;
        _price.Active = !_freeBlock.Active && !_adBlock.Active;
        _oldGamContainer.Active = isSale;
        _oldGamAmount.Active = type != Product.OfferType.PromoFree;
        _timer.Active = _promoBackground.Active = type == Product.OfferType.Promo;
        _saleBackground.Active = isSale && type != Product.OfferType.Promo;
        _bestPrice.Active = !isSale && type == Product.OfferType.BestPrice;
        _mostPopular.Active = !isSale && type == Product.OfferType.MostPopular;
    }

    private async Task CountDown(DateTime end, CancellationToken stop)
    {
        while (end.GetRemainingTime() > TimeSpan.Zero)
        {
            _timerLabel.Text = end.GetRemainingTimeText();
            await Wait.Seconds(1, stop);
        }

        // Once the time is up, the promo is settled just as after a purchase, and the tile asks
        // the service again for what to show. That redraw also stops this routine, so nothing may
        // follow it.
        ProductExtensions.ProcessPromoOfferPurchase(_settings);
        SetProductData();
    }
}
