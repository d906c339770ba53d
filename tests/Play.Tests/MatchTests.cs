/*
 * Plays the deck of story cards as a player would: dragging, skipping, undoing and liking, and
 * then what a like leads to, namely the overlay, a chat or a date. It also covers the block after
 * five swipes with its three ways out, the empty deck, the video and the idle hint. Tests open the
 * deck through the Driver, often with a named story on top. Where a test needs the middle of a
 * drag it drives the pointer itself, pressing, moving and stepping a frame, because Swipe carries
 * the gesture through to its release.
 */
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Match.UI;
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.Play;

public sealed class MatchTests
{
    private const string Hint = "Drag right to like";
    private const string Blocker = "Out of swipes";

    [Fact]
    public void A_short_drag_springs_back_and_a_skip_can_be_undone()
    {
        using var game = Driver.Start().OpenDeck("mira");
        var card = game.Find<MatchCardItem>();
        var rest = card.WorldRect;
        // Both drags end just short of the 100 that counts as a swipe, so the card has to return
        // to exactly where it lay.
        game.Swipe(-95).Swipe(95);
        Assert.Equal(("mira", rest), (game.TopCard, card.WorldRect));
        Assert.False(game.CanTap("Undo"));
        Assert.Equal(2, game.All<MatchCardItem>().Count());

        game.Swipe(-120);
        Assert.Single(game.All<MatchCardItem>());
        Assert.NotEqual("mira", game.TopCard);
        game.Tap("Undo");
        game.Pass(0.5);
        Assert.Equal(("mira", rest), (game.TopCard, card.WorldRect));
        // Only one step can be taken back: after the undo the button is dead again.
        Assert.False(game.CanTap("Undo"));

        game.DoubleTap("Skip");
        game.Pass(2);
        // One event comes from the swipe and one from the button. The second tap of the double tap
        // adds none, and the undo neither adds nor removes one.
        Assert.Equal(2, game.Sent("match").Count());
        Assert.Empty(game.Get<IChatService>().Chats);
        // Avatars are loaded for just two of the stories, not for the whole catalogue.
        Assert.Equal(2, game.Get<IStories>().GetStories().Values.Count(story => story.Avatar.Content.HasLoad));
    }

    [Theory]
    [InlineData(95, "mira")]
    [InlineData(100, null)]
    public void A_swipe_is_measured_against_the_card_and_not_its_holder(float way, string? top)
    {
        using var game = Driver.Start().OpenDeck("mira");
        var card = game.Find<MatchCardItem>();
        var (holder, press) = (card.Parent!, card.WorldPosition);
        game.Stage.Input.PointerDown(press);
        game.Stage.Input.PointerMove(press + new Vector2(card.Size.X / 2, 0));
        game.Step();
        // Half the width of the card must give this angle; dividing by the width of a holder of
        // another size would give a different one.
        Assert.Equal(-12.5f, holder.Rotation, 0.01f);

        // Returns to the start before letting go, so that this first drag doesn't count as a swipe
        // and the card is at rest for the one being measured.
        game.Stage.Input.PointerMove(press);
        game.Step();
        game.Stage.Input.PointerUp(press);
        game.Pass(1);
        game.Swipe(-way);
        // Whatever card follows is reduced to null, since the only question is whether mira has
        // left: 95 keeps her, 100 takes her away.
        Assert.Equal(top, game.TopCard == "mira" ? "mira" : null);
    }

    [Fact]
    public void A_card_that_is_taken_hold_of_puts_its_pulsing_chips_at_rest_and_pulses_no_more()
    {
        using var game = Driver.Start().OpenDeck("mira");
        var card = game.All<MatchCardItem>().Single(item => item.Story?.StoryName == "mira");
        var chips = card.Subtree().OfType<GenreItem>().ToList();
        // A second child marks a chip in the middle of its pulse. Waiting for one makes sure that
        // the press interrupts a pulse and doesn't merely precede it.
        game.RunUntil(() => chips.Any(chip => chip.Children.Count > 1), seconds: 3);

        var press = card.WorldPosition;
        game.Stage.Input.PointerDown(press);
        // A move of 60 is below the swipe distance, so the release at the end leaves the card in
        // the deck.
        game.Stage.Input.PointerMove(press + new Vector2(60, 0));
        game.Step();
        Assert.All(chips, chip => Assert.Equal((Vector2.One, 1), (chip.Scale, chip.Children.Count)));

        // The second special tag would have pulsed by now.
        game.Pass(2);
        Assert.All(chips, chip => Assert.Equal((Vector2.One, 1), (chip.Scale, chip.Children.Count)));
        game.Stage.Input.PointerUp(press);
    }

