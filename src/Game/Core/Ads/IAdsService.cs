namespace Brindlecove.Tellmoor.Core.Ads;

/// <summary>Limits the videos that the shop pays gems for: they come in cycles with cool-downs between them, anew each day.</summary>
public interface IAdsService
{
    Task Init();

    /// <summary>Counts a watched ad, which may start a cool-down.</summary>
    Task HandleAdSuccess();

    int GetGemsReward();

    bool IsAdsAvailable();

    /// <summary>The moment at which the last cool-down ends; the minimum date before the first.</summary>
    DateTime GetRemainingTime();

    /// <summary>The length of the current cycle.</summary>
    int GetTotalAdCount();

    int GetSpentAdCount();

    /// <summary>Applies the end of a cool-down and of a day. Nothing else makes ads available again.</summary>
    Task UpdateState();
}

public sealed class DummyAdsService : IAdsService
{
    public Task Init() => Task.CompletedTask;
    public Task HandleAdSuccess() => Task.CompletedTask;
    public int GetGemsReward() => 0;
    public bool IsAdsAvailable() => false;
    public DateTime GetRemainingTime() => DateTime.MinValue;
    public int GetTotalAdCount() => 0;
    public int GetSpentAdCount() => 0;
    public Task UpdateState() => Task.CompletedTask;
}
