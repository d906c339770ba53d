namespace Brindlecove.Tellmoor.Core.Configs;

public sealed class OfferConfig
{
    public OfferData[] OffersData { get; init; } = [];
}

/// <summary>The settings of one special offer. Its title and description are text keys.</summary>
public sealed class OfferData
{
    public OfferType OfferType { get; init; }
    public AssetReference<Sprite> BackgroundPanel { get; init; } = new();
    public AssetReference<Sprite> BackgroundMini { get; init; } = new();
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The discount in percent as it is shown, with its minus sign.</summary>
    public int Sale { get; init; }

    /// <summary>The seconds that the offer lasts.</summary>
    public uint SecondTime { get; init; }

    public int Bonus { get; init; }
}
