/*
 * Groups the shop, offer, player, text, audio and event services in one record, so a consumer can
 * take a single dependency.
 */
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Offers.UI;

public sealed record OfferServices(
    IPurchasingService Purchasing, IOfferService Offers, IPlayer Player, ILocalization Loc, AudioService Audio,
    IGemsSympathyParticles Particles, GameEvents GameEvents, StoreWait StoreWait);
