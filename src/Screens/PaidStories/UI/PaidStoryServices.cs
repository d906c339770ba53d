/*
 * Carries the sales, delivery, player, event and text services together as one dependency.
 */
namespace Brindlecove.Tellmoor.PaidStories.UI;

public sealed record PaidStoryServices(
    IOfferPaidStoryService Sales, PaidStoryDelivery Delivery, IPlayer Player, GameEvents GameEvents, ILocalization Loc,
    OfferPaidStoryInfoPopupFactory InfoPopups);
