/*
 * Builds StoryConfig values from chapters and language entries, keeping the order given; a chapter
 * with an empty script is one that story lookups pass over.
 */
namespace Brindlecove.Tellmoor.Tests.Core;

/// <summary>Small authored stories.</summary>
internal static class Story
{
    public static StoryContent Chapter(string script = "chapter.json") => new() { Json = new(script) };

    public static StoryLanguageEntry In(Language language, params StoryContent[] chapters) =>
        new() { Language = language, Localization = new() { Chapters = [.. chapters] } };

    public static StoryConfig Of(params StoryLanguageEntry[] languages) => new() { Languages = [.. languages] };
}
