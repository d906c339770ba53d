/*
 * Bundles what the offer views share into one constructor argument, which OfferBase hands to its
 * subclasses as Game.
 */
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Shop.UI.Offers;

public sealed record OfferServices(
    IPurchasingService Purchasing, IOfferService Offers, IPlayer Player, ILocalization Loc, AudioService Audio,
    IGemsSympathyParticles Particles, GameEvents GameEvents, StoreWait StoreWait);
