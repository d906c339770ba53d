/*
 * Plays chats from the first typed line to the end of a session: message timing, answers and their
 * prices, photos, videos and voice messages, likes, paging through history, and moving between
 * screens. Most tests start a game through Driver, open a story, play until a certain line or
 * button shows, act, and compare what is on screen with the gems, events and stored messages. Many
 * restart the game to see what was saved. Time is the game's own, so the waits in seconds are
 * exact enough to assert. SaveHistory prepares long chats before the start, and ListTexts reads
 * the bubbles in the list.
 */
using Autofac;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Brindlecove.Tellmoor.SQLite.Repositories;

namespace Brindlecove.Tellmoor.Play;

public sealed class ChatTests
{
    private const string FirstLine = "21:40. Light on. All well.";
    private const string FreeAnswer = "Tell me about the lighthouse.";
    private const string PaidAnswer = "I would climb every step to see it.";

    /// <summary>
    /// Text gets slower at 40 characters: 39 take 1.2 seconds, 40 take 2.2. A hold does not simply
    /// add to the length: for 100 characters a hold of 5 gives 5.7, not 2.7 + 5. A Stat takes no
    /// time even with a hold.
    /// </summary>
    [Theory]
    [InlineData(MessageType.Text, 39, 0, 1.2)]
    [InlineData(MessageType.Text, 40, 0, 2.2)]
    [InlineData(MessageType.Text, 100, 0, 2.7)]
    [InlineData(MessageType.Text, 100, 5, 5.7)]
    [InlineData(MessageType.OutgoingText, 100, 0, 0.35)]
    [InlineData(MessageType.Date, 5, 3, 3.35)]
    [InlineData(MessageType.Image, 5, 0, 2.2)]
    [InlineData(MessageType.Stat, 5, 3, 0)]
    public void A_message_takes_its_time_by_kind_length_and_hold(MessageType type, int length, int hold, double seconds)
    {
        var message = new ChatMessage { Type = type, Data = new string('a', length), Hold = hold };
        Assert.Equal(seconds, message.GetTotalTimeAppearances(new UiConfig()), precision: 3);
    }

    /// <summary>
    /// The second number is the delay that a false start of typing adds before a message: nothing
    /// at probability 0, and 2.7 + 0.35 + 0.35 = 3.4 seconds at probability 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2.7 + 0.35 + 0.35)]
    public void Messages_are_typed_one_at_a_time_and_answers_wait_for_the_last(float fakeTyping, double falseStart)
    {
        // Probabilities of 0 and 1 take chance out of the run, so the times can be asserted.
        var config = new UiConfig { FakeTypingProbability = fakeTyping };
        var setup = new Setup { Overrides = builder => builder.RegisterInstance(config) };
        using var game = Driver.Start(link: "tellmoorgame://open/chat?name=mira&gender=Girl", setup: setup);
        var start = game.Loop.Time;

        game.Find<TypingIndicator>();
        // The line has 26 characters and so takes 1.2 seconds in all. It shows after 0.9, and the
        // remaining 0.3 is part of the next wait, before the answers.
        IsReachedAfter(falseStart + 0.9, () => game.Shows(FirstLine));
        IsReachedAfter(0.3 + 0.35 + 0.1, () => game.Answers.Count == 2);
        Assert.Single(game.MessageList.Content.Children);

        game.Answer("Glad to hear it. Who is this?");
        // Starts the measure again, since the time spent on giving the answer must not count.
        start = game.Loop.Time;
        IsReachedAfter(0.35 + 1, () => game.Shows("😊"));
        IsReachedAfter(1 + falseStart + 0.9, () => game.Shows("Oh."));
        // When this line shows, the answers must still be held back.
        Assert.Empty(game.Answers);

        // Each hand-over between the queue, a row and its bubble may cost a frame.
        void IsReachedAfter(double seconds, Func<bool> condition)
        {
            game.RunUntil(condition);
            // Little may come early, but up to 0.2 seconds late is accepted for the frames lost
            // between steps. With a false start the first line is due at 4.3 seconds, so 4.25 to
            // 4.5 passes.
            Assert.InRange(game.Loop.Time - start, seconds - 0.05, seconds + 0.2);
            // Each interval runs from the moment the last one ended, so small delays do not add up
            // over the steps.
            start = game.Loop.Time;
        }
    }

