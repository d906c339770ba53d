using System.Globalization;
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>A view that sells one special offer, until it is bought or its time is over. The first such view starts that time.</summary>
public abstract class OfferBase(OfferStatus status, OfferServices services, bool hasCaption) : Node, IProductItem
{
    private readonly Label _prize = new("", Theme.Title);
    private readonly BonusPrizeItem _bonus = new();
    private bool _isCompleted;

    /// <summary>The offer was bought, or its time is over.</summary>
    public event Action? OnCompleted;

    public string ProductId { get; } = status.OfferType.ToString().ToLowerInvariant();

    protected OfferStatus Status => status;

    protected OfferServices Game => services;

    protected PriceTag BuyButton { get; } = new(isGems: false, hasCaption);

    protected SaleItem SaleItem { get; } = new();

    protected SaleTimer Timer { get; } = new();

    public Button GetPurchaseButton() => BuyButton;

    public void OnPurchaseStarted() => Game.StoreWait.Begin();

    // The view may have run out or been destroyed under the store's sheet. The gems are due all the same.
    public void OnPurchaseComplete(Product product)
    {
        Game.Player.AddGems((int)product.Quantity + status.Bonus);
        if (IsActiveAndEnabled)
            Game.Particles.AddGems(_prize);
        Game.Audio.PlaySound(AudioService.SoundType.PaidContent);
        Game.StoreWait.End();
        Game.GameEvents.PurchaseOffer(status.OfferType, product.ToContext());
        Completed().Forget();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailure failure)
    {
        Game.GameEvents.PurchaseOffer(status.OfferType, product.ToContext(failure));
        Game.StoreWait.End(failure);
    }

    public void OnProductFetched(Product product) => SetProductData();

    /// <summary>The price from which that discount leads to this one. One that ends in 8 is raised to end in 9.</summary>
    private static decimal GetOldPrice(decimal price, int percent)
    {
        var old = price * 100 / (100 - percent);
        return old % 10 == 8 ? old + 1 : old;
    }

    protected abstract string GetTimerText(TimeSpan left);

    /// <summary>The gems on sale, with the bonus beside them.</summary>
    protected Row BuildPrize(Alignment justify) => new(16, justify) { new Prop("gem", 72), _prize, _bonus };

    protected override void OnAwake()
    {
        SaleItem.SetSale(status.Sale);
        _bonus.SetBonus(status.Bonus);
        if (Game.Purchasing.GetProduct(ProductId) is null)
        {
            LogError($"Offer with product id = {ProductId} not found", this);
            return;
        }
        SetProductData();
        Game.Purchasing.AddOfferItem(this);
        Game.Purchasing.OnPurchaseCompleted += OnAnyPurchase;
    }

    protected override void OnStart() => StartRoutine(RunSale);

    protected override void OnDestroy()
    {
        Game.Purchasing.OnPurchaseCompleted -= OnAnyPurchase;
        Game.Purchasing.RemoveOfferItem(this);
    }

    // An offer can be on the screen as a popup and as a tile at once, and is sold only once.
    private void OnAnyPurchase(Product product)
    {
        if (ProductId.Equals(product.ProductId, StringComparison.OrdinalIgnoreCase))
            Completed().Forget();
    }

    private void SetProductData()
    {
        if (Game.Purchasing.PrepareOfferItem(this) is not { } product)
        {
            LogWarning($"Product is null (productId = {ProductId})", this);
            return;
        }
        _prize.Text = product.Quantity.ToString("0", CultureInfo.InvariantCulture);
        BuyButton.PriceText = product.PriceLabel;
        BuyButton.OldPriceText = status.Sale <= -100 ? "" : Format(GetOldPrice(Math.Truncate(product.Price), -status.Sale));

        string Format(decimal old) =>
            product.PriceLabel.IsEmpty() ? old.ToString(CultureInfo.InvariantCulture) : product.PriceLabel.ReplaceCulturePrice(old);
    }

    private async Task RunSale(CancellationToken stop)
    {
        if (!status.IsStartTimer && status.FinallyTime.GetRemainingTime() <= TimeSpan.Zero)
        {
            (status.FinallyTime, status.IsStartTimer) = (Clock.ToLocal(Clock.UtcNow.AddSeconds(status.SecondTime)), true);
            Game.Offers.SaveOfferStatus(status);
        }
        await Timer.CountDown(status.FinallyTime, GetTimerText, stop);
        await Completed();
    }

    private async Task Completed()
    {
        if (_isCompleted)
            return;
        (_isCompleted, BuyButton.Interactable, status.IsEnd) = (true, false, true);
        Game.Offers.SaveOfferStatus(status);
        await Wait.NextFrame();
        OnCompleted.SafeInvoke();
        Destroy();
    }
}
