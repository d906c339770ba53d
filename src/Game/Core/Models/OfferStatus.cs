namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>The stored state of a special offer, with views of its authored settings.</summary>
public sealed class OfferStatus : IRepositoryItem
{
    private OfferData? _config;

    public int Id { get; set; }
    public string Name { get; set; } = nameof(OfferType.None);

    /// <summary>When the offer ends, once its timer has started.</summary>
    public DateTime FinallyTime { get; set; }

    /// <summary>Its panel has been shown.</summary>
    public bool IsShow { get; set; }

    /// <summary>It has run out or been bought.</summary>
    public bool IsEnd { get; set; }

    public bool IsStartTimer { get; set; }

    public OfferType OfferType => _config?.OfferType ?? OfferType.None;
    public AssetReference<Sprite>? BackgroundPanel => _config?.BackgroundPanel;
    public AssetReference<Sprite>? BackgroundMini => _config?.BackgroundMini;
    public string Title => _config?.Title ?? "";
    public string Description => _config?.Description ?? "";
    public int Sale => _config?.Sale ?? 0;
    public uint SecondTime => _config?.SecondTime ?? 0;
    public int Bonus => _config?.Bonus ?? 0;

    public void SetConfig(OfferData config) => _config = config;
}
