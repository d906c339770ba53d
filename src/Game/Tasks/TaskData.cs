namespace Brindlecove.Tellmoor.Tasks;

/// <summary>A partner's or a social task: follow a link, come back, claim gems.</summary>
public sealed record TaskData
{
    public uint Id { get; set; }
    public string Type { get; set; } = "";
    public string TabName { get; set; } = "";
    public string IconLink { get; set; } = "";
    public int Reward { get; set; }
    public string Title { get; set; } = "";
    public string Subtitle { get; set; } = "";

    /// <summary>The address that starting the task opens.</summary>
    public string LinkToSource { get; set; } = "";

    public TaskStatus Status { get; set; }
}

public enum TaskStatus
{
    None = 0,
    Idle = 1,
    Triggered = 2,
    Verified = 3,
    Claimed = 4,
}

public enum TaskTabs
{
    Ads = 0,
    Socials = 1,
    Partners = 2,
}
