/*
 * Plays stories through the active chat and checks what the player sees, pays and keeps. A test
 * opens the chat, which loads the script and plays to the next choices, then answers, unlocks,
 * waits or goes on a date. Results are read from the choices, the transcript, the gems, the
 * reported events and the database. Writes reach the disk at the end of a frame, so tests that
 * look there take a Step or a Restart first.
 */
using static Brindlecove.Tellmoor.Core.Achievements.AchievementType;

namespace Brindlecove.Tellmoor.Tests.Chats;

public sealed class ChatStoryTests
{
    /// <summary>
    /// Both runs must give the same figures. With a restart after each step, the position, gems and
    /// waits can come from nowhere but the saved state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_story_is_played_to_its_end_whether_or_not_the_game_restarts_after_every_step(bool restart)
    {
        using var game = new TestChats(gems: 100);
        // Local time differs from UTC here, so a saved time read back as the wrong one of the two
        // would shift the waits.
        game.Clock.SetUtcOffset(3);
        void Step(Action action, MessageType standsAt, int gems)
        {
            action();
            if (restart)
                game.Restart();

            game.Open();
            Assert.Equal((standsAt, gems), (game.Active.GetCurrentChoices()[0].Type, game.Player.Gems));
        }

        // The chat itself stands at the date while the date is played, so progress shows in the
        // first message of the reopened date.
        void DateStep(Action action, string standsAt, int gems)
        {
            Step(action, MessageType.Date, gems);
            Assert.Equal(standsAt, game.OpenDate()[0].Text);
        }

        Step(() => game.Open(), MessageType.OutgoingText, 100);
        Step(() => Like(game, "Is this the lighthouse?"), MessageType.OutgoingText, 100);
        // The 41 gems spent are 15 for this answer, 10 for the picture, 3 for a skipped wait, 8
        // for the date's second answer and 5 for the wait inside the date.
        Step(() => game.Answer("I brought coffee."), MessageType.Offline, 85);
        Step(() => game.Message("view").TryUnlockContent(), MessageType.Offline, 75);
        Step(() => game.Clock.Advance(TimeSpan.FromMinutes(59)), MessageType.Offline, 75);
        // A minute before its end the wait still costs 4 gems, the same as at its start.
        Assert.Equal(4, game.Active.OfflineUnlockCost());
        // The hour is over, but a second wait follows at once, so the chat is offline again.
        // Skipping that one costs 3.
        Step(() => game.Clock.Advance(TimeSpan.FromMinutes(1)), MessageType.Offline, 75);
        Step(() => game.Active.TryUnlockOffline(), MessageType.Date, 72);
        Assert.Equal("Rendezvous message", game.Active.Chat.LastMessage);
        DateStep(() => game.PlayDateTo("Of course."), "Of course.", 72);
        DateStep(() => game.Run(game.Dates.SelectMessage(game.OpenDate()[1])), "gulls", 64);
        DateStep(() => game.PlayDateTo("She is back"), "She is back", 64);
        DateStep(() => game.Run(game.Dates.TrySkipOffline()), "Mira", 59);
        Step(() => game.FinishDate(), MessageType.OutgoingText, 59);
        Step(() => game.Answer("Morning."), MessageType.EndOfStory, 59);

        Assert.Equal(
            [
                "Is this the lighthouse?", "I brought coffee.", "view", "met", "Back in an hour.", "Here again. One more errand.",
                "Meet me at the pier.", "That was lovely.", "Good morning.", "Morning.", "The end.",
            ],
            game.Transcript);
        // StoryPart counts from zero, so 1 is the second chapter. Sympathy counts within a level,
        // which is why it can be 0 at level 2.
        Assert.True(game.Active.Chat is { IsCompleted: true, StartedChat: true, StoryPart: 1, Level: 2, Sympathy: 0 });
        // The picture's cost reads 10 while it is locked and -5 once it has been bought.
        Assert.Equal((-5, new Like("🔥", 5)), (game.Message("view").Cost, game.Message("Is this the lighthouse?").Like));
        // Progress lists type by type and not by time. The two gem answers are the one for 15 in
        // the chat and the one for 8 in the date.
        Assert.Equal([ChooseGemAnswer, ChooseGemAnswer, OpenPhoto, WriteOfflineMessage, CompleteStory], game.Progress);
        Assert.Equal(["chapter_start 1", "stat_chat met", "rendezvous completed", "chapter_end 1", "chapter_start 2"], game.Events);
    }

