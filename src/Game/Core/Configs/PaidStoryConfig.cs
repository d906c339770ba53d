namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>How a story that has to be bought is sold.</summary>
public sealed class PaidStoryConfig
{
    /// <summary>The picture on its card.</summary>
    public AssetReference<Sprite> Avatar { get; set; } = new();

    /// <summary>The picture on its popup.</summary>
    public AssetReference<Sprite> Preview { get; set; } = new();

    public AssetReference<VideoClip> VideoAvatar { get; set; } = new();

    /// <summary>The discount in percent, from 0 to 99.</summary>
    public int Sale { get; set; }

    /// <summary>The store's product; empty for a story that is bought with gems.</summary>
    public string ProductID { get; set; } = "";

    public int Gems { get; set; }
    public OfferPaidStoryConfig? OfferPaidStoryConfig { get; set; }

    /// <summary>Its place among the paid stories.</summary>
    public int Rating { get; set; }
}

/// <summary>A time-limited sale of a paid story.</summary>
public sealed class OfferPaidStoryConfig
{
    public string ProductID { get; set; } = "";

    /// <summary>The seconds that the sale lasts.</summary>
    public uint SecondTime { get; set; }

    public int SaleGems { get; set; }
    public List<RequiredRendezvous> RequiredRendezvous { get; set; } = [];
}

/// <summary>The dates that a player of one language must have finished before a sale is offered.</summary>
public sealed class RequiredRendezvous
{
    public Language Language { get; set; }
    public List<string> RendezvousNames { get; set; } = [];
}
