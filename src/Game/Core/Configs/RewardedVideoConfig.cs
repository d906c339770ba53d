namespace Brindlecove.Tellmoor.Core.Configs;

public sealed class RewardedVideoConfig
{
    /// <summary>The placement that every rewarded-video button reports to the ad service.</summary>
    public string Placement { get; set; } = "";
}
