/*
 * Tests language choice, text lookup and table loading in Localization. Table writes a CSV into
 * the test content and returns an entry pointing to it; Create then opens the content and builds
 * the service, recording its language changes in _changes. The tables must be added before the
 * content is opened, which holds because they are built as arguments of Create.
 */
using System.Globalization;

namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    private readonly TestLoop _loop = new();
    private readonly TestContent _content = new();
    private readonly List<Language> _changes = [];

    public void Dispose()
    {
        _content.Dispose();
        _loop.Dispose();
    }

    /// <summary>
    /// A language counts only if a table bears its name, compared without regard to case. German
    /// has none, so the Russian device decides; Japanese has none either, so English is used. With
    /// auto off the device is ignored.
    /// </summary>
    [Theory]
    [InlineData(Language.Unknown, true, "ru-RU", Language.Russian)]
    [InlineData(Language.Unknown, true, "ja-JP", Language.English)]
    [InlineData(Language.Unknown, false, "ru-RU", Language.English)]
    [InlineData(Language.Russian, false, "en-GB", Language.Russian)]
    [InlineData(Language.German, true, "ru-RU", Language.Russian)]
    public void The_language_is_the_players_else_the_devices_else_the_default(Language chosen, bool auto, string device, Language expected)
    {
        CultureInfo.CurrentUICulture = new CultureInfo(device);
        NamedContent<TextAsset>[] tables = [new() { Name = "english" }, new() { Name = "Russian" }];
        var config = new LocalizationConfig { IsAutoLanguage = auto, Localizations = tables };

        Assert.Equal(expected, new Localization(config).DetectLanguage(chosen));
    }

    [Fact]
    public void Texts_come_from_every_table_of_the_language_and_a_lookup_never_fails()
    {
        var texts = Create([
            Table("English", "Hello,\"Hello, {0}!\"", "Blank,,a note", "Short", "Braces,{1}"),
            Table("English", "GooglePlay,the Store", "GooglePlayTerms,Terms of {Store}"),
            Table("Russian", "Hello,Привет")]);
        _loop.Run(texts.Initialize(Language.English));

        Assert.Equal("Hello, Ada!", texts.Get("Hello", "Ada"));
        // {Store} is replaced twice: in the key by GooglePlay, which finds GooglePlayTerms, and in
        // the found text by that key's own text.
        Assert.Equal("Terms of the Store", texts.Get("{Store}Terms"));
        Assert.Equal("", texts.Get("Blank"));
        // A row without a text column, like an unknown key, yields the key itself, which may still
        // be formatted: "Level {0}" becomes "Level 3". An empty column, by contrast, is a real
        // empty text.
        Assert.Equal("Short", texts.Get("Short"));
        Assert.Equal("Level 3", texts.Get("Level {0}", 3));
        // One argument cannot fill {1}, so the raw text is returned and the failure is logged
        // instead of thrown.
        Assert.Equal("{1}", texts.Get("Braces", "only one"));
        _loop.ExpectError("Key={1}: ");
    }

    [Fact]
    public void Overlapping_loads_take_turns_and_fill_each_table_once()
    {
        var texts = Create(
            [Table("English", "Yes,Yes"), Table("Russian", "Yes,Да")],
            [Table("English", "Mira,Mira"), Table("Russian", "Mira,Мира")]);

        // All five are started before any is awaited. A table filled twice would fail on its
        // repeated keys, as the duplicate test shows, and the second request for English raises no
        // change.
        _loop.Run(Wait.All(
            texts.SetLanguage(Language.English),
            texts.SetLanguage(Language.English),
            texts.LoadNarrativeLocalization(),
            texts.LoadNarrativeLocalization(),
            texts.SetLanguage(Language.Russian)));

        Assert.Equal([Language.English, Language.Russian], _changes);
        Assert.Equal(("Да", "Мира"), (texts.Get("Yes"), texts.Get("Mira")));
    }

    [Fact]
    public void A_duplicate_key_fails_the_load_and_another_language_still_loads()
    {
        var texts = Create([Table("English", "Yes,Yes"), Table("English", "Yes,Aye"), Table("Russian", "Yes,Да")]);

        Assert.Throws<ArgumentException>(() => _loop.Run(texts.SetLanguage(Language.English)));
        Assert.False(texts.Initialized);

        // The failed load must leave nothing behind that blocks the next one, and it has announced
        // no change.
        _loop.Run(texts.SetLanguage(Language.Russian));
        Assert.Equal([Language.Russian], _changes);
    }

    [Fact]
    public void A_missing_table_is_reported_and_the_others_serve()
    {
        var texts = Create([new() { Name = "English", Content = new("lost.csv") }, Table("English", "Yes,Aye")]);

        _loop.Run(texts.SetLanguage(Language.English));

        Assert.Equal("Aye", texts.Get("Yes"));
        // The error names the table by its language, not by the lost path.
        _loop.ExpectError("English.csv is absent");
    }

    private NamedContent<TextAsset> Table(string language, params string[] rows)
    {
        // A unique key lets several tables of one language live side by side in the content.
        var key = $"{Guid.NewGuid()}.csv";
        _content.Add(key, string.Join("\r\n", ["Key,Lang,Note", .. rows, ""]));
        return new() { Name = language, Content = new(key) };
    }

    private Localization Create(NamedContent<TextAsset>[] general, NamedContent<TextAsset>[]? narrative = null)
    {
        _content.Open();
        var texts = new Localization(new LocalizationConfig { Localizations = general, NarrativeLocalizations = narrative ?? [] });
        texts.LanguageChanged += _changes.Add;
        return texts;
    }
}
