namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>The stories and the balance of the game, which travel with the content.</summary>
public sealed class AppRemoteConfig
{
    public bool CatalogFeature { get; init; }
    public StoryConfig[] Stories { get; init; } = [];

    /// <summary>When set, a new player is not asked whose stories to show.</summary>
    public GenderContent StartGender { get; init; }

    public int StartGemsAmount { get; init; }

    /// <summary>The promo ads that may be watched before the first cool-down.</summary>
    public int FirstPromoAdCount { get; init; }

    /// <summary>The promo ads that may be watched between later cool-downs.</summary>
    public int PromoAdCount { get; init; }

    /// <summary>After this many later cool-downs, one lasts until the end of the day.</summary>
    public int MaxCountPromoAdCountCoolDown { get; init; }

    public int PromoAdCoolDownSecs { get; init; }
    public int GemsForPromoAds { get; init; }
    public int GemsForInviteFriend { get; init; }

    /// <summary>The gems paid for updating the game.</summary>
    public int CoinsForUpdating { get; init; }

    /// <summary>The shop-wide discount in percent.</summary>
    public int SaleAmount { get; init; }

    /// <summary>The gems that replaying a date costs.</summary>
    public int DatePrice { get; init; }
}
