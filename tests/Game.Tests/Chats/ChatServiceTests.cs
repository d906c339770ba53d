/*
 * Checks which chat the chat service makes active, lists or hides, and when the background service
 * opens one by itself. A test builds a TestChats game, changes its language, stories, clock or
 * likes, and reads the result from the services, the reported events or the database on disk. New
 * Stories count from the next Restart, because they are loaded when the game starts.
 */
using static Brindlecove.Tellmoor.Tests.Chats.TestChats;

namespace Brindlecove.Tellmoor.Tests.Chats;

public sealed class ChatServiceTests
{
    [Fact]
    public void A_story_has_one_chat_in_each_language_and_one_chat_runs_at_a_time()
    {
        using var game = new TestChats();
        var activated = new List<IChatStory>();
        game.Chats.ActiveChatChanged += (_, story) => activated.Add(story);
        game.Open();
        var english = game.Active;
        Assert.Same(english, game.Run(game.Chats.ActivateChat("mira")));

        // The same story name now leads to a second chat, since a chat belongs to a story and a
        // language.
        game.Run(game.Player.SetLanguage(Language.Russian));
        game.Open();

        Assert.Equal([english, game.Active], activated);
        Assert.Empty(english.Messages);
        // The list holds the chat of the current language alone, while GetChat still finds the
        // English one by its id.
        Assert.Same(game.Active.Chat, Assert.Single(game.Chats.Chats));
        Assert.Same(english.Chat, game.Chats.GetChat(english.Id));

        Assert.Null(game.Run(game.Chats.ActivateChat("nobody")));
        game.ExpectError("Story config 'nobody' has not found");
        Assert.Null(game.Chats.ActiveChat);
    }

    [Fact]
    public void The_chat_of_a_withdrawn_story_is_hidden_but_kept()
    {
        using var game = new TestChats();
        game.Open();

        game.Stories = [Story("june", "first")];
        game.Restart();

        game.ExpectError("Story config 'mira' is absent!");
        Assert.Empty(game.Chats.Chats);
        // Hiding happens in the loaded list; the row stays on disk.
        Assert.Equal(["mira"], game.Db.OnDisk<string>("SELECT Story FROM Chat"));
    }

    [Fact]
    public void A_completed_story_resumes_at_the_start_of_its_new_chapter_even_while_it_is_active()
    {
        using var game = new TestChats(100, Story("mira", "second"));
        game.Open();
        game.Answer("Morning.");
        Assert.Empty(game.Background.ResumeReadyScenarios());

        game.Stories = [Story("mira", "second", "first")];
        game.Restart();
        game.Open();
        // The chat is handed out once: the second call finds nothing left to resume.
        var chat = Assert.Single(game.Background.ResumeReadyScenarios());
        Assert.Empty(game.Background.ResumeReadyScenarios());
        Assert.True(game.Background.ShouldSuppressMessageNotification(chat.Id));
        Assert.Same(chat, game.Run(game.Background.ActivateBackgroundChat())?.Chat);
        game.Open();
        game.Restart();

        Assert.Equal(2, game.Open().Count);
        Assert.Equal(["Good morning.", "Morning.", "The end.", "Is this the lighthouse?"], game.Transcript);
        Assert.False(game.Active.Chat.IsCompleted);
        // The list spans both restarts, as Start reuses the same ReportedEvents, so a repeated
        // resume would show here twice.
        Assert.Equal(["chapter_start 1", "chapter_start 2", "completed_scenario_resumed"], game.Events);
    }

    [Fact]
    public void A_character_skipped_three_times_writes_first_after_a_quarter_of_an_hour()
    {
        var paid = new StoryConfig { StoryName = "paid", PaidConfig = new() { Gems = 50 }, Languages = Story("", "first").Languages };
        using var game = new TestChats(100, paid, Story("liked", "first"), Story("twice", "first"), Story("mira", "first"));
        // One condition rules out each of the others: "paid" has a price, "liked" gets a like, and
        // "twice" has two dislikes instead of three.
        foreach (var story in "paid paid paid liked liked liked twice twice mira mira mira".Split(' '))
            game.Db.Matches.AddDislike(story);

        game.Db.Matches.AddLike("liked");

        // 899 seconds is one short of the 900 that make a quarter of an hour.
        game.Clock.Advance(TimeSpan.FromSeconds(899));
        Assert.Null(game.Run(game.Background.ActivateBackgroundChat()));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("mira", game.Run(game.Background.ActivateBackgroundChat())?.Story);
        Assert.Null(game.Run(game.Background.ActivateBackgroundChat()));
    }

    /// <summary>
    /// More likes go first. On a tie the story later in the list wins, so "waiting fake" with 1 and
    /// 1 gives "fake" first. Without likes, "fake" does not come at all.
    /// </summary>
    [Theory]
    [InlineData("waiting fake", 2, 1, "waiting fake")]
    [InlineData("fake waiting", 1, 2, "fake waiting")]
    [InlineData("waiting fake", 1, 1, "fake waiting")]
    [InlineData("fake waiting", 1, 1, "waiting fake")]
    [InlineData("waiting fake", 0, 0, "waiting")]
    public void New_content_arrives_by_likes_and_then_by_the_later_story(string order, int waitingLikes, int fakeLikes, string expected)
    {
        using var game = new TestChats(100, Story("waiting", "first"));
        game.PlayFirstChapter("waiting");
        game.Db.Matches.SetFake("fake", true, Language.English);
        foreach (var story in Enumerable.Repeat("waiting", waitingLikes).Concat(Enumerable.Repeat("fake", fakeLikes)))
            game.Db.Matches.AddLike(story);

        game.Stories = [.. order.Split(' ').Select(name => Story(name, "first", "second"))];
        game.Restart();

        // Three calls for two stories also show that none comes twice. The query is lazy: the
        // chats are activated by ToList, and enumerating it again would activate anew.
        var activated = Enumerable.Range(0, 3).Select(_ => game.Run(game.Background.ActivateBackgroundChat())?.Story);
        Assert.Equal(expected.Split(' '), activated.OfType<string>().ToList());
    }
}
