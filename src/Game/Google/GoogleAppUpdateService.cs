using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Google;

/// <summary>Asks the store for a newer version, and keeps the promise of gems for installing it.</summary>
public sealed class GoogleAppUpdateService(IUpdateClient client, ISettingsRepository settings, ConfigService configService, AppInfo app)
    : IAppUpdateService
{
    /// <summary>Holds the version that was running when an update was offered, until its reward is paid.</summary>
    private const string RewardRequiredKey = "RewardRequiredForUpdate";

    private IUpdateClient? _manager;

    public bool IsUpdated => settings.GetString(RewardRequiredKey, "") is { Length: > 0 } offeredIn && offeredIn != app.Version;

    public int GemsCountForUpdating => configService.AppRemoteConfig.CoinsForUpdating;

    public string AppStoreUrl => configService.AppConfig.AppStoreUrl;

    public Task Initialize()
    {
        _manager = client;
        return Task.CompletedTask;
    }

    public async Task<bool> IsUpdateAvailable()
    {
        if (_manager is null)
        {
            LogError("_manager is null! Initialize() method must be invoked!", this);
            return false;
        }

        var (availability, error) = await _manager.GetUpdateInfoAsync();
        if (error != UpdateError.NoError)
        {
            LogError($"Error code {error}", this);
            return false;
        }

        if (availability is not (UpdateAvailability.UpdateAvailable or UpdateAvailability.UpdateNotAvailable))
            LogError($"Success with code {availability}", this);

        return availability == UpdateAvailability.UpdateAvailable;
    }

    public void SetRewardRequired(bool required)
    {
        // Offering the next update must not take away the reward that is still due for the last one.
        if (!required || !IsUpdated)
            settings.Set(RewardRequiredKey, required ? app.Version : "");
    }
}
