namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>Small facts of the UI, each stored under the full name of the type that owns it.</summary>
public sealed class UiSettingsRepository(ISettingsRepository repository) : IUiSettings
{
    private const string NoOwner = "_UI_";

    public bool HasKey(string key, object? sender = null) => repository.HasKey(Key(key, sender));

    public void Remove(string key, object? sender = null) => repository.Remove(Key(key, sender));

    public void SetInt(string key, int value, object? sender = null) => repository.Set(Key(key, sender), value);

    public int GetInt(string key, int defaultValue = 0, object? sender = null) => repository.GetInt(Key(key, sender), defaultValue);

    public void SetBool(string key, bool value, object? sender = null) => repository.Set(Key(key, sender), value);

    public bool GetBool(string key, bool defaultValue = false, object? sender = null) => repository.GetBool(Key(key, sender), defaultValue);

    public void SetLong(string key, long value, object? sender = null) => repository.Set(Key(key, sender), value);

    public long GetLong(string key, long defaultValue = 0, object? sender = null) => repository.GetLong(Key(key, sender), defaultValue);

    public long GetLong(string key, long defaultValue, long min, long max, object? sender = null) =>
        repository.GetLong(Key(key, sender), defaultValue, min, max);

    private static string Key(string key, object? sender) => $"{(sender as Type ?? sender?.GetType())?.FullName ?? NoOwner}.{key}";
}