    [Fact]
    public void A_paid_answer_is_charged_once_and_a_restart_shows_the_same_history_and_answers()
    {
        // The answer costs 15, so 20 gems pay for it once and leave 5.
        using var game = Driver.Start(gems: 20).OpenChat("mira");
        game.PlayUntil(() => game.CanTap(PaidAnswer)).DoubleTap(PaidAnswer);
        game.Pass(1);
        game.PlayUntil(() => game.Answers.Count > 0).Pass(2);
        var (history, answers) = (ListTexts(game), game.Answers.Select(answer => answer.Text).ToList());
        Assert.Equal(true, Assert.Single(game.Sent("paid_content"))["success"]);

        game.Restart().OpenChat("mira");

        Assert.Equal(5, game.Gems);
        Assert.Contains(PaidAnswer, history);
        // Only the end of the list is compared, because a reopened chat loads its history in pages
        // and rows out of sight hold no texts.
        Assert.Equal(history.TakeLast(4), ListTexts(game).TakeLast(4));
        Assert.Equal(answers[1], game.Answers[1].Text);
        // The name has to be filled in when answers are restored as well, so the raw placeholder
        // must not show.
        Assert.DoesNotContain("[user]", game.Answers[0].Text);
    }

    [Fact]
    public void A_clock_set_back_mid_chat_brings_the_history_back_in_the_order_it_was_written()
    {
        using var game = Driver.Start().OpenChat("mira");
        game.Answer("Glad to hear it. Who is this?").PlayUntil(() => game.Answers.Count > 0);
        // What follows is written with times an hour earlier than the lines before it. Sorting the
        // stored history by time would put it first, so the order of writing has to decide.
        game.Clock.Advance(TimeSpan.FromHours(-1));
        game.PlayUntil(() => game.CanTap(FreeAnswer)).Answer(FreeAnswer).PlayUntil(() => game.Answers.Count > 0).Pass(2);
        var (history, shown) = (game.Story.Messages.Select(message => message.Data).ToList(), ListTexts(game));
        Assert.Contains(history, line => line == FreeAnswer);

        game.Restart().OpenChat("mira").Pass(2);

        // Checks the stored order in the story and then, separately, the bubbles built from it.
        Assert.Equal(history, game.Story.Messages.Select(message => message.Data));
        Assert.Equal(shown, ListTexts(game));
    }

    [Fact]
    public void An_answer_that_cannot_be_paid_offers_gems_and_leaves_the_answers_standing()
    {
        // 15 gems are just enough for the answer when it is tapped. The photo then takes 10 before
        // the answer is charged, and the 5 left do not cover it.
        using var game = Driver.Start(gems: 15).OpenChat("mira");
        game.PlayUntil(() => game.CanTap(PaidAnswer)).Tap(PaidAnswer);

        // The gems go on the photo while the button is still pulsing.
        game.Find<PriceButton>().Click();
        game.Sees("Not enough gems!");
        game.Back();
        game.Tap(PaidAnswer);
        game.Sees("Not enough gems!");
        game.Back();

        // The free answer must still work after two refusals, and the 5 gems must be untouched.
        game.Answer(FreeAnswer).Sees("one kettle");
        Assert.Equal(5, game.Gems);
    }

