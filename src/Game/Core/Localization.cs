/*
 * Holds the texts of one language in a dictionary and answers lookups by key, filling in the
 * store's name and the parameters. SetLanguage and LoadNarrativeLocalization take the same lock,
 * read CSV tables through LanguageDataLoader and only then touch the dictionary. Initialize first
 * picks a language with DetectLanguage. Once the narrative tables have been loaded,
 * _isNarrativeLoaded makes each later change of language reload them with the rest.
 * LanguageChanged is raised last, when the new texts can be read.
 */
namespace Brindlecove.Tellmoor.Core;

public sealed class Localization(LocalizationConfig config) : ILocalization
{
    private const string StorePlacement = "{Store}";

    private readonly Dictionary<string, string> _data = [];
    private readonly string _storeKey = GameStore.Current.ToString();
    /// <summary>
    /// Both loaders await in mid-work, so without this lock a narrative load begun in the old
    /// language could add its rows after a switch had cleared them.
    /// </summary>
    private readonly AsyncLock _loading = new();
    private string _localizedStoreName = "";
    private bool _isNarrativeLoaded;

    public bool Initialized { get; private set; }
    public Language Language { get; private set; } = Language.Unknown;

    public event Action<Language>? LanguageChanged;

    public async Task<ILocalization> Initialize(Language preferredLanguage)
    {
        await SetLanguage(DetectLanguage(preferredLanguage));
        return this;
    }

    /// <summary>
    /// Preferred French without a table, on a device set to "de-AT", gives German if that has a
    /// table and IsAutoLanguage is on, and otherwise the default, which is returned without a table
    /// check.
    /// </summary>
    public Language DetectLanguage(Language preferredLanguage)
    {
        if (HasTable(preferredLanguage))
            return preferredLanguage;

        if (!config.IsAutoLanguage)
            return config.DefaultLanguage;

        var system = DeviceLanguage.Current;
        if (HasTable(system))
            return system;

        Log($"{system} localization is absent, preferred {preferredLanguage}, default {config.DefaultLanguage}", this);
        return config.DefaultLanguage;
    }

    // The texts are the whole game's: a change of language that a screen asks for goes to its end, or the game would be left
    // without any.
    public Task SetLanguage(Language language) => Lifetime.Unowned.Run(() => SetLanguageUnowned(language));

    private async Task SetLanguageUnowned(Language language)
    {
        using var turn = await _loading.LockAsync();
        // Tested inside the lock, so a repeated request that queued behind the first ends here.
        // Initialized stays false after a load that threw, which lets the same language be tried
        // again.
        if (language == Language && Initialized)
            return;

        Initialized = false;
        var rows = await LanguageDataLoader(language, config.Localizations);
        if (_isNarrativeLoaded)
            rows.AddRange(await LanguageDataLoader(language, config.NarrativeLocalizations));

        // The old texts serve until the new ones are here, so a screen that asks meanwhile never shows bare keys.
        Language = language;
        // Clearing must come before Add, which throws on a key that is already present. No await
        // stands between here and Initialized = true.
        _data.Clear();
        Add(rows);
        // The store's name is itself a text, keyed by the enum name, so it is looked up anew for
        // each language. Without such a row it stays "GooglePlay".
        _localizedStoreName = Get(_storeKey);
        Initialized = true;
        LanguageChanged.SafeInvoke(language);
    }

    /// <summary>Adds the stories' own texts; from then on they follow every change of language.</summary>
    public async Task LoadNarrativeLocalization()
    {
        using var turn = await _loading.LockAsync();
        if (!_isNarrativeLoaded)
        {
            var rows = await LanguageDataLoader(Language, config.NarrativeLocalizations);
            Add(rows);
            // An empty result leaves the flag down, so a later call tries again.
            _isNarrativeLoaded = rows.Count > 0;
        }
    }

    public string Get(string? key, params object?[] parameters)
    {
        if (key is null)
            return "";

        // In a key the placeholder becomes the enum name, so "rate_{Store}" looks up
        // "rate_GooglePlay"; in the text found it becomes the localized name.
        key = key.Replace(StorePlacement, _storeKey);
        if (_data.Count == 0)
            LogError($"Key={key}: localized strings are not loaded", this);

        return GetFormat(_data.TryGetValue(key, out var text) ? text.Replace(StorePlacement, _localizedStoreName) : key, parameters);
    }

    /// <summary>A text that does not fit its parameters is logged and given unformatted.</summary>
    public string GetFormat(string text, params object?[] parameters)
    {
        try
        {
            // Without parameters string.Format is skipped, so literal braces in a text survive.
            return parameters.Length == 0 ? text : string.Format(text, parameters);
        }
        catch (FormatException e)
        {
            LogError($"Key={text}: {e.Message} - {string.Join('|', parameters)}", this);
            return text;
        }
    }

    /// <summary>
    /// Keys must be unique across the tables loaded together, narrative ones included, because
    /// Dictionary.Add throws on a repeat.
    /// </summary>
    private void Add(List<(string Key, string Text)> rows)
    {
        foreach (var (key, text) in rows)
            _data.Add(key, text);
    }

    private bool HasTable(Language language) => GetLocalizationAssets(language, config.Localizations).Length > 0;

    private static NamedContent<TextAsset>[] GetLocalizationAssets(Language language, NamedContent<TextAsset>[] tables) =>
        [.. tables.Where(table => table.CheckName(language.ToString(), StringComparison.OrdinalIgnoreCase))];

    private async Task<List<(string Key, string Text)>> LanguageDataLoader(Language language, NamedContent<TextAsset>[] tables)
    {
        // ToList requests every table before the first one is awaited, so the loads need not wait
        // for each other.
        var loads = GetLocalizationAssets(language, tables).Select(table => table.Content.GetContentAsync()).ToList();
        if (loads.Count == 0)
        {
            LogError($"Localization is absent for {language}", this);
            return [];
        }

        List<TextAsset> texts = [];
        foreach (var load in loads)
        {
            if (await load is { } asset)
            {
                texts.Add(asset);
            }
            else
            {
                LogError($"{language}.csv is absent", this);
            }
        }

        // LoadLanguage is a lazy iterator; ToList makes the parsing happen inside Background.Run
        // and not wherever the rows are later enumerated.
        return await Background.Run(() => texts.SelectMany(LoadLanguage).ToList());
    }

    private IEnumerable<(string Key, string Text)> LoadLanguage(TextAsset table)
    {
        var grid = CsvReader.SplitCsvGrid(table.Text);
        var keyColumn = FindColumn(grid, "Key");
        var textColumn = FindColumn(grid, "Lang");
        if (keyColumn < 0 || textColumn < 0)
        {
            LogError($"The text table {table.Name} is damaged: it lacks the column Key or Lang", this);
            yield break;
        }

        // The grid is indexed column first. Row 0 holds the headers and the last row is left out:
        // of 5 rows, 1 to 3 are read. A row lacking its key or text is skipped.
        for (var row = 1; row < grid.GetLength(1) - 1; row++)
        {
            if (grid[keyColumn, row] is { } key && grid[textColumn, row] is { } text)
                yield return (key, text);
        }
    }

    /// <summary>
    /// If several columns share the header the last one wins; -1 means none, which LoadLanguage
    /// tests for.
    /// </summary>
    private static int FindColumn(string?[,] grid, string header) =>
        Enumerable.Range(0, grid.GetLength(0)).LastOrDefault(column => grid[column, 0] == header, -1);
}
