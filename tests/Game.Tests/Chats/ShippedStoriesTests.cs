/*
 * Plays the stories named in the shipped configuration with the shipped content, to show that they
 * can be finished and feed the achievements. Start builds a game with the wanted stories and
 * language. PlayThrough opens one story and repeats a turn until the chat is completed or waits
 * for a new chapter. The turn is either TakeTurn, which takes the first or last answer and lets
 * time pass, or TakeDearestTurn, which pays for the dearest answers and skips waits.
 */
namespace Brindlecove.Tellmoor.Tests.Chats;

public sealed class ShippedStoriesTests
{
    private static readonly AchievementType[] CountedByStories =
    [
        AchievementType.OpenPhoto,
        AchievementType.OpenAudio,
        AchievementType.ChooseGemAnswer,
        AchievementType.WriteOfflineMessage,
        AchievementType.CompleteStory,
    ];

    /// <summary>
    /// Two paths are walked in each language: the first answer throughout, and the last one
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(Language.English, false)]
    [InlineData(Language.English, true)]
    [InlineData(Language.Russian, false)]
    [InlineData(Language.Russian, true)]
    public void Every_story_plays_to_the_end_of_what_is_published(Language language, bool lastAnswers)
    {
        using var game = Start(language, _ => true);

        foreach (var story in game.Stories)
        {
            PlayThrough(game, story, () => TakeTurn(game, lastAnswers));
            // StoryPart counts from zero, so one is added to compare it with the number of
            // published chapters.
            Assert.Equal(story.GetStoryContents(language).Count(chapter => chapter.IsPublished), game.Active.Chat.StoryPart + 1);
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
        using var game = Start(language, story => story.GenderContent == gender && !story.IsPaidScenario);

        foreach (var story in game.Stories)
        {
            PlayThrough(game, story, () => TakeDearestTurn(game));
            // The list is made before unlocking starts, because unlocking changes the very
            // condition it is filtered by.
            game.Active.Messages.Where(message => message.IsLockedContent()).ToList().ForEach(message => message.TryUnlockContent());
        }

        // Each level counts from nothing, so the levels together need the sum of their targets.
        var goals = Repository.ReadRecord<AchievementsConfig>("config/achievements.json").Achievements;
        var needed = goals.ToDictionary(goal => goal.Type, goal => goal.Amounts.Sum());
        // The lower bound of 1 demands that the type has a target at all. Targets of 2 and 3, for
        // example, need 5 counts.
        Assert.All(CountedByStories, type => Assert.InRange(needed[type], 1, game.Progress.Count(counted => counted == type)));
    }

    private static TestChats Start(Language language, Func<StoryConfig, bool> isWanted)
    {
        var stories = Repository.ReadRecord<AppRemoteConfig>("config/app-remote.json").Stories;
        // The large sum keeps prices from deciding which answers can be taken.
        var game = new TestChats(gems: 100_000, [.. stories.Where(story => story.IsLanguageValid(language) && isWanted(story))]);
        // Comes after the constructor, which opens the small test content.
        TestContent.OpenShipped();
        game.Run(game.Player.SetLanguage(language));
        return game;
    }

    private static void PlayThrough(TestChats game, StoryConfig story, Action takeTurn)
    {
        game.Open(story.StoryName);
        // The turns need the script alone, so the loading of the chapter's media is stopped.
        game.Active.ContentService.CancelLoad();
        var chat = game.Active.Chat;
        for (var turn = 0; !chat.IsCompleted && !chat.WaitNewData; turn++)
        {
            // Turns a story that goes round in circles into a failure that names its last message.
            Assert.True(turn < 500, $"{story} is stuck after '{chat.LastMessage}'.");
            takeTurn();
        }
    }

    private static void TakeDearestTurn(TestChats game)
    {
        switch (game.Play())
        {
            case [{ Type: MessageType.OutgoingText }, ..] answers:
                Assert.True(game.Run(game.Active.SelectChoice(answers.Index().MaxBy(answer => answer.Item.Cost).Index)));
                break;
            case [{ Type: MessageType.Date } date]:
                while (game.OpenDate(date.Data) is [{ Type: not RendezvousMessageType.End }, ..] messages)
                    Assert.True(game.Run(game.Dates.SelectMessage(messages.MaxBy(message => message.Cost)!)));

                game.Dates.UnloadActiveRendezvous();
                break;
            // Other states match no case and change nothing; the loop in PlayThrough then looks at
            // the chat's flags again.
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
            // A day is let pass for whatever offers no answer and no date, which covers waits up
            // to that length.
            default:
                game.Clock.Advance(TimeSpan.FromDays(1));
                break;
        }
    }
}
