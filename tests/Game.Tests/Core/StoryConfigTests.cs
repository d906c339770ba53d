/*
 * Checks the rules by which authored story data is read and looked up. Stories come from JSON
 * through AssetJson.Options or from code, and are then queried directly or through
 * StoriesContainer. Each test builds its own data, and the registry test alone needs a TestLoop,
 * because Load runs on it and a duplicate is reported in its log.
 */
using System.Text.Json;

namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class StoryConfigTests
{
    [Fact]
    public void An_authored_story_reads_with_defaults_for_what_it_leaves_out()
    {
        var story = JsonSerializer.Deserialize<StoryConfig>("""
            {
              "StoryName": "mira", "Tags": ["SlowBurn"], "Avatar": { "Content": "mira/avatar.webp" }, "ChapterMusic": ["a.ogg", ""],
              "PaidConfig": { "Sale": 20 },
              "Languages": [{ "Language": "English", "Localization": { "Chapters": [{
                "Json": "mira/1.json",
                "Dates": [{ "Name": "Pier", "Aliases": ["Harbour"], "Content": "mira/pier.json" }],
                "LoadingItemContents": [{ "TypeItem": "Rendezvous", "Name": "Pier" }]
              }] } }]
            }
            """, AssetJson.Options)!;

        Assert.Equal([Tag.SlowBurn], story.Tags);
        Assert.True(story.Avatar.HasContent());
        Assert.False(story.Avatar.TryGetPreview(out _));
        // PaidConfig holds a Sale and nothing else, which does not make the story paid.
        Assert.False(story.IsPaidScenario);
        Assert.Null(story.GetSticker(Language.English));
        // Asks for chapters -1, 0, 1 and 2. The first and last lie outside the two-item list and
        // chapter 1 has an empty key, so chapter 0 alone gives a track.
        Assert.Equal([null, "a.ogg", null, null], Enumerable.Range(-1, 4).Select(chapter => story.GetBackgroundMusic(chapter)?.Key));
        Assert.Equal("Pier", story.FindRendezvousConfig("Harbour", Language.English)?.Name);
        // The lookup is case-sensitive: "pier" misses the rendezvous named "Pier".
        Assert.Null(story.FindRendezvousConfig("pier", Language.English));
        Assert.Equal(new RendezvousInfo(true, true, false), new StoriesContainer().GetRendezvousInfo(story, Language.German));
    }

    [Fact]
    public void Chapters_fall_back_to_Russian_and_then_to_any_playable_language()
    {
        var unpublished = Story.In(Language.English, Story.Chapter(""));
        var english = Story.In(Language.English, Story.Chapter("en"));
        var french = Story.In(Language.French, Story.Chapter("fr"));
        var russian = Story.In(Language.Russian, Story.Chapter("ru"));

        // Russian is listed first, yet the requested language wins when it has a script.
        Assert.Equal("en", PlayedInEnglish(russian, english));
        Assert.Equal("ru", PlayedInEnglish(unpublished, french, russian));
        Assert.Equal("fr", PlayedInEnglish(unpublished, french));
        Assert.Null(PlayedInEnglish(unpublished));
        // Both entries are English, and the first one, with its empty script, decides the answer.
        Assert.False(Story.Of(unpublished, english).IsLanguageValid(Language.English));

        static string? PlayedInEnglish(params StoryLanguageEntry[] languages) =>
            Story.Of(languages).GetStoryContents(Language.English).FirstOrDefault()?.Json.Key;
    }

    [Fact]
    public void Content_is_found_by_the_first_fifty_characters_of_its_name()
    {
        var stem = new string('a', 49);
        var photo = new NamedContent<Sprite> { Name = stem + "x, as written" };

        // The stem has 49 characters, so the x or y after it is the fiftieth and the last one
        // compared.
        Assert.True(photo.CheckName(stem + "x, as revised", StringComparison.InvariantCulture));
        Assert.False(photo.CheckName(stem + "y, as written", StringComparison.InvariantCulture));
    }

    [Fact]
    public void The_registry_keeps_the_authored_order_and_the_first_of_two_namesakes()
    {
        using var loop = new TestLoop();
        var registry = new StoriesContainer();
        StoryConfig[] stories = [new() { StoryName = "zoe" }, new() { StoryName = "ada" }, new() { StoryName = "zoe" }];

        loop.Run(registry.Load(stories));

        Assert.Equal(stories[..2], registry.GetStories().Values);
        Assert.True(loop.Logged("zoe already exists in the container."));
    }
}
