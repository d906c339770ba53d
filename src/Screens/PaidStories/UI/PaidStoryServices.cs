using Brindlecove.Tellmoor.Offers.UI;
using Brindlecove.Tellmoor.Shop.Purchasing;
using static Brindlecove.Tellmoor.PaidStories.UI.PaidStoryExtensions;

namespace Brindlecove.Tellmoor.PaidStories.UI;

public sealed record PaidStoryServices(
    IOfferPaidStoryService Sales, PaidStoryDelivery Delivery, IPlayer Player, GameEvents GameEvents, ILocalization Loc,
    OfferPaidStoryInfoPopupFactory InfoPopups);
