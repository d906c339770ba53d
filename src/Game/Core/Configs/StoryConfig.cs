namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>One story as its author describes it: the character, the card, and the chapters of each language.</summary>
public sealed class StoryConfig
{
    /// <summary>A compiled script that ends at once. It stands in for one that cannot be had.</summary>
    public const string EmptyStoryJson =
        """{"inkVersion":21,"root":[[["done",{"#f":5,"#n":"g-0"}],null],"done",{"#f":1}],"listDefs":{}}""";

    /// <summary>The sympathy points that complete level 1, 2 and so on. The last entry holds for the top level as well.</summary>
    public static IReadOnlyList<int> SympathyLevels { get; } =
        [200, 300, 500, 750, 1000, 1300, 1600, 2000, 2350, 2800, 3100, 3550, 4000, 4400, 4900];

    /// <summary>The highest level of a chat: the one that the last entry of <see cref="SympathyLevels"/> leads to.</summary>
    public static int TopLevel => SympathyLevels.Count + 1;

    /// <summary>The sympathy points that complete a level; the top level's fill its ring.</summary>
    public static int SympathyToComplete(int level) => SympathyLevels[Math.Clamp(level, 1, SympathyLevels.Count) - 1];

    /// <summary>A text key.</summary>
    public string CharacterName { get; set; } = "";

    /// <summary>The name by which saved games and links know the story.</summary>
    public string StoryName { get; set; } = "";

    /// <summary>Higher comes first, in the deck and in the catalog.</summary>
    public int Rating { get; set; }

    /// <summary>Puts the story at the front of the deck.</summary>
    public bool IsPriority { get; set; }

    public GenderContent GenderContent { get; set; }
    public PreviewContent<Sprite> Avatar { get; set; } = new();
    public AssetReference<VideoClip> VideoAvatar { get; set; } = new();
    public AssetReference<AudioClip>[] ChapterMusic { get; set; } = [];
    public PaidStoryConfig? PaidConfig { get; set; }
    public Tag[] Tags { get; set; } = [];

    /// <summary>Runs beside <see cref="Tags"/>: true highlights that genre on the card.</summary>
    public bool[] SpecialTags { get; set; } = [];

    public List<StoryLanguageEntry> Languages { get; set; } = [];

    public bool IsPaidScenario => PaidConfig is { ProductID.Length: > 0 } or { Gems: > 0 };

    public static bool IsValidLocalization(StoryLocalization? localization) => localization is { Chapters: [{ IsPublished: true }, ..] };

    /// <summary>The chapters in <paramref name="language"/>, else in Russian, else in any language that has some.</summary>
    public IReadOnlyList<StoryContent> GetStoryContents(Language language)
    {
        var entry = FindLanguageEntry(language)
            ?? FindLanguageEntry(Language.Russian)
            ?? Languages.Find(other => IsValidLocalization(other.Localization));
        return entry?.Localization?.Chapters ?? [];
    }

    public StoryLanguageEntry? FindLanguageEntry(Language language) =>
        FindAnyLanguageEntryFor(language) is { } entry && IsValidLocalization(entry.Localization) ? entry : null;

    public StoryLanguageEntry? FindAnyLanguageEntryFor(Language language) => Languages.Find(entry => entry.Language == language);

    public bool IsLanguageValid(Language language) => FindLanguageEntry(language) is not null;

    public AssetReference<Sprite>? GetSticker(Language language) =>
        FindAnyLanguageEntryFor(language)?.Localization?.Sticker is { IsValid: true } sticker ? sticker : null;

    public IEnumerable<PreviewNamedContent<Sprite>> GetImages(Language language) => Gather(language, c => c.Images);

    public IEnumerable<PreviewNamedContent<Sprite>> GetAdultImages(Language language) => Gather(language, c => c.AdultImages);

    public IEnumerable<NamedContent<AudioClip>> GetAudios(Language language) => Gather(language, c => c.Audios);

    public IEnumerable<PreviewNamedContent<VideoClip>> GetVideos(Language language) => Gather(language, c => c.Videos);

    public IEnumerable<PreviewNamedContent<VideoClip>> GetAdultVideos(Language language) => Gather(language, c => c.AdultVideos);

    public IEnumerable<RendezvousContent> GetDates(Language language) => Gather(language, c => c.Dates);

    public RendezvousContent? FindRendezvousConfig(string key, Language language) =>
        GetDates(language).FirstOrDefault(date => date.CheckName(key, StringComparison.InvariantCulture));

    public AssetReference<AudioClip>? GetBackgroundMusic(int chapter) =>
        ChapterMusic.ElementAtOrDefault(chapter) is { IsValid: true } music ? music : null;

    /// <summary>Whether the story opens with a date instead of a chat.</summary>
    public bool IsRendezvousFirst(Language language) => FindOpeningDate(language) is not null;

    public string GetFirstRendezvousName(Language language) => FindOpeningDate(language)?.Name ?? "";

    public override string ToString() => $"{StoryName} ({CharacterName})";

    private LoadingStoryItemContent? FindOpeningDate(Language language) =>
        GetStoryContents(language) is [{ LoadingItemContents: [{ TypeItem: TypeStoryItem.Rendezvous } date, ..] }, ..] ? date : null;

    private IEnumerable<T> Gather<T>(Language language, Func<StoryContent, List<T>> entries) =>
        GetStoryContents(language).SelectMany(entries);
}

public sealed class StoryLanguageEntry
{
    public Language Language { get; set; }
    public StoryLocalization? Localization { get; set; }
}

public sealed class StoryLocalization
{
    public AssetReference<Sprite> Sticker { get; set; } = new();
    public List<StoryContent> Chapters { get; set; } = [];
}
