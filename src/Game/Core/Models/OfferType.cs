namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>A name is the key of the offer's stored row and, in lower case, its product in the store.</summary>
public enum OfferType
{
    None = 0,
    Offer_GoodStart = 1,
    Offer_KeepStoryGoing = 2,
    Offer_NeverStop = 3,
    Offer_FirstChance = 4,
    Offer_AfterAds = 5,
    Offer_SecretsDistance = 6,
    Offer_BringHerBackFaster = 7,
    Offer_WayHeart = 8,
    Offer_YouCenterAttention = 9,
    Offer_ReturnWithBonus = 10,
    Offer_BigStockBigProfit = 11,
    Offer_SuperDeal = 12,
    Offer_ContinueTheDate = 13,
}
