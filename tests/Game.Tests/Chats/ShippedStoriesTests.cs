using System.Text.Json;

namespace Brindlecove.Tellmoor.Tests.Chats;

public class ShippedStoriesTests
{
    private static readonly AchievementType[] CountedByStories =
    [
        AchievementType.OpenPhoto,
        AchievementType.OpenAudio,
        AchievementType.ChooseGemAnswer,
        AchievementType.WriteOfflineMessage,
        AchievementType.CompleteStory,
    ];

    [Theory]
    [InlineData(Language.English, false)]
    [InlineData(Language.English, true)]
    [InlineData(Language.Russian, false)]
    [InlineData(Language.Russian, true)]
    public void Every_story_plays_to_the_end_of_what_is_published(Language language, bool lastAnswers)
    {
        var stories = Read<AppRemoteConfig>("app-remote").Stories;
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

    [Theory]
    [InlineData(GenderContent.Girl, Language.English)]
    [InlineData(GenderContent.Girl, Language.Russian)]
    [InlineData(GenderContent.Man, Language.English)]
    [InlineData(GenderContent.Man, Language.Russian)]
    public void One_reading_of_one_genders_free_stories_earns_every_level_that_stories_count(GenderContent gender, Language language)
    {
        var stories = Read<AppRemoteConfig>("app-remote").Stories
            .Where(story => story.GenderContent == gender && story.IsLanguageValid(language) && !story.IsPaidScenario);
        using var game = new TestChats(gems: 100_000, [.. stories]);
        TestContent.OpenShipped();
        game.Run(game.Player.SetLanguage(language));

        foreach (var story in game.Stories)
        {
            game.Open(story.StoryName);
            game.Active.ContentService.CancelLoad();
            for (var turn = 0; game.Active.Chat is { IsCompleted: false, WaitNewData: false }; turn++)
            {
                Assert.True(turn < 500, $"{story} is stuck.");
                TakeDearestTurn(game);
            }

            game.Active.Messages.Where(message => message.IsLockedContent()).ToList().ForEach(message => message.TryUnlockContent());
        }

        // Each level counts from nothing, so the levels together need the sum of their targets.
        var needed = Read<AchievementsConfig>("achievements").Achievements.ToDictionary(goal => goal.Type, goal => goal.Amounts.Sum());
        Assert.All(CountedByStories, type => Assert.InRange(needed[type], 1, game.Progress.Count(counted => counted == type)));
    }

    private static T Read<T>(string config) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Repository.Content, $"config/{config}.json")), AssetJson.Options)!;

    private static void TakeDearestTurn(TestChats game)
    {
        switch (game.Play())
        {
            case [{ Type: MessageType.OutgoingText }, ..] answers:
                Assert.True(game.Run(game.Active.SelectChoice(answers.Index().MaxBy(answer => answer.Item.Cost).Index)));
                break;
            case [{ Type: MessageType.Date } date]:
                while (game.OpenDate(date.Data) is [{ Type: not RendezvousMessageType.End }, ..] messages)
                {
                    Assert.True(game.Run(game.Dates.SelectMessage(messages.Index().MaxBy(message => message.Item.Cost).Index)));
                }

                game.Dates.UnloadActiveRendezvous();
                break;
            case [var wait] when wait.IsOffline() && game.Active.Chat.IsOffline():
                game.Active.TryUnlockOffline();
                game.Step();
                break;
        }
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
