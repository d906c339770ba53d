/*
 * Plays dates in a whole game that the Driver runs frame by frame, and checks what is shown, what
 * is charged and which events are sent. OpenDate enters a date without playing the chat that leads
 * to it; PlayDateTo then taps through it, answering choices and sitting out waits, until a text
 * shows. It tests for that text before it acts, so the date is still standing there when the test
 * takes over. Back or Restart, followed by another OpenDate, shows where a date resumes.
 */
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Play;

public sealed class DateTests
{
    private const string Island = "Little Skerry";
    private const string Jacket = "Take my jacket. You’re shaking.";

    [Fact]
    public void A_game_closed_just_as_a_date_ends_goes_on_in_the_chat()
    {
        using var game = Driver.Start().OpenChat("theo");
        var dates = game.Get<IRendezvousService>();
        // Drives the service directly, without the date's screen, until only the End message is
        // left. An empty list would stop the loop too, since the second pattern needs a first
        // message to select.
        while (dates.ProcessRendezvousState() is not [{ Type: RendezvousMessageType.End }] and [var first, ..])
            game.Run(dates.SelectMessage(first));

        Assert.Equal(UiConfig.ChatScene, game.Restart().OpenChat("theo").Scene);
        game.RunUntil(() => game.Answers.Count > 0);
    }

    [Fact]
    public void A_chat_leads_to_its_date_and_goes_on_after_it()
    {
        using var game = Driver.Start().OpenChat("mira");
        var invitation = game.Get<ILocalization>().Get("Chat.GoOnDate");
        game.PlayUntil(invitation);
        var before = game.Story.Messages.Count;

        game.Tap(invitation);
        game.ReachScene(UiConfig.RendezvousScene).FinishDate();

        // A tapped answer adds a message of its own, so it takes a second one to show that the
        // chat went on after the date.
        game.PlayUntil(() => game.Story.Messages.Count > before + 1);
        Assert.Equal(["new", "completed", "leave"], Visits(game));
        Assert.Null(game.Get<IActiveRendezvous>().ActiveRendezvous);
    }

