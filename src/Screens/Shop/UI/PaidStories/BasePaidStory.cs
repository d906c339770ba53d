using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using static Brindlecove.Tellmoor.PaidStories.UI.PaidStoryExtensions;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>A view that sells a story. The first one that is shown after the story's sale has been earned starts that sale.</summary>
public abstract partial class BasePaidStory(StoryConfig config, PaidStoryServices services, bool isPopup)
    : Node, IOfferTimerProvider, IOfferPurchaseNotifier
{
    private const string AnalyticsOfferPopupSource = "offer_popup";
    private const string AnalyticsShopSource = "shop";

    private PaidStoryStatus? _paidStoryStatus;

    public event Action<string>? TimerChanged { add => Timer.Changed += value; remove => Timer.Changed -= value; }

    public event Action? OnCompleted;

    public event Action? OnWithdrawn;

    public StoryConfig Config => config;

    public PaidStoryConfig PaidConfig { get; } = config.PaidConfig ?? new PaidStoryConfig();

    public bool IsSale => Config.IsSale(_paidStoryStatus);

    public int SalePercent { get; private set; }

    public string CurrentTimerText => Timer.Text;

    public PriceTag BuyButton { get; } = new(isGems: config.PaidConfig is { Gems: > 0 }, hasCaption: isPopup);

    /// <summary>The price in gems that is shown; 0 for a story that is sold for money.</summary>
    protected int GemsPrice { get; set; }

    protected PaidStoryServices Game => services;

    private SaleTimer Timer { get; } = new();

    private SaleItem SaleItem { get; } = new();

    /// <summary>Buys the story at the price that is shown.</summary>
    protected abstract void OnPurchase();

    /// <summary>Shows the prices as they are now.</summary>
    protected abstract void SetProductData();

    /// <summary>False when the story cannot be sold, which has then been logged.</summary>
    protected virtual bool Init()
    {
        if (!Config.IsPaidScenario)
        {
            LogError($"Story {Config.StoryName} is not paid scenario", this);
            return false;
        }

        StartSale();
        return true;
    }

    protected override void OnAwake()
    {
        if (Init())
            SetProductData();
        else
            Destroy();
    }

    protected override void OnEnable()
    {
        Game.Delivery.Delivered += OnDelivered;
        if (_paidStoryStatus is { IsEnd: false } sale)
            StartRoutine(stop => RunSale(sale.FinallyTime, stop));
    }

    protected override void OnDisable()
    {
        Game.Delivery.Delivered -= OnDelivered;
        OnWithdrawn.SafeInvoke();
    }

    protected void ApplyGemsSale(int saleGems, int regularGems, int salePercentConfig)
    {
        var oldPrice = GetOldGemsPrice(regularGems, salePercentConfig);
        ApplySale(saleGems, oldPrice, FormatOldGemsPrice(oldPrice));
    }

    protected void ApplyIapSale(Product saleProduct, Product regularProduct, int salePercentConfig)
    {
        var oldPrice = GetOldPrice(regularProduct.Price, salePercentConfig);
        ApplySale(saleProduct.Price, oldPrice, saleProduct.OldPriceLabel(oldPrice));
    }

    /// <summary>Shows the price that holds now, and closes whatever still shows the last one.</summary>
    protected void ChangePrice()
    {
        SetProductData();
        OnWithdrawn.SafeInvoke();
    }

    protected void ShowInfoHandler()
    {
        Game.InfoPopups.Create(BuildOfferInfo(), OnPurchase, this, this);
        Game.GameEvents.PaidStoryInfoPopupShown(Config.StoryName, IsSale, isPopup ? AnalyticsOfferPopupSource : AnalyticsShopSource);
    }

    /// <summary>The lifetime of the scene in which the purchase began: a store's sheet answers some frames later.</summary>
    protected Lifetime PurchaseStay { get; set; } = Lifetime.Unowned;

    /// <summary>Delivers the story, whether or not this view still exists.</summary>
    protected async Task Completed()
    {
        EndSale();
        try
        {
            await Game.Delivery.Deliver(Config, PurchaseStay);
        }
        finally
        {
            Destroy();
        }
    }

    private OfferPaidStoryInfo BuildOfferInfo() => new(Config, IsSale, GemsPrice, BuyButton.PriceText, BuyButton.OldPriceText, SalePercent);

    // A story can be on the screen as a popup and as a tile at once, and is sold only once.
    private void OnDelivered(StoryConfig story)
    {
        if (story.StoryName != Config.StoryName)
            return;

        BuyButton.Interactable = false;
        OnCompleted.SafeInvoke();
    }

    private void ApplySale(decimal price, decimal oldPrice, string oldPriceText)
    {
        SalePercent = CalcSalePercent(price, oldPrice);
        SaleItem.SetSale(-SalePercent);
        BuyButton.OldPriceText = SalePercent > 0 ? oldPriceText : "";
    }

    private void StartSale()
    {
        _paidStoryStatus = Game.Sales.Check(Config);
        if (_paidStoryStatus is { IsEnd: false, IsStartTimer: false } sale && !IsSale)
        {
            var seconds = PaidConfig.OfferPaidStoryConfig?.SecondTime ?? 0;
            (sale.FinallyTime, sale.IsStartTimer) = (Clock.ToLocal(Clock.UtcNow.AddSeconds(seconds)), true);
            Game.Sales.SaveOfferStatus(sale);
        }
    }

    private async Task RunSale(DateTime end, CancellationToken stop)
    {
        await Timer.CountDown(end, PaidStoryExtensions.GetCountdownText, stop);
        EndSale();
        ChangePrice();
    }

    private void EndSale()
    {
        // Read anew: another view of this story may have stored the status since.
        _paidStoryStatus = Game.Sales.Check(Config);
        if (_paidStoryStatus is not { IsEnd: false } sale)
            return;

        sale.IsEnd = true;
        Game.Sales.SaveOfferStatus(sale);
    }
}
