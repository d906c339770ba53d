/*
 * Pairs each offer with the condition it needs and the numbers for it. OfferService calls
 * OnRequested first and then, if the offer is still open, CreateCondition, whose result goes into
 * a rule. What is read from the active chat here is fixed at that moment, while the state and the
 * store are handed on as objects. The definitions hold no fields, so one instance can serve every
 * request.
 */
namespace Brindlecove.Tellmoor.Offers;

internal sealed class GoodStartOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_GoodStart;

    public override IShowCondition CreateCondition(OfferRequest request) => new SpentGemsCondition(request.State, threshold: 50);
}

internal sealed class ReturnWithBonusOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_ReturnWithBonus;

    /// <summary>
    /// Product ids must be spelled as purchases report them, since BuyOfferInfoStore keeps its
    /// counts under Product.ProductId.
    /// </summary>
    public override IShowCondition CreateCondition(OfferRequest request) =>
        new BuyLotOfferCondition(request.State, request.Store, threshold: 50, ComparisonType.LessThan, ["pack2", "pack3"]);
}

internal sealed class BigStockBigProfitOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_BigStockBigProfit;

    public override IShowCondition CreateCondition(OfferRequest request) =>
        new BuyLotOfferCondition(request.State, request.Store, threshold: 200, ComparisonType.LessThan, ["pack5", "pack6"]);
}

internal sealed class FirstChanceOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_FirstChance;

    public override IShowCondition CreateCondition(OfferRequest request) =>
        new FirstChanceOfferCondition(request.State, request.Store, gamingSessions: 5);
}

internal sealed class BringHerBackFasterOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_BringHerBackFaster;

    public override IShowCondition CreateCondition(OfferRequest request)
    {
        var story = request.ChatService.ActiveChat;
        // Without an active chat both comparisons are made with null and give false, so no
        // separate check is needed. The wait must be longer than a minute: exactly 60 seconds
        // gives false, 61 gives true.
        var isLongWait = story?.Chat.GetOfflineLeft() > TimeSpan.FromMinutes(1);
        var isPaid = story?.OfflineUnlockCost() > 0;
        return new OfflineCondition(request.State, threshold: 15, ComparisonType.LessThan, isLongWait, isPaid, seconds: 5);
    }
}

internal sealed class WayHeartOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_WayHeart;

    public override IShowCondition CreateCondition(OfferRequest request)
    {
        // Only the first of the current choices counts. The pattern fails for no chat, null or an
        // empty list, and haveDate is then false.
        var haveDate = request.ChatService.ActiveChat?.GetCurrentChoices() is [var first, ..] && first.IsRendezvous();
        return new DateCondition(request.State, haveDate, threshold: 20, ComparisonType.LessThan);
    }
}

internal sealed class YouCenterAttentionOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_YouCenterAttention;

    public override IShowCondition CreateCondition(OfferRequest request) => new YouCenterAttentionCondition(request.State);
}

internal sealed class NeverStopOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_NeverStop;

    /// <summary>
    /// The price is a fixed 15; the one in the request is not used.
    /// </summary>
    public override IShowCondition CreateCondition(OfferRequest request) => new GemsCondition(request.State, price: 15, seconds: 5);
}

internal sealed class AfterAdsOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_AfterAds;

    public override IShowCondition CreateCondition(OfferRequest request) => new WatchAdsCondition(request.State, adsCount: 20, seconds: 5);

    /// <summary>
    /// This runs before the condition is created, so the request that reports an ad is already
    /// included in the count, up to the counter's limit. It also counts when the offer can no
    /// longer show.
    /// </summary>
    public override void OnRequested(IOfferStateTracker state) => state.IncrementWatchAds();
}

internal sealed class SecretsDistanceOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_SecretsDistance;

    /// <summary>
    /// Nothing of the request is passed on, only the seconds.
    /// </summary>
    public override IShowCondition CreateCondition(OfferRequest request) => new SecretsDistanceCondition(seconds: 10);
}

internal sealed class KeepStoryGoingOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_KeepStoryGoing;

    /// <summary>
    /// A price of 0 means that the situation names no sum, which leaves nothing to compare the gems
    /// with. DummyCondition then takes the place of GemsCondition.
    /// </summary>
    public override IShowCondition CreateCondition(OfferRequest request) =>
        request.Price > 0 ? new GemsCondition(request.State, request.Price, seconds: 5) : new DummyCondition();
}

internal sealed class SuperDealOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_SuperDeal;

    public override IShowCondition CreateCondition(OfferRequest request) =>
        new SuperDealOfferCondition(request.State, request.Store, ["pack0", "pack1"], ComparisonType.LessThanOrEqualTo, threshold: 8);
}

internal sealed class ContinueTheDateOfferDefinition : OfferDefinitionBase
{
    public override OfferType Type => OfferType.Offer_ContinueTheDate;

    /// <summary>
    /// Chooses by price as the offer to keep the story going does, but gives GemsCondition 0
    /// seconds instead of 5.
    /// </summary>
    public override IShowCondition CreateCondition(OfferRequest request) =>
        request.Price > 0 ? new GemsCondition(request.State, request.Price, seconds: 0) : new DummyCondition();
}
