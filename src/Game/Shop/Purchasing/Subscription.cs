namespace Brindlecove.Tellmoor.Shop.Purchasing;

/// <summary>The terms of a product that is paid for period by period. The game sells none at present.</summary>
public sealed record Subscription(
    Period? SubscriptionPeriod = null,
    Period? FreeTrialPeriod = null,
    Period? GracePeriod = null,
    string? IntroductoryPrice = null,
    string? IntroductoryPriceAmount = null,
    Period? IntroductoryPricePeriod = null);

public sealed record Period(int Years = 0, int Months = 0, int Days = 0);
