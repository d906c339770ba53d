/*
 * Finds the definition of an offer by its type. The table is built once from a fixed list, and its
 * definitions serve all requests, so they must keep no data of a single request.
 */
namespace Brindlecove.Tellmoor.Offers;

public interface IOfferDefinitionRegistry
{
    IOfferDefinition? Get(OfferType type);
}

public sealed class OfferDefinitionRegistry : IOfferDefinitionRegistry
{
    /// <summary>
    /// The keys come from the definitions themselves; two with the same Type would make
    /// ToDictionary throw.
    /// </summary>
    private readonly Dictionary<OfferType, IOfferDefinition> _definitions = new IOfferDefinition[]
    {
        new GoodStartOfferDefinition(),
        new ReturnWithBonusOfferDefinition(),
        new BigStockBigProfitOfferDefinition(),
        new FirstChanceOfferDefinition(),
        new BringHerBackFasterOfferDefinition(),
        new WayHeartOfferDefinition(),
        new YouCenterAttentionOfferDefinition(),
        new NeverStopOfferDefinition(),
        new AfterAdsOfferDefinition(),
        new SecretsDistanceOfferDefinition(),
        new KeepStoryGoingOfferDefinition(),
        new SuperDealOfferDefinition(),
        new ContinueTheDateOfferDefinition(),
    }.ToDictionary(definition => definition.Type);

    public IOfferDefinition? Get(OfferType type) => _definitions.GetValueOrDefault(type);
}
