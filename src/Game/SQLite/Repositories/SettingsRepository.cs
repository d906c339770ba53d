using System.Globalization;
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>Typed values as culture-independent text. A missing or unreadable value, and a closed database, answer the default.</summary>
public sealed class SettingsRepository(ISavedGame savedGame) : BaseRepository<Settings>(savedGame), ISettingsRepository
{
    public const string RoundtripDateTimeFormat = "O";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public bool Initialized => Db is not null;

    public bool HasKey(string key) => Find(key) is not null;

    public void Remove(string key) => DeleteItem(RowFilter.Name<Settings>(key));

    public void Set(string key, string? value)
    {
        value ??= "";
        if (Find(key) is not { } row)
        {
            AddItem(new Settings { Name = key, Value = value });
        }
        else if (row.Value != value)
        {
            row.Value = value;
            UpdateItem(row);
        }
    }

    public string GetString(string key, string defaultValue = "") => Find(key)?.Value ?? defaultValue;

    public void Set(string key, bool value) => Set(key, value.ToString());

    public bool GetBool(string key, bool defaultValue = false) => Read(key, defaultValue);

    public void Set(string key, int value) => Set(key, value.ToString(Invariant));

    public int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);

    public int GetInt(string key, int defaultValue, int min, int max) => (int)GetLong(key, defaultValue, min, max);

    public void Set(string key, uint value) => Set(key, value.ToString(Invariant));

    public uint GetUInt(string key, uint defaultValue = 0) => Read(key, defaultValue);

    public void Set(string key, long value) => Set(key, value.ToString(Invariant));

    public long GetLong(string key, long defaultValue = 0) => Read(key, defaultValue);

    // A setting may be read many times before it is next written, so the value in range is written at once: its damage is told once.
    public long GetLong(string key, long defaultValue, long min, long max)
    {
        if (Find(key) is not { } row)
            return defaultValue;

        var value = StoredNumber.FromText(row, defaultValue, min, max, out var isDamaged);
        if (isDamaged)
            Set(key, value);
        return value;
    }

    // A damaged choice is removed as it is read, so that it is told once and then reads as none was made.
    public TEnum GetEnum<TEnum>(string key, TEnum defaultValue) where TEnum : struct, Enum
    {
        if (Find(key) is not { } row)
            return defaultValue;

        var value = StoredNumber.ToEnum(row, defaultValue, out var isDamaged);
        if (isDamaged)
            Remove(key);
        return value;
    }

    public void Set(string key, DateTime value) => Set(key, Clock.ToUtc(value).ToString(RoundtripDateTimeFormat, Invariant));

    public DateTime GetDateTime(string key, DateTime defaultValue = default) =>
        StoredTime.TryParse(Find(key)?.Value, out var time) ? Clock.ToLocal(time) : defaultValue;

    // A moment that reads as none is removed as it is read, so that it is told once.
    public DateTime? GetPastTime(string key, DateTime aheadAtMost)
    {
        if (Find(key) is not { } row)
            return null;

        if (StoredTime.ToPastTime(row, Clock.ToUtc(aheadAtMost)) is { } time)
            return Clock.ToLocal(time);

        Remove(key);
        return null;
    }

    private Settings? Find(string key) => GetItem(RowFilter.Name<Settings>(key));

    private TValue Read<TValue>(string key, TValue defaultValue) where TValue : IParsable<TValue> =>
        TValue.TryParse(Find(key)?.Value, Invariant, out var value) ? value : defaultValue;
}
