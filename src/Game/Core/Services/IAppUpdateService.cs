/*
 * Declares the update check and its reward. The dummy reports no update and zero gems, ignores the
 * reward flag and returns finished tasks, so callers can await it without a special case or delay.
 */
namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>The store's check for a newer version, and the reward for installing it.</summary>
public interface IAppUpdateService
{
    bool IsUpdated { get; }
    int GemsCountForUpdating { get; }
    string AppStoreUrl { get; }

    Task Initialize();
    Task<bool> IsUpdateAvailable();
    void SetRewardRequired(bool required);
}

public sealed class DummyAppUpdateService : IAppUpdateService
{
    public bool IsUpdated => false;
    public int GemsCountForUpdating => 0;
    public string AppStoreUrl => "";

    public Task Initialize() => Task.CompletedTask;
    public Task<bool> IsUpdateAvailable() => Task.FromResult(false);
    public void SetRewardRequired(bool required) { }
}
