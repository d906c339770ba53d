using System.Text.Json;

namespace Brindlecove.Tellmoor.Tests.Chats;

public class ShippedStoriesTests
{
    [Theory]
    [InlineData(Language.English, false)]
    [InlineData(Language.English, true)]
    [InlineData(Language.Russian, false)]
    [InlineData(Language.Russian, true)]
    public void Every_story_plays_to_the_end_of_what_is_published(Language language, bool lastAnswers)
    {
        var json = File.ReadAllText(Path.Combine(Repository.Content, "config/app-remote.json"));
        var stories = JsonSerializer.Deserialize<AppRemoteConfig>(json, AssetJson.Options)!.Stories;
        using var game = new TestChats(gems: 100_000, [.. stories.Where(story => story.IsLanguageValid(language))]);
        TestContent.OpenShipped();
        game.Run(game.Player.SetLanguage(language));

        foreach (var story in game.Stories)
        {
            game.Open(story.StoryName);
            game.Active.ContentService.CancelLoad();
            var chat = game.Active.Chat;
            for (var turn = 0; !chat.IsCompleted && !chat.WaitNewData; turn++)
            {
                Assert.True(turn < 500, $"{story} is stuck after '{chat.LastMessage}'.");
                TakeTurn(game, lastAnswers);
            }

            Assert.Equal(story.GetStoryContents(language).Count(chapter => chapter.IsPublished), chat.StoryPart + 1);
        }

        Assert.False(game.Logged("Unhandled tag"));
    }

    private static void TakeTurn(TestChats game, bool lastAnswer)
    {
        switch (game.Play())
        {
            case [{ Type: MessageType.OutgoingText }, ..] answers:
                Assert.True(game.Run(game.Active.SelectChoice(lastAnswer ? answers.Count - 1 : 0)));
                break;
            case [{ Type: MessageType.Date } date]:
                game.FinishDate(date.Data, lastAnswer);
                break;
            default:
                game.Clock.Advance(TimeSpan.FromDays(1));
                break;
        }
    }
}
