using Brindlecove.Tellmoor.Catalog;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>Replaces the library by that many copies of its free stories, named "story-0" and so on.</summary>
    /// <param name="avatarKey">The picture of the copy with that number; by default its original's.</param>
    public Driver FillCatalog(int count, Func<int, string>? avatarKey = null)
    {
        var stories = Get<IStories>();
        var originals = Get<CatalogService>().GetCatalogItems().Select(item => stories.GetStories()[item.StoryName]).ToList();
        Run(stories.Load(Enumerable.Range(0, count).Select(number => Copy(originals[number % originals.Count], number))));
        Get<CatalogService>().ResetWithNotification();
        Step();
        return this;

        StoryConfig Copy(StoryConfig story, int number) => new()
        {
            StoryName = $"story-{number}",
            CharacterName = story.CharacterName,
            GenderContent = story.GenderContent,
            Languages = story.Languages,
            Avatar = new() { Content = new(avatarKey?.Invoke(number) ?? story.Avatar.Content.Key) },
        };
    }
}