    [Fact]
    public void A_dragged_card_keeps_under_the_pointer_and_bears_the_stamp_of_its_side()
    {
        using var game = Driver.Start().OpenDeck("mira");
        var card = game.Find<MatchCardItem>();
        var middle = card.WorldPosition;
        game.Stage.Input.PointerDown(middle);
        foreach (var (way, stamp) in new[] { (new Vector2(300, 50), "Like"), (new Vector2(-200, -80), "Skip") })
        {
            // Both ways are measured from the middle within a single press, so the pointer jumps
            // across from right to left and the stamp has to change with it. The card may trail
            // the pointer by up to 25.
            game.Stage.Input.PointerMove(middle + way);
            game.Sees(stamp);
            Assert.InRange(Vector2.Distance(middle + way, card.WorldPosition), 0, 25);
        }
    }

    [Fact]
    public void After_skips_and_an_undo_the_cards_show_their_stories_from_prints_that_are_not_stale()
    {
        using var game = Driver.Start().OpenDeck("mira");
        var deck = game.Find<MatchController>();
        // Two skips and one undo leave the second card on top, so cards have been reused in both
        // directions before anything is compared.
        game.Swipe(-300).Tap("Skip");
        game.Pass(1);
        game.Tap("Undo");
        game.Pass(1);

        var match = game.Get<IMatchService>();
        var video = game.Find<TellmoorPlayer>(player => player.IsPlaying);
        var top = video.GetInParents<MatchCardItem>()!;
        // The match service, the deck and the card that holds the playing video must all agree on
        // the story.
        Assert.Equal((match.GetCurrentMatch(), match.GetCurrentMatch()), (deck.Story, top.Story));
        // At rest the card behind is not active; it is found only during the drag below.
        Assert.Single(game.All<MatchCardItem>(), top);

        // In mid-drag the card behind shows where the top card has moved away.
        var press = top.WorldPosition;
        game.Stage.Input.PointerDown(press);
        // Far enough for a skip, but the pointer stays down, so the deck doesn't move on while the
        // screen is captured.
        game.Stage.Input.PointerMove(press + new Vector2(-250, 0));
        game.Step();
        var behind = Assert.Single(game.All<MatchCardItem>(), card => card != top);
        Assert.Equal(match.GetNextMatch(), behind.Story);
        AssertPrintsAreFresh(game);
        game.Stage.Input.PointerUp(press);
    }

    /// <summary>The screen looks the same when every print in it is made anew from its nodes, in the same frame.</summary>
    private static void AssertPrintsAreFresh(Driver game)
    {
        // No step may come between the captures: anything that moved would change the bytes
        // without any print being stale.
        using var kept = game.Capture();

        // Drawn at another size, every print is thrown away, whether or not it was thought to be out of date.
        game.Capture(pixelScale: 0.25f).Dispose();
        using var fresh = game.Capture();
        Assert.True(kept.Bytes.AsSpan().SequenceEqual(fresh.Bytes), "A print shows what its nodes no longer do.");
    }

    [Fact]
    public void A_like_by_drag_opens_the_chat_from_the_overlay()
    {
        using var game = Driver.Start().OpenDeck("mira").Swipe(300);
        game.Sees("She is waiting for your message!");
        game.Tap("Say hello");
        game.ReachScene(UiConfig.ChatScene);
        Assert.Equal("mira", game.Story.Story);
    }

