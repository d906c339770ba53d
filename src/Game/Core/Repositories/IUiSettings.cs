namespace Brindlecove.Tellmoor.Core.Repositories;

/// <summary>What the screens remember. Each key belongs to its <c>owner</c>; without one it is shared.</summary>
public interface IUiSettings
{
    bool HasKey(string key, SettingsOwner? owner = null);
    void Remove(string key, SettingsOwner? owner = null);

    void SetInt(string key, int value, SettingsOwner? owner = null);
    int GetInt(string key, int defaultValue = 0, SettingsOwner? owner = null);

    void SetBool(string key, bool value, SettingsOwner? owner = null);
    bool GetBool(string key, bool defaultValue = false, SettingsOwner? owner = null);

    void SetLong(string key, long value, SettingsOwner? owner = null);
    long GetLong(string key, long defaultValue = 0, SettingsOwner? owner = null);

    /// <inheritdoc cref="ISettingsRepository.GetInt(string, int, int, int)"/>
    long GetLong(string key, long defaultValue, long min, long max, SettingsOwner? owner = null);
}
