using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.App;

namespace Brindlecove.Tellmoor.Play;

/// <summary>The computer that a <see cref="Driver"/> plays on, and how the game is first started there.</summary>
public sealed record Setup
{
    public string? Link { get; init; }

    public string? Referrer { get; init; }

    /// <summary>A data folder that outlives the driver. By default each has a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Give two drivers the same folder to let them share a cloud. By default each has its own.</summary>
    public string? CloudFolder { get; init; }

    public string ContentFolder { get; init; } = Repository.Content;

    public Uri? ContentHost { get; init; }

    /// <summary>How the platform's services fail.</summary>
    public PlatformSettings? Platform { get; init; }

    public ManualClock? Clock { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Steps of game time a second.</summary>
    public int FrameRate { get; init; } = 60;

    /// <summary>The start screen's video takes real seconds, so it is left out unless a test is about it.</summary>
    public bool PlaysBanner { get; init; }

    /// <summary>What the game is given in the place of a few of its services.</summary>
    public Overrides Overrides { get; init; } = new();
}