    [Fact]
    public void A_like_of_a_story_that_opens_with_a_date_goes_straight_there()
    {
        using var game = Driver.Start().OpenDeck("theo");
        game.Tap("Like");
        game.ReachScene(UiConfig.RendezvousScene);
    }

    [Fact]
    public void The_overlay_swallows_the_back_key_at_first_and_then_leaves_the_chat_to_begin_by_itself()
    {
        using var game = Driver.Start().OpenDeck("jun");
        game.Tap("Like");
        game.Sees("He is waiting for your message!");
        game.Pass(3);
        game.Back();
        Assert.True(game.CanTap("Say hello"));
        // No choices yet means that the chat doesn't begin behind the overlay while it is open.
        Assert.Empty(game.Story.GetCurrentChoices());

        game.Pass(1.2);
        game.Back();
        // Leaving by the back key still begins the matched chat, but the player stays in the main
        // scene.
        game.RunUntil(() => game.Story.GetCurrentChoices().Count > 0);
        Assert.Equal(("jun", UiConfig.MainScene), (game.Story.Story, game.Scene));
        Assert.False(game.Shows("Say hello"));
    }

    [Fact]
    public void Leaving_the_overlay_starts_no_chat_but_the_matched_one()
    {
        using var game = Driver.Start().OpenDeck("mira").Swipe(300);
        // A second chat that is waiting to begin; its empty messages after five seconds show that
        // closing the overlay starts only mira's.
        var other = game.BeginChat("jun");
        game.Tap("Keep looking");
        game.Pass(5);
        Assert.Empty(other.Messages);
    }

    [Fact]
    public void A_like_never_lands_on_a_card_that_the_player_did_not_see()
    {
        using var game = Driver.Start().OpenDeck("mira");
        game.Tap("Like");
        // Takes mira out of the deck after the like was tapped but before it has landed. The like
        // must then be dropped instead of falling on the card that moves up.
        game.BeginChat("mira");
        game.Pass(1);

        Assert.Empty(game.Sent("match"));
        // Having dropped the like, the deck must still show the current match and accept a new
        // one.
        Assert.Equal(game.Get<IMatchService>().GetCurrentMatch()?.StoryName, game.TopCard);
        Assert.True(game.CanTap("Like"));
    }

    [Theory]
    [InlineData("timer", 20)]
    [InlineData("ads", 20)]
    [InlineData("gems", 0)]
    public void The_fifth_swipe_blocks_until_the_player_waits_watches_or_pays(string way, int gemsLeft)
    {
        // Twenty gems are exactly the price of going on, so paying leaves 0, while the timer and
        // the ad leave the 20 untouched.
        using var game = Driver.Start(gems: 20).OpenDeck();
        SkipUntilBlocked(game);
        var blocked = game.TopCard;
        // While blocked, even a full swipe leaves the same card on top.
        Assert.Equal(blocked, game.Swipe(-300).TopCard);

        // Ten minutes is the whole of the countdown that SkipUntilBlocked sees beginning.
        if (way == "timer")
            game.Clock.Advance(TimeSpan.FromMinutes(10));
        else if (way == "ads")
            game.WatchAd("3 profiles");
        else
            game.DoubleTap("5 profiles");

        game.NoLongerSees(Blocker, seconds: 1.1);
        Assert.Equal(gemsLeft, game.Gems);
        // The first event reports the block itself and has no type; the second names the way out
        // that the player took.
        Assert.Equal([null, way], game.Sent("matchblocker").Select(sent => sent["type"]));
        Assert.NotEqual(blocked, game.Swipe(-300).TopCard);
    }

    [Fact]
    public void Too_few_gems_lead_to_the_shop_and_the_block_stays()
    {
        using var game = Driver.Start(gems: 19).OpenDeck();
        SkipUntilBlocked(game);
        game.Tap("5 profiles");
        game.Pass(1);
        Assert.Equal(UiConfig.MainMenuButton.Shop, game.OpenTab);
        Assert.Equal("close", game.Sent("matchblocker").Last()["type"]);

        // The block outlives a restart, so closing the game is no way round it.
        game.Restart().OpenDeck().Sees(Blocker);
        Assert.Equal(19, game.Gems);
    }

