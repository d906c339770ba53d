namespace Brindlecove.Tellmoor.Core.Configs;

public static class StoryConfigExtensions
{
    /// <summary>The stories offered to a player who chose <paramref name="gender"/>, in their given order.</summary>
    public static IEnumerable<StoryConfig> SelectByGender(this IEnumerable<StoryConfig> stories, GenderContent gender) =>
        stories.Where(story => gender switch
        {
            GenderContent.Man => story.GenderContent is GenderContent.Man,
            GenderContent.Bisexual => story.GenderContent is GenderContent.Girl or GenderContent.Man,
            _ => story.GenderContent is GenderContent.Girl,
        });
}