    [Fact]
    public void A_story_may_open_with_a_date_whose_replay_is_bought_once_and_starts_from_the_first_line()
    {
        using var game = Driver.Start(gems: 100).OpenChat("theo");
        game.Sees("You only came in to get out of the rain.");
        game.FinishDate();
        game.Sees("it’s the piano player");
        // Read only now, because FinishDate may collect a level reward on the way. The double tap
        // below may then cost 30 once; a second purchase would take 60.
        var gems = game.Gems;

        game.DoubleTap(game.Find<PriceButton>());
        game.ReachScene(UiConfig.RendezvousScene).Sees("You only came in to get out of the rain.");

        Assert.Equal(gems - 30, game.Gems);
        Assert.Single(game.Sent("bought_replay_rendezvous_event"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_line_is_typed_at_its_pace_whatever_the_frame_rate(int frameRate)
    {
        const double StepSeconds = 0.04;
        using var game = Driver.Start(setup: new Setup { FrameRate = frameRate }).OpenDate("mira", Island);
        // The letters still to be typed stand behind a transparent tag in the label's text, so the
        // line is complete once the tag is gone.
        var typing = game.Find<Label>(label => label.Text.Contains("<alpha=#00>"));
        var start = game.Loop.Time;

        game.RunUntil(() => !typing.Text.Contains("<alpha"));

        // A word takes a step for each letter and one more.
        var steps = typing.PlainText.Split(' ').Sum(word => word.Length + 1);
        Assert.True(steps > 20, typing.PlainText);
        // Completion can only be noticed at a frame, hence one frame of slack. At 30 frames a
        // second a frame lasts 0.033 s, so typing that rounded each 0.04 s step up to whole frames
        // would take 0.067 s a step and fail.
        Assert.InRange(game.Loop.Time - start, steps * StepSeconds - 1e-4, steps * StepSeconds + game.FrameSeconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_date_resumes_at_a_line_after_a_paid_answer_and_in_a_wait(bool closesTheGame)
    {
        using var game = Driver.Start(gems: 50).OpenDate("mira", Island);
        void LeaveAndReturn()
        {
            if (closesTheGame)
            {
                game.Restart();
            }
            else
            {
                game.Back();
                game.ReachScene(UiConfig.ChatScene);
            }

            game.OpenDate("mira", Island);
        }

        game.PlayDateTo("Two miles.");
        LeaveAndReturn();
        game.Sees("Two miles.");

        game.PlayDateTo(Jacket);
        game.DoubleTap(Jacket);
        // The answer is not paid for at the moment of the tap, so the date is left only after the
        // gems have gone down.
        game.RunUntil(() => game.Gems < 50);
        LeaveAndReturn();
        game.Sees("It’s the engine.");
        // Two taps are charged as one: 50 - 15 = 35. Skipping the wait further down takes 5 more
        // and leaves 30.
        Assert.Equal((35, 80), (game.Gems, game.Story.Chat.Sympathy));

        game.PlayDateTo("00:01:00");
        game.Clock.Advance(TimeSpan.FromSeconds(20));
        LeaveAndReturn();
        // Of the 60 seconds 20 have passed, and the return takes a few more, so the counter is in
        // the thirties. A wait that began anew on return would show more.
        game.Sees("00:00:3", seconds: 2);
        game.TapScenery();
        game.Pass(2);
        Assert.True(game.Shows("00:00:3"));

        game.DoubleTap("Skip the wait");
        LeaveAndReturn();
        game.Sees("One cottage");
        Assert.Equal(30, game.Gems);
        Assert.Single(game.Sent("rendezvous_offline_skipped"));
    }

    [Fact]
    public void A_wait_ends_by_itself_and_a_video_holds_the_date_until_it_is_closed()
    {
        using var game = Driver.Start(gems: 50).OpenDate("mira", Island);
        game.PlayDateTo("00:01:00");
        game.Sees("00:00:58");
        game.Sees("One cottage", seconds: 65);
        game.PlayDateTo("You row like him.");
        Assert.True(game.Shows("Agda"));

        game.PlayDateUntil(() => game.All<VideoViewer>().Any());
        // The viewer is left open for six seconds, and no line of the date may have appeared by
        // then.
        game.Pass(6);
        Assert.Empty(game.All<RendezvousItem>());
        game.Back();

        game.Sees("So that’s how it looks");
        Assert.Equal(50, game.Gems);
    }

    [Fact]
    public void Taps_take_nothing_while_the_last_line_is_retyped_or_the_screen_is_leaving()
    {
        using var game = Driver.Start().OpenDate("mira", Island);
        game.PlayDateTo("Two miles.");
        game.TapScenery();
        game.RunUntil(() => game.DateWaitsForTap, seconds: 0.2);
        game.Back();
        game.Back();
        // Calls the controller itself, past the screen's input, so the click arrives even while
        // the screen is leaving. If it counted, the date would resume after "Two miles."
        game.Get<RendezvousController>().OnScreenClick();
        game.ReachScene(UiConfig.ChatScene).OpenDate("mira", Island).Sees("Two miles.");
        game.PlayDateTo(Jacket);

        game.Restart().OpenDate("mira", Island).Sees("What");
        game.TapAt(Stage.CanvasSize / 2, times: 20);

        game.RunUntil(() => game.Answers.Count == 2, seconds: 1);
        Assert.True(game.Shows("I’d be angry.") && game.Shows(Jacket));
        // The second Back adds no second "leave", and the restart sends none, so the last two
        // entries follow each other directly.
        Assert.Equal(["new", "leave", "existing", "existing"], Visits(game));
    }

    /// <summary>
    /// An answer's selection plays for some frames before it is made, and a link that opens another date in them must not make it in
    /// that one: Theo's date waits at a paid answer in the same place, which the selection would buy if it ran against his choices.
    /// </summary>
    [Theory]
    [InlineData(22)]
    [InlineData(24)]
    [InlineData(26)]
    [InlineData(28)]
    [InlineData(30)]
    [InlineData(32)]
    [InlineData(34)]
    public void An_answer_that_a_link_to_another_date_overtakes_is_taken_there_or_nowhere(int frames)
    {
        const string Spring = "It’s had all the help it’s going to get. Spring.";
        const string Drink = "Let me buy the detective a drink.";
        using var game = Driver.Start(gems: 50).OpenChat("theo");
        game.PlayDateTo(Drink);
        game.Back();
        game.ReachScene(UiConfig.ChatScene).OpenDate("ines", "The blue door").PlayDateTo(Spring);

        game.Tap(Spring);
        // The rows spread the link's arrival over the frames around the end of the selection, so
        // either outcome may occur in a given row.
        game.Step(frames);
        game.OpenLink("tellmoorgame://open/chat?name=theo");
        game.RunUntil(() => game.Answers.Count == 2 && game.Story.Story == "theo");

        // The balance tells which outcome it was, and Ines's date must agree with it: paid and
        // moved on, or unpaid and still at the same answer.
        var isTaken = game.Gems < 50;
        Assert.Equal(isTaken ? 35 : 50, game.Gems);
        Assert.True(game.Shows(Drink));
        game.Back();
        game.ReachScene(UiConfig.ChatScene).OpenDate("ines", "The blue door");
        game.Sees(isTaken ? "You can’t use bread against me." : Spring);
    }

    [Fact]
    public void A_short_balance_brings_the_top_up_and_an_offer_and_takes_nothing()
    {
        using var game = Driver.Start(gems: 4).OpenDate("mira", Island);
        game.PlayDateTo(Jacket);
        game.Tap(Jacket);
        foreach (var popup in (string[])["The night is young", "Not enough gems!"])
        {
            game.Sees(popup);
            game.Pass(1);
            game.Back();
            game.NoLongerSees(popup);
        }

        // Four gems are less than the 15 of this answer, so both answers must still be on offer.
        Assert.Equal(2, game.Answers.Count);

        game.PlayDateTo("00:01:00");
        game.Tap("Skip the wait");
        game.Find<ShopPopupController>();
        // The wait goes on counting down under the open shop.
        game.Sees("00:00:55");
        Assert.Equal(4, game.Gems);
        Assert.Single(game.Sent("rendezvous_offline_shop_shown"));
    }

    [Fact]
    public void A_character_returns_with_the_same_emotion_and_a_level_earned_by_the_last_line_is_paid()
    {
        using var game = OnTheRoof("encore");
        // Pictures without a sprite are left out, so a leftover still image or a second video
        // would make the count wrong.
        IEnumerable<Node> Figures() =>
            game.All<Node>(game.Find<RendezvousCharacter>()).Where(node => node is VideoPlayer or Picture { Sprite: not null });

        foreach (var line in (string[])["Here I am.", "Still here.", "Me again."])
        {
            game.PlayDateTo(line);
            game.Pass(2);
            Assert.IsType<VideoPlayer>(Assert.Single(Figures()));
        }

        game.PlayDateTo("Level 2");
        game.Pass(3);
        game.Tap("Collect");
        game.ReachScene(UiConfig.ChatScene);
        // OnTheRoof starts with no gems, so the balance is the reward alone.
        Assert.Equal(game.Story.SympathyService.GetReward(2), game.Gems);
        Assert.Equal("encore", Assert.Single(game.Sent("stat_rendezvous"))["stat_data"]);
    }

    [Fact]
    public void A_date_whose_script_breaks_can_still_be_left()
    {
        using var game = OnTheRoof("broken");
        game.Tap("Left.");
        game.RunUntil(() => game.DateWaitsForTap);

        game.Tap("Back");

        game.ReachScene(UiConfig.ChatScene).ExpectError("StoryException");
    }

    private static IEnumerable<object?> Visits(Driver game) => game.Sent("rendezvous").Select(visit => visit["action"]);

    /// <summary>Plays one of Scripts/ (each .json is its .ink compiled with inkjs) in the scenery of a date with video emotions.</summary>
    private static Driver OnTheRoof(string script)
    {
        const string roof = "The last four bars";
        var game = Driver.Start(gems: 0);
        var dates = game.Get<IRendezvousService>();
        var story = game.BeginChat("theo");
        game.Run(dates.ActivateRendezvous(story, roof));
        var path = Path.Combine(Repository.Root, $"tests/Play.Tests/Scripts/{script}.json");
        // The script is swapped after the date is activated, which gives GetRendezvous something
        // to return, and before OpenDate starts to play it.
        dates.GetRendezvous(story, roof)!.StoryJson = File.ReadAllText(path);
        return game.OpenDate("theo", roof);
    }
}