    [Fact]
    public void The_last_like_leaves_an_empty_deck_without_buttons()
    {
        using var game = Driver.Start();
        // Beginning a chat takes its story out of the deck, so the list is copied first and not
        // read while it shrinks.
        foreach (var story in game.Get<IMatchService>().MatchStories.Where(story => story.StoryName != "mira").ToList())
            game.BeginChat(story.StoryName);
        game.OpenDeck().Swipe(300).Tap("Keep looking");

        game.Sees("That’s everyone for now");
        game.Pass(6);
        Assert.Empty(game.All<MatchCardItem>());
        Assert.False(game.CanTap("Like") || game.CanTap("Skip") || game.Shows(Hint));
    }

    [Fact]
    public void The_tab_is_readied_out_of_sight_and_comes_in_with_its_video_and_hint()
    {
        using var game = Driver.Start();
        game.Pass(3);
        // Searches the whole stage because the deck is prepared but not active at this point.
        var deck = game.Stage.Subtree().OfType<MatchController>().Single();
        Assert.NotNull(deck.Story);
        Assert.False(deck.Active);

        game.Tap("Tab.Match");
        game.Find<TellmoorPlayer>(player => player.IsPlaying);
        game.Sees(Hint);
        Assert.Single(game.All<MatchCardItem>());
    }

    [Fact]
    public void Leaving_the_tab_in_mid_swipe_unloads_the_video_and_the_deck_works_on_return()
    {
        using var game = Driver.Start().OpenDeck("mira");
        var video = game.Find<TellmoorPlayer>(player => player.IsPlaying);
        game.Tap("Skip");
        // Leaves while the skip is still under way. The video must be unloaded all the same, and
        // after the return the undo has to bring it back.
        game.Tap("Tab.Catalog");
        game.Pass(1.5);
        Assert.Null(video.Video);

        game.OpenDeck().Tap("Undo");
        game.RunUntil(() => video.IsPlaying);
        // Leaves and returns with no pause, so that unloading and loading overlap.
        game.Tap("Tab.Catalog");
        game.OpenDeck().RunUntil(() => video.IsPlaying);
        Assert.Equal("mira", game.TopCard);
    }

    [Fact]
    public void The_hint_comes_when_the_player_is_idle_and_a_press_sends_it_away_until_the_next_swipe()
    {
        using var game = Driver.Start().OpenDeck("mira");
        // Moves the pointer without pressing it, which must not count as activity that holds the
        // hint back.
        game.Stage.Input.PointerMove(Stage.CanvasSize / 2);
        Assert.False(game.Shows(Hint));
        game.Sees(Hint, seconds: 2);

        // This drag is too short for a swipe but is still a press, so the hint stays away for
        // longer than its usual wait.
        game.Swipe(50).Pass(6);
        Assert.False(game.Shows(Hint));

        // A real swipe starts the wait anew: no hint after 3.5 seconds, but one within the next
        // second.
        game.Swipe(-300).Pass(3.5);
        Assert.False(game.Shows(Hint));
        game.Sees(Hint, seconds: 1);
    }

    [Fact]
    public void A_tap_that_is_over_within_one_frame_sends_the_hint_away_as_a_held_press_does()
    {
        using var game = Driver.Start().OpenDeck("mira");
        game.Sees(Hint, seconds: 2.5);

        // Press and release fall into the same frame, so code that only looked at whether the
        // pointer is down would miss them.
        game.TapAt(Stage.CanvasSize / 2);
        game.NoLongerSees(Hint, seconds: 0.5);
        game.Pass(6);
        Assert.False(game.Shows(Hint));
    }

    private static void SkipUntilBlocked(Driver game)
    {
        // The blocker must be absent before each of the five swipes, so it is the fifth that
        // brings it up.
        for (var swipe = 0; swipe < 5; swipe++)
        {
            Assert.False(game.Shows(Blocker));
            game.Swipe(-300);
        }
        // The text is only the start of the countdown and matches 00:09:50 to 00:09:59, just after
        // ten minutes have begun.
        game.Sees("00:09:5");
    }
}
