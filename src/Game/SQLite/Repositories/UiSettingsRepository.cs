/*
 * Forwards UI values to the general settings under a key that carries the owner's name, so two
 * owners can use the same key without a clash. A value is found again only with the owner it was
 * written with.
 */
namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>Small facts of the UI, each stored under the name of its owner.</summary>
public sealed class UiSettingsRepository(ISettingsRepository repository) : IUiSettings
{
    public bool HasKey(string key, SettingsOwner? owner = null) => repository.HasKey(Key(key, owner));

    public void Remove(string key, SettingsOwner? owner = null) => repository.Remove(Key(key, owner));

    public void SetInt(string key, int value, SettingsOwner? owner = null) => repository.Set(Key(key, owner), value);

    public int GetInt(string key, int defaultValue = 0, SettingsOwner? owner = null) => repository.GetInt(Key(key, owner), defaultValue);

    public void SetBool(string key, bool value, SettingsOwner? owner = null) => repository.Set(Key(key, owner), value);

    public bool GetBool(string key, bool defaultValue = false, SettingsOwner? owner = null) => repository.GetBool(Key(key, owner), defaultValue);

    public void SetLong(string key, long value, SettingsOwner? owner = null) => repository.Set(Key(key, owner), value);

    public long GetLong(string key, long defaultValue = 0, SettingsOwner? owner = null) => repository.GetLong(Key(key, owner), defaultValue);

    /// <summary>
    /// Reading can also write here: the settings repository replaces a damaged value by the one in
    /// range.
    /// </summary>
    public long GetLong(string key, long defaultValue, long min, long max, SettingsOwner? owner = null) =>
        repository.GetLong(Key(key, owner), defaultValue, min, max);

    /// <summary>
    /// No owner and the shared owner lead to the same setting. For an owner named Map, the key Seen
    /// becomes Map.Seen; a change to this form would leave the values already stored out of reach.
    /// </summary>
    private static string Key(string key, SettingsOwner? owner) => $"{(owner ?? SettingsOwner.Shared).Name}.{key}";
}