    /// <summary>An answer is taken some frames after its tap, by then from a story that a link may have replaced.</summary>
    [Theory]
    [InlineData("jun", 10)]
    [InlineData("theo", 30)]
    public void An_answer_that_a_link_to_another_story_overtakes_is_not_taken_and_costs_nothing(string story, int frames)
    {
        using var game = Driver.Start(gems: 50).OpenChat("mira");
        game.PlayUntil(() => game.CanTap(PaidAnswer)).Tap(PaidAnswer);
        // The two frame counts let the link arrive at different moments between the tap and the
        // taking of the answer.
        game.Step(frames);
        game.OpenLink($"tellmoorgame://open/chat?name={story}");
        game.RunUntil(() => game.Get<IChatStory>().Story == story);
        game.Pass(1);

        // Back in the first story the paid answer is still on offer, and taking it now brings 50
        // gems down to 35.
        game.OpenChat("mira").Tap(PaidAnswer);
        game.RunUntil(() => game.Gems < 50);
        Assert.Equal(35, game.Gems);
    }

    [Fact]
    public void A_photo_opens_only_after_it_has_been_bought_and_then_clears_up()
    {
        using var game = Driver.Start(gems: 30).OpenChat("mira").PlayUntil(FreeAnswer);
        var photo = game.Find<ImageMessageItem>();
        var blurred = game.All<Picture>(photo).First().Sprite!;
        // The point is given in the photo's own coordinates and turned into a place on the screen,
        // so the tap hits the picture and not its price button.
        game.TapAt(photo.ToWorld(new Vector2(60, 60)));
        game.Pass(1);
        Assert.Empty(game.All<ChatMessageViewer>());

        game.DoubleTap(game.Find<PriceButton>());
        game.Pass(1.5);
        Assert.Equal(20, game.Gems);
        Assert.Empty(game.All<PriceButton>());
        // The sprite shown after the purchase is wider than the blurred one, which tells that the
        // picture itself was exchanged.
        Assert.True(game.All<Picture>(photo).First().Sprite!.Width > blurred.Width);

        game.TapAt(photo.ToWorld(new Vector2(60, 60)));
        game.Find<ChatMessageViewer>();
        Assert.Equal(["paid", "unlocked"], game.Sent("chat_content").Select(sent => sent["content_type"]));
    }

    [Fact]
    public void A_bought_video_plays_in_the_viewer_until_the_back_key_closes_it()
    {
        using var game = Driver.Start(gems: 30).OpenChat("mira");
        game.PlayUntil(() => game.All<VideoMessageItem>().Any() && game.Answers.Count > 0);
        var video = game.Find<VideoMessageItem>();
        game.Tap(game.All<PriceButton>(video).Single());
        game.PlayUntil(() => !game.All<PriceButton>(video).Any(), answers: false);

        game.TapAt(video.ToWorld(new Vector2(60, 60)));
        var player = game.Find<TellmoorPlayer>(player => player.IsPlaying);
        game.Back();
        // Closing takes a moment. After it the chat is still the scene, so the back key closed
        // only the viewer, and the player has let go of its video.
        game.Pass(0.5);

        Assert.Equal((UiConfig.ChatScene, null), (game.Scene, player.Video));
        Assert.Empty(game.All<ChatMessageViewer>());
    }

    [Fact]
    public void A_like_counts_once_and_is_kept()
    {
        using var game = Driver.Start().OpenChat("mira").PlayUntil("Unknown vessel suits me.");
        var sympathy = game.Story.Chat.Sympathy;

        // A second tap on the same reaction must not add another 5 to the sympathy or send a
        // second event.
        game.DoubleTap("👍");
        game.Restart().OpenChat("mira");

        Assert.Equal(sympathy + 5, game.Story.Chat.Sympathy);
        Assert.Equal(2, Assert.Single(game.Sent("like"))["index"]);
        game.Sees("👍");
        // The chosen reaction stays visible after the restart, but the choice itself is no longer
        // offered.
        Assert.False(game.CanTap("Like"));
    }

