/*
 * Holds the shipped story list to two promises: English and Russian run in parallel, and each
 * gender finds enough to play. The list is read once, from the repository's own config, and shared
 * by the tests.
 */
namespace Brindlecove.Tellmoor.ContentCheck.Tests;

/// <summary>What the shipped library promises beyond being playable.</summary>
public sealed class LibraryTests
{
    private static readonly StoryConfig[] Stories = Repository.ReadRecord<AppRemoteConfig>("config/app-remote.json").Stories;

    [Fact]
    public void Both_languages_get_the_same_chapters_media_and_dates()
    {
        Assert.All(Stories, story => Assert.Equal(Outline(story, Language.English), Outline(story, Language.Russian)));
        Assert.All(Stories, story => Assert.Equal(story.IsLanguageValid(Language.English), story.IsLanguageValid(Language.Russian)));

        // Order counts, and dates are compared by number only: a chapter whose images print as a
        // and b, with one date, gives "a b 1".
        static IEnumerable<string> Outline(StoryConfig story, Language language) => story.GetStoryContents(language).Select(chapter =>
            string.Join(' ', [.. chapter.Images, .. chapter.Audios, .. chapter.Videos, (object)chapter.Dates.Count]));
    }

    [Theory]
    [InlineData(GenderContent.Girl)]
    [InlineData(GenderContent.Man)]
    public void Every_player_finds_free_stories_a_date_at_once_and_something_to_buy(GenderContent gender)
    {
        // Only English validity is asked for, as the test above holds Russian to the same.
        var playable = Stories.SelectByGender(gender).Where(story => story.IsLanguageValid(Language.English)).ToList();

        Assert.True(playable.Count(story => !story.IsPaidScenario) >= 4);
        Assert.Contains(playable, story => story.IsRendezvousFirst(Language.English));
        Assert.Contains(playable, story => story.IsPaidScenario);
    }
}
