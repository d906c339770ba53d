/*
 * Ties a paid story to the purchasing service as an offer item. Init picks the product and
 * registers the view, and OnDestroy removes it. A purchase runs from OnPurchaseStarted, which
 * opens the store wait, to OnPurchaseComplete or OnPurchaseFailed, which close it; only the former
 * goes on to Completed.
 */
using Brindlecove.Tellmoor.Core.Configs;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>Sells a story as a product of the store: the sale's product while that runs, then the regular one.</summary>
public abstract class StorePaidStory(
    StoryConfig config, PaidStoryServices services, IPurchasingService service, StoreWait wait, bool isPopup)
    : BasePaidStory(config, services, isPopup), IProductItem
{
    /// <summary>The product whose price is shown.</summary>
    public string ProductId { get; private set; } = "";

    public Button GetPurchaseButton() => BuyButton;

    public void OnPurchaseStarted()
    {
        PurchaseStay = Loop.Stage.Scenes.Active?.Lifetime ?? Lifetime.Unowned;
        wait.Begin();
    }

    public void OnPurchaseComplete(Product product)
    {
        Game.GameEvents.PurchasePaidStory(Config.StoryName, product.ToContext());
        wait.End();
        Completed().Forget();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailure failure)
    {
        Game.GameEvents.PurchasePaidStory(Config.StoryName, product.ToContext(failure));
        wait.End(failure);
    }

    public void OnProductFetched(Product product) => ChangePrice();

    /// <summary>
    /// Starts no payment itself, but goes through the same button that GetPurchaseButton hands out.
    /// </summary>
    protected override void OnPurchase() => BuyButton.Click();

    protected override bool Init()
    {
        if (!base.Init())
            return false;
        ProductId = PaidConfig.ResolveProductId(IsSale);
        // Checked before registering, so a view whose product is unknown is never added to the
        // service.
        if (service.GetProduct(ProductId) is null)
        {
            LogError($"Story with product id = {ProductId} not found", this);
            return false;
        }
        service.AddOfferItem(this);
        return true;
    }

    protected override void OnDestroy() => service.RemoveOfferItem(this);

    protected override void SetProductData()
    {
        // The sale may have ended since Init, so the product is resolved again, and before the
        // service is handed this item.
        ProductId = PaidConfig.ResolveProductId(IsSale);
        if (service.PrepareOfferItem(this) is not { } product)
        {
            LogWarning($"Product is null (productId = {ProductId})", this);
            return;
        }

        BuyButton.PriceText = product.PriceLabel;
        // The regular product supplies the price to compare with. Without it the price label still
        // stands, but no sale is applied.
        if (service.GetProduct(PaidConfig.ProductID) is { } regular)
            ApplyIapSale(product, regular, PaidConfig.Sale);
    }
}
