/*
 * Sells stories for gems and keeps price, sale and affordability in step with the player's
 * balance. SetProductData stores the price on show in GemsPrice; a purchase spends exactly that
 * amount, reports the outcome, then runs Completed or OnNotEnoughGems. Gem changes reach the
 * button only while the view is enabled. The carousel page sends its button to the info popup,
 * which buys through the page, while GemsPaidStoryPopup buys directly and closes when gems run
 * short.
 */
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.PaidStories.UI;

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

    /// <summary>
    /// A balance equal to the price is enough: 50 gems buy a story at 50.
    /// </summary>
    protected virtual void SetActiveBuyButton() => BuyButton.ApplyAffordabilityState(Game.Player.Gems >= GemsPrice);

    /// <summary>
    /// The sale price needs both a running sale and an offer config; lacking either, the regular
    /// price holds.
    /// </summary>
    private int GetCost() => IsSale && PaidConfig.OfferPaidStoryConfig is { } sale ? sale.SaleGems : PaidConfig.Gems;

    private void GemsChangedHandler(int gems, int change) => SetActiveBuyButton();

    private async Task OnPurchaseAsync()
    {
        // Checked before the lock is taken, so a second press during a purchase is dropped instead
        // of queued to pay again.
        if (_purchaseLock.IsLocked || !BuyButton.Interactable)
            return;
        using var purchasing = await _purchaseLock.LockAsync();

        // The sale ended within the last second: the player has not seen the price that now holds.
        if (GetCost() != GemsPrice)
        {
            // With 80 on show and a regular price of 100, GetCost now gives 100, so this press
            // spends nothing.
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

/// <summary>The carousel's page for a story that is sold for gems. It buys only through the info popup.</summary>
public sealed class GemsPaidStoryView : GemsPaidStory
{
    private const string RedNotification = "Not enough gems!";

    private readonly INotifier _notifier;

    public GemsPaidStoryView(StoryConfig config, PaidStoryServices services, INotifier notifier)
        : base(config, services, isPopup: false)
    {
        _notifier = notifier;
        BuyButton.Clicked += ShowInfoHandler;
        Add(BuildTile());
    }

    protected override void OnNotEnoughGems() => _notifier.ShowRedNotification(RedNotification);
}

public sealed class GemsPaidStoryPopup : GemsPaidStory
{
    private readonly TopUpButton _topUp;

    public GemsPaidStoryPopup(StoryConfig config, PaidStoryServices services, TellmoorPlayer avatarPlayer, TopUpButton topUp)
        : base(config, services, isPopup: true)
    {
        BuyButton.Clicked += OnPurchase;
        Add(BuildPopup(new PaidStoryPortrait(PaidConfig, avatarPlayer), _topUp = topUp));
    }

    protected override void OnNotEnoughGems() => Destroy();

    protected override void SetActiveBuyButton()
    {
        base.SetActiveBuyButton();
        // The exact opposite of the base affordability test, so topping up is offered only while
        // the price is out of reach.
        _topUp.Active = Game.Player.Gems < GemsPrice;
    }
}
