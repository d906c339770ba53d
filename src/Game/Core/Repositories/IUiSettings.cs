namespace Brindlecove.Tellmoor.Core.Repositories;

/// <summary>What the screens remember. Each key belongs to the type of its <c>sender</c>; without one it is shared.</summary>
public interface IUiSettings
{
    bool HasKey(string key, object? sender = null);
    void Remove(string key, object? sender = null);

    void SetInt(string key, int value, object? sender = null);
    int GetInt(string key, int defaultValue = 0, object? sender = null);

    void SetBool(string key, bool value, object? sender = null);
    bool GetBool(string key, bool defaultValue = false, object? sender = null);

    void SetLong(string key, long value, object? sender = null);
    long GetLong(string key, long defaultValue = 0, object? sender = null);

    /// <inheritdoc cref="ISettingsRepository.GetInt(string, int, int, int)"/>
    long GetLong(string key, long defaultValue, long min, long max, object? sender = null);
}