    [Fact]
    public void A_price_its_answer_and_the_position_are_committed_in_one_frame()
    {
        using var game = new TestChats(gems: 20);
        game.Open();
        game.Step();
        // Joins the gems and the chat's last message into one row, so a single read shows whether
        // both changed together. It gives one line because there is one chat.
        const string saved = "SELECT Value || ' ' || LastMessage FROM Settings, Chat WHERE Name = 'PlayerGems'";

        // The choice completes without waiting for a frame, yet the disk keeps the old pair until
        // Step ends the frame.
        Assert.True(game.Active.SelectChoice(1).IsCompletedSuccessfully);
        Assert.Equal(["20 Is this the lighthouse?"], game.Db.OnDisk<string>(saved));
        game.Step();
        Assert.Equal(["5 Back in an hour."], game.Db.OnDisk<string>(saved));
    }

    [Fact]
    public void Nothing_is_had_on_credit()
    {
        using var game = new TestChats(gems: 15);
        var asked = new List<int>();
        game.Player.OnGemsRequired += asked.Add;
        game.Open();
        // A request that can be paid raises no event and reserves nothing: after the loss of 12
        // gems the same choice is refused.
        Assert.True(game.Active.RequestSelectChoice(15));
        game.Player.AddGems(-12);

        Assert.False(game.Run(game.Active.SelectChoice(1)));
        game.Answer("Wrong number.");
        game.Message("view").TryUnlockContent();
        game.Active.TryUnlockOffline();

        // The event carries the full price and not the missing part: with 3 gems in hand, the
        // answer for 15 asks for 15.
        Assert.Equal([15, 10, 4], asked);
        Assert.Equal((3, 10, true), (game.Player.Gems, game.Message("view").Cost, game.Active.Chat.IsOffline()));
        Assert.Empty(game.Progress);
    }

    /// <summary>
    /// With two choices the valid indexes are 0 and 1, so these are the nearest ones outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_outside_the_choices_chooses_nothing(int index)
    {
        using var game = new TestChats();
        game.Open();

        Assert.False(game.Run(game.Active.SelectChoice(index)));

        game.ExpectError($"Invalid index {index} when amount of choices is 2");
        Assert.Equal(2, game.Active.GetCurrentChoices().Count);
    }

    [Fact]
    public void Tags_make_the_message_and_a_missing_value_is_no_value()
    {
        using var game = new TestChats(100, TestChats.Story("mira", "odd"));

        var choices = game.Open();
        Assert.Equal([(0, new Like("🔥", 5)), (0, null)], choices.Select(choice => (choice.Cost, choice.Like)));
        Assert.True(game.Message("No value.") is { Type: MessageType.Text, Cost: 0, Sympathy: 0, Hold: 0, Line: null });
        // An unknown tag is logged once and does not stop the message from being made.
        Assert.EndsWith("Unhandled tag Answer", Assert.Single(game.Log, line => line.Text.Contains("Unhandled tag")).Text);

        game.Answer("Free.");
        Assert.True(game.Message("hum") is { Type: MessageType.Audio, Cost: 7, IsHot: true });
        Assert.Equal(MessageType.Video, game.Message("clip").Type);
        game.Message("hum").TryUnlockContent();
        game.Message("clip").TryUnlockContent();
        // Both items were unlocked, but the video adds nothing to the achievements.
        Assert.Equal([OpenAudio], game.Progress);
    }

    [Fact]
    public void Waits_are_announced_and_a_skip_cancels_only_its_own_notification()
    {
        using var game = new TestChats(100, TestChats.Story("mira", "odd"));
        var told = new List<string>();
        // The clock moves only by hand, so the time left at the announcement is an exact number of
        // seconds.
        Action<NpcOfflineEvent> onOffline = offline => told.Add($"offline {(offline.Time - Clock.Now).TotalSeconds}");
        Action<CanceledNpcOfflineEvent> onBack = _ => told.Add("cancelled");
        using var offlineSubscription = game.WentOffline.Subscribe(onOffline);
        using var backSubscription = game.CameBack.Subscribe(onBack);
        game.Open();
        game.Active.CanceledNpcOffline += _ => told.Add("skipped");

        game.Answer("Free.");
        Assert.Empty(game.Play());
        game.Active.TryUnlockOffline();
        game.Active.TryUnlockOffline();
        game.Active.TryUnlockOffline();

        // Three calls meet two announced waits, so one call reports nothing. Both skips raise the
        // story's own event, but a single cancellation goes out on the bus, after them.
        Assert.Equal(["offline 60", "offline 120", "skipped", "skipped", "cancelled"], told);
        Assert.Equal("Done.", game.Transcript.Last());
    }

