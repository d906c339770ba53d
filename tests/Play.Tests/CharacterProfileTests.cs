/*
 * Checks a character's profile: buying and viewing photos, voice messages, replays of dates, the
 * glowing tab and unmatching. Most tests first use PlayOffScreen to bring the story to a point
 * where content has been sent, then open the profile with VisitProfile and act through taps.
 * Purchases are made with a double tap and enough gems for two charges, so the balance shows
 * whether the second tap was charged as well.
 */
using Brindlecove.Tellmoor.AdultContent;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;

namespace Brindlecove.Tellmoor.Play;

public sealed class CharacterProfileTests
{
    [Fact]
    public void A_photo_is_refused_until_it_is_sent_then_bought_once_and_opened()
    {
        using var game = Driver.Start(gems: 25);
        game.PlayOffScreen("mira", answers: 2);
        var profile = game.VisitProfile("mira");
        game.Sees("1/5");

        game.Tap(game.Tile("lighthouse"));
        game.Sees("Continue chatting to unlock content.");
        game.NoLongerSees("Continue chatting to unlock content.");

        // The second click falls on the picture that the first has opened, and does not open it too.
        game.DoubleTap(game.All<PriceButton>(game.Tile("sunset")).Single());
        game.Pass(0.5);
        // The photo costs 10, so 25 becomes 15; a second charge would leave 5.
        Assert.Equal((15, false), (game.Gems, game.All<ChatMessageViewer>().Any()));
        game.Tap(game.Tile("sunset"));
        var viewer = game.Find<ChatMessageViewer>();
        // Waits for the picture that is 1080 wide.
        game.RunUntil(() => game.All<Picture>(viewer).Any(picture => picture.Sprite?.Size.X == 1080));

        game.Back();
        // The profile is checked only once the viewer has finished closing.
        game.Run(viewer.WaitWhileActive());
        Assert.True(profile.IsActiveAndEnabled);
    }

    [Fact]
    public void A_hot_variant_is_bought_once_in_the_viewer_and_lies_on_a_second_page()
    {
        var setup = new Setup { Overrides = new() { SellsAdultContent = true } };
        using var game = Driver.Start(gems: 25, setup: setup);
        var mira = game.Get<IChatService>().GetAllStories().Single(story => story.StoryName == "mira");
        var chapter = mira.GetStoryContents(Language.English)[0];
        // Gives each photo of the chapter a hot variant, using the same images, before the story
        // is played.
        chapter.AdultImages.AddRange(chapter.Images);
        game.PlayOffScreen("mira", answers: 2);
        game.VisitProfile("mira");
        game.Tap(game.All<PriceButton>(game.Tile("sunset")).Single());
        game.Tap(game.Tile("sunset"));
        game.Pass(1);

        game.DoubleTap("Upgrade");
        // 25 less 10 for the photo and 5 for the upgrade. Paying twice for the upgrade would leave
        // 5.
        Assert.Equal(10, game.Gems);
        Assert.False(game.Shows("Upgrade"));
        var pages = game.Find<Pager>();
        game.Drag(pages, new Vector2(-500, 0));
        // Pages count from zero, so this is the second.
        Assert.Equal(1, pages.Page);
        game.Pass(0.5);
        Assert.Contains(game.All<Picture>(pages), picture => picture.Sprite is not null);
    }

    [Fact]
    public void A_voice_message_plays_to_its_end_before_the_gallerys_offer_then_pauses_and_plays_again()
    {
        using var game = Driver.Start();
        game.PlayOffScreen("mira", answers: 4);
        game.VisitProfile("mira");
        var audio = game.Get<AudioService>();
        game.Tap("Voice");
        game.Tap("Free");

        // The gallery makes its offer ten seconds after it opens: a message heard at once is over by then.
        game.Tap(game.Tile("report"));
        game.RunUntil(() => audio.IsVoicePlaying, seconds: 1);
        // Ends on whichever comes first, the end of the message or the offer; the next check tells
        // which it was.
        game.RunUntil(() => !audio.IsVoicePlaying || game.All<OfferPanel>().Any());
        Assert.False(audio.IsVoicePlaying, "The gallery's offer came up over the message.");
        game.Find<OfferPanel>();
        game.Tap("Close");

        game.Tap(game.Tile("report"));
        // Lets the message get well under way, so that a pause can be told from a return to the
        // start.
        game.RunUntil(() => audio.VoiceProgress > 0.2f);
        game.Tap(game.Tile("report"));
        var pausedAt = audio.VoiceProgress;
        game.Pass(1);
        Assert.Equal(pausedAt, audio.VoiceProgress);

        game.Tap(game.Tile("report"));
        game.RunUntil(() => !audio.IsVoicePlaying);
        game.Pass(0.2);
        game.Tap(game.Tile("report"));
        game.RunUntil(() => audio.IsVoicePlaying, seconds: 1);
    }

    [Fact]
    public void A_replay_of_a_date_that_no_message_stands_for_is_charged_once_and_opens()
    {
        using var game = Driver.Start(gems: 500);
        var mira = game.PlayOffScreen("mira");
        var dates = game.Get<IRendezvousService>();
        game.Run(dates.ActivateRendezvous(mira, "The lamp room"));
        var record = dates.GetRendezvous(mira, "The lamp room")!;
        record.IsCompleted = true;
        game.VisitProfile("mira");

        game.Tap("Dates");
        game.DoubleTap("Replay");
        game.ReachScene(UiConfig.RendezvousScene);
        // At most half of the 500 gems, so a second charge could be paid and would show: at 100,
        // the balance would be 300 instead of 400.
        Assert.InRange(record.ReplayPrice, 1, 250);
        Assert.Equal(500 - record.ReplayPrice, game.Gems);
    }

    [Fact]
    public void The_date_tab_glows_until_it_has_been_opened_for_that_character()
    {
        using var game = Driver.Start();
        // Any Animator in the profile counts as the glow, so another one added there would break
        // this test.
        bool Glows(string story) => game.All<Animator>(game.VisitProfile(story)).Any();

        Assert.True(Glows("mira"));
        game.Tap("Dates");
        // The visit to the tab must outlast a restart, and must count for Mira alone.
        game.Restart();
        Assert.False(Glows("mira"));
        Assert.True(Glows("vera"));
    }

    [Fact]
    public void Unmatching_asks_first_and_then_takes_the_chat_off_the_list()
    {
        using var game = Driver.Start();
        game.Scroll(game.VisitProfile("mira"), -10);

        game.Tap("Unmatch");
        game.Sees("Unmatch Mira?");
        // Back only dismisses the question, so the chat has to be there still.
        game.Back();
        Assert.Single(game.Get<IChatService>().Chats);

        game.Tap("Unmatch");
        game.Tap("Confirm");
        game.ReachScene(UiConfig.MainScene).Restart().Tap("Chats");
        game.Sees("No chats yet");
        // Beginning again with Mira finds no old messages: unmatching removed the history, not
        // just the entry in the list.
        Assert.Empty(game.Run(game.BeginChat("mira").LoadMessages()));
    }
}
