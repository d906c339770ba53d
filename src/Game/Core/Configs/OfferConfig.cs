namespace Brindlecove.Tellmoor.Core.Configs;

public sealed class OfferConfig
{
    public OfferData[] OffersData { get; set; } = [];
}

/// <summary>The settings of one special offer. Its title and description are text keys.</summary>
public sealed class OfferData
{
    public OfferType OfferType { get; set; }
    public AssetReference<Sprite> BackgroundPanel { get; set; } = new();
    public AssetReference<Sprite> BackgroundMini { get; set; } = new();
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>The discount in percent as it is shown, with its minus sign.</summary>
    public int Sale { get; set; }

    /// <summary>The seconds that the offer lasts.</summary>
    public uint SecondTime { get; set; }

    public int Bonus { get; set; }
}
