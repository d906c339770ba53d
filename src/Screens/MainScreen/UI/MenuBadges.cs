/*
 * Computes a tab's badge number from the services' present state at each call, storing nothing, so
 * MenuController can poll it.
 */
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.Shop.Purchasing;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.MainScreen.UI;

/// <summary>How many things wait for the player on each tab.</summary>
public sealed class MenuBadges(
    IPlayer player,
    IChatService chatService,
    IAchievementService achievementService,
    IAdsService adsService,
    IPurchasingService purchasingService)
{
    /// <summary>
    /// The profile counts a bad name and a bad tag separately, giving 0 to 2; tabs without a case
    /// get 0.
    /// </summary>
    public int CountOf(MainMenuButton tab) => tab switch
    {
        MainMenuButton.UserProfile => (player.IsNameCorrect() ? 0 : 1) + (player.IsTagValid() ? 0 : 1),
        MainMenuButton.Achievements => achievementService.GetAllStatuses().Count(status => status.IsCompleted),
        MainMenuButton.Chats => chatService.Chats.Count(chat => !chat.StartedChat),
        MainMenuButton.Shop => CountShopGifts(),
        _ => 0,
    };

    /// <summary>
    /// An available ad adds one to the promotional packs: with an ad and two such packs the badge
    /// reads 3.
    /// </summary>
    private int CountShopGifts() => (adsService.IsAdsAvailable() ? 1 : 0) + purchasingService.GetPacks()
        .Count(pack => pack.Offer is Product.OfferType.PromoFree or Product.OfferType.PromoAd or Product.OfferType.Promo);
}
