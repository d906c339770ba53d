/*
 * Keeps the player's profile and gem balance as separate settings, with no table of its own.
 * Nothing is cached here: getters read the settings each time. Load has to run before the balance
 * is shown, since until then a new player reads as having 0 gems.
 */
namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class PlayerRepository(ISettingsRepository settings) : IPlayerRepository
{
    public const string GemsKey = "PlayerGems";
    public const string NameKey = "PlayerName";
    public const string TagsKey = "PlayerTags";
    public const string LanguageKey = "PlayerLanguage";
    public const string GenderContentKey = "GenderContent";

    private const char TagSeparator = '|';

    /// <summary>
    /// The setters finish synchronously, so they share one completed task.
    /// </summary>
    private static readonly Task<bool> Stored = Task.FromResult(true);

    /// <summary>
    /// Gives the start amount to a player who has no balance yet, or one that is no number. A balance out of range reads as the
    /// nearest end.
    /// </summary>
    public void Load(int startGemsAmount) => SetGems(settings.GetInt(GemsKey, startGemsAmount, min: 0, max: int.MaxValue));

    public string GetName() => settings.GetString(NameKey, "");

    public Task<bool> SetName(string name)
    {
        settings.Set(NameKey, name);
        return Stored;
    }

    public int GetGems() => settings.GetInt(GemsKey, 0, min: 0, max: int.MaxValue);

    public void SetGems(int count) => settings.Set(GemsKey, count);

    public Task<bool> SpendGems(int count)
    {
        // The count is widened to long before it is negated, because the negative of int.MinValue
        // does not fit an int. The lower bound of 0 stops a debt: spending 50 of 30 gems leaves 0.
        SetGems(Saturating.Add(Math.Max(0, GetGems()), -(long)count, "Gems", min: 0, sender: this));
        return Stored;
    }

    /// <summary>
    /// Names that Tag does not define are dropped before Enum.Parse, which would throw on them.
    /// IsDefined compares case-sensitively.
    /// </summary>
    public IReadOnlyList<Tag> GetTags() =>
        [.. settings.GetString(TagsKey, "").Split(TagSeparator).Where(name => Enum.IsDefined(typeof(Tag), name)).Select(Enum.Parse<Tag>)];

    public Task<bool> SetTags(IReadOnlyList<Tag> tags)
    {
        // Tags are stored by member name, so renaming a member drops it from existing saves.
        settings.Set(TagsKey, string.Join(TagSeparator, tags));
        return Stored;
    }

    public Language GetLanguage() => settings.GetEnum(LanguageKey, Language.Unknown);

    public Task<bool> SetLanguage(Language language)
    {
        // Stored as a number, unlike the tags, so the members' values must stay fixed for existing
        // saves to keep their meaning.
        settings.Set(LanguageKey, (int)language);
        return Stored;
    }

    public Task<bool> SetGenderContent(GenderContent gender)
    {
        settings.Set(GenderContentKey, (int)gender);
        return Stored;
    }

    public GenderContent GetGenderContent() => settings.GetEnum(GenderContentKey, GenderContent.None);
}