    [Fact]
    public void A_voice_message_plays_pauses_and_can_be_played_again()
    {
        using var game = Driver.Start().OpenChat("mira").PlayUntil("goat noise");
        var voice = game.Find<AudioMessageItem>();
        game.Tap(game.All<PriceButton>(voice).Single());
        game.Pass(1.5);

        game.Tap<Waveform>();
        game.RunUntil(() => voice.Progress > 0.2);
        game.Tap<Waveform>();
        // Gives the pause time to take effect before the position is read. A later change would
        // then mean that the sound still runs.
        game.Pass(0.2);
        var paused = voice.Progress;
        game.Pass(1);
        Assert.Equal(paused, voice.Progress);

        game.Tap<Waveform>();
        // Progress falls back to 0 when the message has played to its end, and the next tap has to
        // start it from there.
        game.RunUntil(() => voice.Progress == 0, seconds: 15);
        game.Tap<Waveform>();
        game.RunUntil(() => voice.Progress > 0, seconds: 2);
    }

    [Fact]
    public void History_comes_in_pages_that_move_nothing_and_only_rows_in_sight_hold_views()
    {
        using var game = Driver.Start(saved: save => SaveHistory(save, 40)).OpenChat("mira");
        // The first run adds the script's opening line to the 39 saved ones. The restart then
        // loads all 40 as history.
        game.PlayUntil(() => game.Answers.Count > 0).Restart().OpenChat("mira").Pass(1);
        var list = game.MessageList;
        List<int> pages = [list.Content.Children.Count];

        while (!game.Shows("Old 0 "))
        {
            var landmark = game.All<Label>(list).First();
            // The offset is the distance still left to the top, so it limits how far the next step
            // can scroll.
            var (before, room) = (landmark.WorldRect.Top, list.Offset);
            list.Offset -= 50;
            game.Step(3);

            // A label must move by just the distance scrolled, even when older rows are added
            // above it. With 20 left to the top it moves 20, not 50.
            Assert.Equal(before - Math.Min(50, room), landmark.WorldRect.Top, tolerance: 0.5);
            // Rows that are out of sight give up their views, so there must be as many message
            // views as rows found.
            Assert.Equal(game.All<MessageRow>().Count(), list.Subtree().OfType<BaseMessageItem>().Count());
            pages.Add(list.Content.Children.Count);
        }
        // Pages hold 15 messages, and the last brings the 10 that remain of 40.
        Assert.Equal([15, 30, 40], pages.Distinct());

        game.Answer("Received. Carry on.").Sees("It answered.");
    }

    /// <summary>A new message appears only in sight: the list is taken back to it, here after a drag outlasted the scroll down.</summary>
    [Fact]
    public void A_message_that_the_player_scrolled_away_from_before_it_came_comes_once_they_let_go()
    {
        using var game = Driver.Start(saved: save => SaveHistory(save, 20)).OpenChat("mira");
        game.PlayUntil(() => game.CanTap("Received. Carry on.")).Drag(game.MessageList, by: new Vector2(0, -3000));
        var before = game.Story.Messages.Count;
        game.Tap("Received. Carry on.");
        // Waits until the answer is stored, so that the drag below starts while the list is still
        // on its way down.
        game.RunUntil(() => game.Story.Messages.Count > before, seconds: 2);

        game.Drag(game.MessageList, by: new Vector2(0, -3000), seconds: 1);
        // A position of 1 is the oldest end of the list and 0 the newest.
        Assert.Equal(1, game.MessageList.NormalizedPosition, tolerance: 0.05);

        game.Sees("It answered.", seconds: 10);
        Assert.Equal(0, game.MessageList.NormalizedPosition, tolerance: 0.01);
    }

    [Fact]
    public void A_message_that_was_being_typed_holds_nothing_up_when_the_controller_is_switched_off_and_on()
    {
        using var game = Driver.Start().OpenChat("mira");
        var controller = game.Find<ChatController>();
        game.Find<TypingIndicator>();

        // Switching off while the typing indicator shows interrupts a message half way. Afterwards
        // the chat must go on, and the first line must appear once, neither lost nor doubled.
        controller.Enabled = false;
        controller.Enabled = true;

        game.Answer("Received. Carry on.").Sees("It answered.");
        Assert.Single(game.Texts, FirstLine);
    }

