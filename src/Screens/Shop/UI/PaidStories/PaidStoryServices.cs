/*
 * Bundles the dependencies that paid stories share, so subclasses hand their base one argument.
 */
using Brindlecove.Tellmoor.PaidStories;
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

public sealed record PaidStoryServices(
    IOfferPaidStoryService Sales, PaidStoryDelivery Delivery, IPlayer Player, GameEvents GameEvents, ILocalization Loc,
    OfferPaidStoryInfoPopupFactory InfoPopups);
