namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>How a story that has to be bought is sold.</summary>
public sealed class PaidStoryConfig
{
    /// <summary>The picture on its card.</summary>
    public AssetReference<Sprite> Avatar { get; init; } = new();

    /// <summary>The picture on its popup.</summary>
    public AssetReference<Sprite> Preview { get; init; } = new();

    public AssetReference<VideoClip> VideoAvatar { get; init; } = new();

    /// <summary>The discount in percent, from 0 to 99.</summary>
    public int Sale { get; init; }

    /// <summary>The store's product; empty for a story that is bought with gems.</summary>
    public string ProductID { get; init; } = "";

    public int Gems { get; init; }
    public OfferPaidStoryConfig? OfferPaidStoryConfig { get; init; }

    /// <summary>Its place among the paid stories.</summary>
    public int Rating { get; init; }
}

/// <summary>A time-limited sale of a paid story.</summary>
public sealed class OfferPaidStoryConfig
{
    public string ProductID { get; init; } = "";

    /// <summary>The seconds that the sale lasts.</summary>
    public uint SecondTime { get; init; }

    public int SaleGems { get; init; }
    public List<RequiredRendezvous> RequiredRendezvous { get; init; } = [];
}

/// <summary>The dates that a player of one language must have finished before a sale is offered.</summary>
public sealed class RequiredRendezvous
{
    public Language Language { get; init; }
    public List<string> RendezvousNames { get; init; } = [];
}
