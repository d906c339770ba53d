namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>The stories and the balance of the game, which travel with the content.</summary>
public sealed class AppRemoteConfig
{
    public bool CatalogFeature { get; set; }
    public StoryConfig[] Stories { get; set; } = [];

    /// <summary>When set, a new player is not asked whose stories to show.</summary>
    public GenderContent StartGender { get; set; }

    public int StartGemsAmount { get; set; }

    /// <summary>The promo ads that may be watched before the first cool-down.</summary>
    public int FirstPromoAdCount { get; set; }

    /// <summary>The promo ads that may be watched between later cool-downs.</summary>
    public int PromoAdCount { get; set; }

    /// <summary>After this many later cool-downs, one lasts until the end of the day.</summary>
    public int MaxCountPromoAdCountCoolDown { get; set; }

    public int PromoAdCoolDownSecs { get; set; }
    public int GemsForPromoAds { get; set; }
    public int GemsForInviteFriend { get; set; }

    /// <summary>The gems paid for updating the game.</summary>
    public int CoinsForUpdating { get; set; }

    /// <summary>The shop-wide discount in percent.</summary>
    public int SaleAmount { get; set; }

    /// <summary>The gems that replaying a date costs.</summary>
    public int DatePrice { get; set; }
}
