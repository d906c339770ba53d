/*
 * Plays stories up to the points where a chat is held up, by a wait, a date or a missing chapter,
 * and checks how it goes on. Each test starts its own game through Driver, plays to a known line,
 * acts, and then compares the screen with gems, sent events and saved state. AtTheWait and
 * GoOnDate hold the steps that several tests share. Double taps check that a payment or a report
 * happens once, and restarts check what was saved.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;

namespace Brindlecove.Tellmoor.Play;

public sealed class ChatPanelTests
{
    private const string AfterWait = "It wanted the big spanner";

    [Fact]
    public void A_wait_counts_down_across_a_restart_and_then_the_chat_goes_on()
    {
        using var game = AtTheWait();
        game.Sees("00:01:50");
        // Of the 110 seconds left, 100 pass while the game is closed. That leaves about 10, so 5
        // comes up within the 6 seconds allowed.
        game.Restart(after: TimeSpan.FromSeconds(100)).OpenChat("mira").Sees("00:00:05", seconds: 6);
        Assert.Empty(game.Answers);

        game.Sees(AfterWait, seconds: 15);
        Assert.Empty(game.All<OfflineController>());
    }

    [Fact]
    public void A_skip_is_paid_once()
    {
        using var game = AtTheWait();
        var gems = game.Gems;

        // Both taps land on the same button, yet the price of 10 gems may be taken once and one
        // event sent.
        game.DoubleTap("Skip the wait");

        game.Sees(AfterWait);
        Assert.Equal(gems - 10, game.Gems);
        Assert.Equal("gems", Assert.Single(game.Sent("offline"))["type"]);
    }

    [Fact]
    public void A_wait_without_a_price_is_skipped_for_a_video()
    {
        using var game = Driver.Start().OpenChat("ines").PlayUntil("Ines will be back in");
        var gems = game.Gems;
        // Without a price there is no gem button, so the video is the way to skip, and the gems
        // must stay as they were.
        Assert.False(game.Shows("Skip the wait"));

        game.WatchAd("Watch a video to skip");

        game.NoLongerSees("will be back in", seconds: 1);
        Assert.Equal(gems, game.Gems);
        game.PlayUntil(() => game.Answers.Count > 0, answers: false);
        Assert.Equal("ads", Assert.Single(game.Sent("offline"))["type"]);
    }

    [Fact]
    public void A_wait_that_runs_out_behind_the_profile_goes_on_at_the_return()
    {
        using var game = AtTheWait();
        game.Tap<ChatItem>();
        game.Pass(1);

        // The profile's own countdown gets no tick in between.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Find<OnlineItem>().Enabled = false;
        // The wait ended while the chat was out of view, so the chat has to notice that on its
        // return, with no countdown to tell it.
        game.Back();

        game.Sees(AfterWait);
    }

    [Fact]
    public void The_line_that_brings_a_chat_to_its_date_is_saved_with_the_dates_mark_for_the_chat_list()
    {
        using var game = Driver.Start().OpenChat("mira");

        // A game closed after that line's frame opens the chat on its date, and never passes the date's choice again.
        game.PlayUntil(() => game.Story.Messages.FirstOrDefault()?.Data == "Wear shoes you don’t love.");

        Assert.Equal(ChatMessageExtensions.LastMessageRendezvousMessage, game.Story.Chat.LastMessage);
    }

    [Fact]
    public void A_date_that_fails_to_open_brings_the_chat_back()
    {
        using var game = Driver.Start().OpenChat("mira").PlayUntil("Go on the date");
        // Registering the scene again with a factory that throws makes the opening fail after the
        // tap, when the chat is already being left.
        game.Stage.Scenes.Register(UiConfig.RendezvousScene, () => throw new InvalidOperationException("No date today"));

        game.Tap("Go on the date");
        game.RunUntil(() => game.Logged("No date today"));
        game.ExpectError("No date today");

        game.Pass(1);
        Assert.True(game.CanTap("Go on the date"));
    }

    [Fact]
    public void A_story_plays_through_its_dates_a_replay_and_a_skipped_day_to_its_end()
    {
        using var game = Driver.Start().OpenChat("mira");
        GoOnDate(game);

        game.PlayUntil("Did you catch the last bus?");
        var gems = game.Gems;
        // The button is looked up inside the date's message, as other price buttons may be on
        // screen. Its replay costs 30 gems, once for both taps.
        game.DoubleTap(game.All<PriceButton>(game.Find<RendezvousMessageItem>()).Single());
        game.ReachScene(UiConfig.RendezvousScene);
        Assert.Equal(gems - 30, game.Gems);
        Assert.Equal("rendezvous_chat_message", game.Sent("open_story_screen").Last()["source"]);
        game.FinishDate();

        game.PlayUntil("Some time later").NoLongerSees("Some time later", seconds: 2.4);
        Assert.Single(game.Sent("offline_zero"));
        GoOnDate(game);

        game.PlayUntil("Mira will remember this story.").Tap("Meet someone new");
        Assert.Equal(UiConfig.MainMenuButton.Match, game.ReachScene(UiConfig.MainScene).OpenTab);
    }

    [Fact]
    public void The_wish_for_a_chapter_that_is_not_out_is_remembered()
    {
        using var game = Driver.Start().OpenChat("jun");
        // Each round ends at a date or at the closing message. A date is played and the loop goes
        // on, so the number of dates in the story does not matter here.
        while (!game.PlayUntil(() => game.Shows("To be continued") || game.Shows("Go on the date")).Shows("To be continued"))
            GoOnDate(game);

        game.DoubleTap("I want more!");
        game.Restart().OpenChat("jun").Sees("Thank you!");

        // The wish survives the restart: the thanks stand in the button's place, and the double
        // tap was reported once.
        Assert.False(game.Shows("I want more!"));
        Assert.Single(game.Sent("coming_soon_press"));
    }

    /// <summary>
    /// The caller owns the running game that this returns and has to dispose it.
    /// </summary>
    private static Driver AtTheWait() => Driver.Start().OpenChat("mira").PlayUntil("Mira will be back in");

    private static void GoOnDate(Driver game)
    {
        game.PlayUntil("Go on the date").Tap("Go on the date");
        game.ReachScene(UiConfig.RendezvousScene);
        game.FinishDate();
    }
}
