/*
 * Prices a story in gems and takes them when the player buys. SetProductData works out the price
 * and paints the button, and each change of the gem balance repaints it. OnPurchase spends the
 * price that was shown, then completes the sale or leaves the shortage to OnNotEnoughGems, which
 * each subclass answers in its own way.
 */
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>Sells a story for gems.</summary>
public abstract class GemsPaidStory(StoryConfig config, PaidStoryServices services, bool isPopup) : BasePaidStory(config, services, isPopup)
{
    private readonly AsyncLock _purchaseLock = new();

    protected override void OnPurchase() => OnPurchaseAsync().Forget();

    protected abstract void OnNotEnoughGems();

    protected override void OnEnable()
    {
        base.OnEnable();
        Game.Player.OnGemsChanged += GemsChangedHandler;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.Player.OnGemsChanged -= GemsChangedHandler;
    }

    protected override void SetProductData()
    {
        GemsPrice = GetCost();
        BuyButton.PriceText = $"{GemsPrice}";
        ApplyGemsSale(GemsPrice, PaidConfig.Gems, PaidConfig.Sale);
        SetActiveBuyButton();
    }

    protected virtual void SetActiveBuyButton() => BuyButton.ApplyAffordabilityState(Game.Player.Gems >= GemsPrice);

    /// <summary>
    /// The sale price needs both a running sale and an offer config. With Gems at 100 and SaleGems
    /// at 60 this gives 60 during the sale and 100 after it, which is how OnPurchaseAsync notices
    /// that the shown price is out of date.
    /// </summary>
    private int GetCost() => IsSale && PaidConfig.OfferPaidStoryConfig is { } sale ? sale.SaleGems : PaidConfig.Gems;

    private void GemsChangedHandler(int gems, int change) => SetActiveBuyButton();

    private async Task OnPurchaseAsync()
    {
        // A tap during a running purchase is dropped, not queued: a queued one could spend the
        // gems a second time.
        if (_purchaseLock.IsLocked || !BuyButton.Interactable)
            return;
        using var purchasing = await _purchaseLock.LockAsync();
        PurchaseStay = Loop.Stage.Scenes.Active?.Lifetime ?? Lifetime.Unowned;

        // The sale ended within the last second: the player has not seen the price that now holds.
        if (GetCost() != GemsPrice)
        {
            ChangePrice();
            return;
        }

        var success = await Game.Player.SpendGems(GemsPrice);
        SendGemsPurchaseEvent(success);
        if (success)
            await Completed();
        else
            OnNotEnoughGems();
    }

    private void SendGemsPurchaseEvent(bool success) => Game.GameEvents.PurchaseGemsStory(
        Config.StoryName, GemsPrice, new GameEvents.PurchaseContext(Config.StoryName, "Gems", GemsPrice, success ? null : "NotEnoughGems"));
}
