namespace Brindlecove.Tellmoor.Core.Repositories;

/// <summary>Small persistent facts by key. A key that is missing or does not parse reads as the given default.</summary>
public interface ISettingsRepository
{
    /// <summary>Whether the database is open.</summary>
    bool Initialized { get; }

    bool HasKey(string key);
    void Remove(string key);

    void Set(string key, string? value);
    string GetString(string key, string defaultValue = "");

    void Set(string key, bool value);
    bool GetBool(string key, bool defaultValue = false);

    void Set(string key, int value);
    int GetInt(string key, int defaultValue = 0);

    /// <summary>
    /// A number that the game keeps in a range. One stored beyond it is damage of its row: logged, read as the nearest end and
    /// stored so. Text that is no integer is damage too, and reads as the default.
    /// </summary>
    int GetInt(string key, int defaultValue, int min, int max);

    void Set(string key, uint value);
    uint GetUInt(string key, uint defaultValue = 0);

    void Set(string key, long value);
    long GetLong(string key, long defaultValue = 0);

    /// <inheritdoc cref="GetInt(string, int, int, int)"/>
    long GetLong(string key, long defaultValue, long min, long max);

    /// <summary>
    /// A choice stored as the number of its member. A number that names none, or text that is no number, is damage of its row:
    /// logged, read as the default and removed.
    /// </summary>
    TEnum GetEnum<TEnum>(string key, TEnum defaultValue) where TEnum : struct, Enum;

    void Set(string key, DateTime value);

    /// <summary>A stored time comes back as local time.</summary>
    DateTime GetDateTime(string key, DateTime defaultValue = default);

    /// <summary>
    /// A moment that has been, as local time; none when the key is missing. One stored ahead of now reads as none and is removed:
    /// up to <paramref name="aheadAtMost"/> the log notes that the clock was ahead; beyond it, or for a text that is no time, it
    /// names the damage of its row.
    /// </summary>
    DateTime? GetPastTime(string key, DateTime aheadAtMost);
}