    [Fact]
    public void Another_story_opened_from_a_chat_takes_the_screen_and_a_second_request_is_dropped()
    {
        using var game = Driver.Start().OpenChat("mira").PlayUntil(FirstLine);
        var opener = game.Get<ScenarioOpener>();

        // Both requests run at the same time. The first wins, and the second leaves no opening
        // event behind.
        game.Run(Wait.All(opener.OpenChat("vera", "test"), opener.OpenChat("caspar", "test")));

        game.Sees("Vera");
        Assert.False(game.Shows(FirstLine));
        game.PlayUntil(() => game.Story.Chat.StartedChat);
        Assert.Equal(["mira", "vera"], game.Sent("open_story_screen").Select(sent => sent["name"]));

        // An unknown story is expected to log an error, and the player ends up on the main screen.
        game.AllowError("Story config 'nobody'");
        game.OpenChat("nobody");
        Assert.Equal(UiConfig.MainScene, game.Scene);
    }

    [Fact]
    public void A_story_that_stands_at_a_date_opens_on_it_also_from_another_date()
    {
        using var game = Driver.Start().OpenChat("mira").PlayUntil("Go on the date");

        var first = game.OpenChat("mira").Stage.Scenes.Active;
        var second = game.OpenChat("theo").Stage.Scenes.Active;

        Assert.Equal((UiConfig.RendezvousScene, UiConfig.RendezvousScene), (first?.Name, second?.Name));
        // Both scenes have the same name, so only comparing the objects shows that the second
        // story got a date scene of its own.
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Back_leads_from_the_profile_to_the_chat_and_from_there_once_to_the_main_screen()
    {
        using var game = Driver.Start(tab: UiConfig.MainMenuButton.Chats).OpenChat("mira");
        game.Tap<ChatItem>();
        game.Pass(3);
        game.Back();
        game.Answer("Received. Carry on.");

        game.DoubleTap("Back");

        Assert.Equal(UiConfig.MainMenuButton.Chats, game.ReachScene(UiConfig.MainScene).OpenTab);
        // The profile visit and the return account for two events. A second step back from the
        // double tap would add another.
        Assert.Equal([null, "back"], game.Sent("chat").Select(sent => sent["reason"]));
    }

    [Fact]
    public void A_chat_that_waits_for_an_answer_draws_nothing()
    {
        using var game = Driver.Start().OpenChat("mira");
        game.PlayUntil(() => game.Answers.Count > 0).Pass(3);
        // Capturing draws the current state, so a need to draw after this would come from
        // something that still changes.
        game.Capture().Dispose();
        game.Pass(0.2);
        Assert.False(game.Stage.NeedsDrawing);
    }

    /// <summary>
    /// A bubble without a label counts as an empty text, which keeps the list aligned with its
    /// bubbles.
    /// </summary>
    private static List<string> ListTexts(Driver game) =>
        [.. game.All<TextMessageItem>().Select(view => game.All<Label>(view).FirstOrDefault()?.Text ?? "")];

    /// <summary>Stores old lines of one and two rows, which with the script's first line make that many.</summary>
    private static void SaveHistory(SavedGame save, int count)
    {
        var chat = new ChatRepository(save.Database).AddChat(new ChatData { Story = "mira", Language = Language.English }).Result;
        var messages = new ChatMessageRepository(save.Database);
        // One line fewer than asked for is written, as the script adds its first: 40 gives Old 0
        // to Old 38.
        for (var line = 0; line < count - 1; line++)
        {
            // Each third line wraps, so rows differ in height and scrolling cannot rely on a fixed
            // one.
            var text = $"Old {line} " + (line % 3 == 0 ? "and so much more that it cannot fit into one row of a bubble" : "");
            messages.AddMessage(new ChatMessage { ChatId = chat.Id, Type = MessageType.Text, Data = text });
            // These entries have no row, so they must not use up places in a page.
            messages.AddMessage(new ChatMessage { ChatId = chat.Id, Type = MessageType.Stat, Data = "unseen" });
        }
    }
}