    [Fact]
    public void An_unpublished_chapter_is_waited_for_and_begins_once_it_is_there()
    {
        using var game = new TestChats(100, TestChats.Story("mira", "first"));
        Assert.True(Assert.Single(game.PlayFirstChapter()).IsComingSoon());
        game.Restart();
        Assert.Null(game.Run(game.Background.ActivateBackgroundChat()));
        Assert.True(Assert.Single(game.Open()).IsComingSoon());

        game.Stories = [TestChats.Story("mira", "first", "second")];
        game.Restart();
        // Activates without loading, so that the handlers below are attached before anything is
        // played. Open activates the same story again and gets the same object, which keeps them.
        game.Run(game.Chats.ActivateChat("mira"));
        var told = new List<string>();
        game.Active.ChapterChanged += () => told.Add("chapter");
        game.Active.AddMessage += message => told.Add(message.Data);
        Assert.Empty(game.Open());
        game.Play();

        Assert.Equal(["chapter", "more", "Good morning."], told);
        // "more" is announced like a message but is not kept among the chat's messages.
        Assert.DoesNotContain("more", game.Transcript);
        Assert.Equal(["chapter_start 1", "stat_chat met", "rendezvous completed", "chapter_end 1", "chapter_start 2"], game.Events);
        // The number in the name counts from zero, so this is the second chapter's script; the
        // first chapter's file is gone.
        Assert.Equal(["English - mira - 1.json"], Directory.GetFiles(game.Db.Folders.Data, "*.json").Select(Path.GetFileName));
    }

    [Fact]
    public void A_story_ends_only_when_its_dates_are_done()
    {
        using var game = new TestChats();
        game.PlayFirstChapter();
        game.Play();
        // The date was finished in the first chapter. Buying its replay opens it again, and that
        // holds back the end of the story until FinishDate.
        Assert.True(game.Run(game.Dates.BuyReplay(game.Dates.GetRendezvous(game.Active, "pier")!)));

        game.Answer("Morning.");
        Assert.False(game.Active.Chat.IsCompleted);
        game.FinishDate();
        Assert.True(game.Active.Chat.IsCompleted);
    }

    [Fact]
    public void An_unmatched_chat_plays_charges_and_saves_nothing()
    {
        using var game = new TestChats();
        game.Open();
        // Keeps the story object beyond the deletion, as a screen that is still open might, and
        // calls it afterwards.
        var story = game.Active;

        game.Chats.DeleteChat(story.Chat);
        Assert.False(game.Run(story.SelectChoice(1)));
        Assert.False(game.Run(story.SaveState()));
        Assert.Empty(game.Run(story.PlayToChoices()));
        story.Chat.AddSympathy(5);
        // Ends the frame, so that a write still pending would reach the disk before the checks.
        game.Step();

        Assert.Equal((100, null), (game.Player.Gems, game.Chats.ActiveChat));
        Assert.Empty(game.Db.OnDisk<int>("SELECT Id FROM Chat UNION ALL SELECT Id FROM Message"));
        Assert.Empty(Directory.GetFiles(game.Db.Folders.Data, "*.json"));
    }

    [Fact]
    public void Each_level_pays_its_own_reward()
    {
        using var game = new TestChats(gems: 0);
        game.Open();
        game.Active.Chat.AddSympathy(200);
        game.Active.Chat.AddSympathy(300);

        Assert.Equal(20, game.Active.SympathyService.GetReward());
        // The rewards are 10 and 20. Level 2 with an ad pays 20, twice the first reward; the later
        // claim names no level, and pays 20 for the newest one.
        game.Run(game.Active.SympathyService.ClaimReward(withAd: true, level: 2));
        Assert.Equal(20, game.Player.Gems);
        game.Run(game.Active.SympathyService.ClaimReward(withAd: false));
        Assert.Equal(40, game.Player.Gems);
    }

    [Fact]
    public void A_wait_keeps_its_length_when_the_clocks_go_back_during_it()
    {
        using var game = new TestChats();
        game.Clock.Zone = ManualClock.CentralEurope();
        // Clocks go back at 01:00 UTC that night. An hour from 00:30 UTC runs from 02:30 summer
        // time to 02:30 winter time, so a length taken from local times would be zero.
        game.Clock.UtcNow = new DateTimeOffset(2030, 10, 27, 0, 30, 0, TimeSpan.Zero);
        game.Open();

        game.Answer("Wrong number.");

        Assert.Equal(60, game.Active.Chat.Offline.GetRemainingTime().TotalMinutes, 0.1);
    }

    /// <summary>
    /// Sets the like on the message and on the chat, which are separate calls. The message must
    /// offer a first like, because Like1 is taken as not null.
    /// </summary>
    private static void Like(TestChats game, string text)
    {
        var message = game.Message(text);
        message.SetLike(message.Likes.Like1!);
        game.Active.Chat.SetLike(message.Likes.Like1!);
    }
}
