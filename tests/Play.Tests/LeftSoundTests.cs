using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;

namespace Brindlecove.Tellmoor.Play;

/// <summary>
/// A voice message and a screen's own music that a screen starts end with its stay, whatever takes the player elsewhere and at
/// whichever frame: the screen that comes plays its own music, and the playlist comes back as after a normal leave.
/// </summary>
public sealed class LeftSoundTests
{
    private const string JunChat = "tellmoorgame://open/chat?name=jun";
    private const string TheoChat = "tellmoorgame://open/chat?name=theo";
    private const string Catalog = "tellmoorgame://open/catalog";
    private const string Jazz = "date-jazz";

    public enum Leaving
    {
        Back,
        TabLink,
        ChatLink,
        InGameRestart,

        /// <summary>A link to Theo's chat, which stands at his date.</summary>
        DateLink,
    }

    /// <summary>How the sound begins, from wherever the player is, once what it needs is there.</summary>
    private sealed record Sound(Action<Driver> Prepare, Action<Driver> Begin, Func<Driver, bool> HasBegun);

    private static readonly Dictionary<string, Sound> Sounds = new()
    {
        // One of Mira's voice messages, paid for once and then played from its bubble.
        ["voice"] = new(
            game =>
            {
                game.OpenChat("mira").PlayUntil("goat noise");
                game.Tap(game.All<PriceButton>(game.Find<AudioMessageItem>()).Single());
                game.Pass(1.5);
            },
            game =>
            {
                game.OpenChat("mira");
                game.Tap<Waveform>();
            },
            game => game.Get<AudioService>().IsVoicePlaying),

        // Vera's chat, bought in the shop, whose chapter has its own music.
        ["chat music"] = new(
            game =>
            {
                game.Pass(1);
                game.Tap(game.Find<BasePaidStory>(view => view.Config.StoryName == "vera").BuyButton);
                var info = game.Find<OfferPaidStoryInfoPopup>();
                game.Pass(1);
                game.DoubleTap(game.All<PriceTag>(info).Single());
                game.ReachScene(UiConfig.ChatScene);
            },
            game => game.OpenChat("vera"),
            game => Playing(game).Any(name => name.Contains("date-mystery"))),

        // Theo's date, which has its own music.
        ["date music"] = new(
            _ => { },
            game => game.OpenLink(TheoChat).ReachScene(UiConfig.RendezvousScene),
            game => Playing(game).Contains(Jazz)),
    };

    [Theory]
    [InlineData("voice", Leaving.Back)]
    [InlineData("voice", Leaving.TabLink)]
    [InlineData("voice", Leaving.ChatLink)]
    [InlineData("voice", Leaving.InGameRestart)]
    [InlineData("voice", Leaving.DateLink)]
    [InlineData("chat music", Leaving.Back)]
    [InlineData("chat music", Leaving.TabLink)]
    [InlineData("chat music", Leaving.ChatLink)]
    [InlineData("chat music", Leaving.InGameRestart)]
    [InlineData("chat music", Leaving.DateLink)]
    [InlineData("date music", Leaving.Back)]
    [InlineData("date music", Leaving.TabLink)]
    [InlineData("date music", Leaving.ChatLink)]
    [InlineData("date music", Leaving.InGameRestart)]
    public void A_screens_sound_ends_with_its_stay_at_any_frame(string kind, Leaving leaving)
    {
        var sound = Sounds[kind];
        using var game = Driver.Start(gems: 100, tab: UiConfig.MainMenuButton.Shop);
        sound.Prepare(game);
        foreach (var frame in new[] { 0, 1, 30, 60, 400 })
        {
            sound.Begin(game);
            game.Step(frame);
            var wasHeard = sound.HasBegun(game);
            var from = game.Scene;
            Leave(game, leaving);
            game.Pass(6);

            // Back from a date leads to its chat, which plays the chapter's own music; a link to the date plays the date's.
            var audio = game.Get<AudioService>();
            var isJazz = leaving is Leaving.DateLink || (from == UiConfig.RendezvousScene && leaving is Leaving.Back);
            var (playing, expected) = (Playing(game), isJazz ? Jazz : null);
            Assert.True(
                playing is [var only] && (expected is null ? Playlist.Contains(only) : only == expected) && !audio.IsVoicePlaying,
                $"Left at frame {frame} ({(wasHeard ? "heard" : "not heard yet")}), {game.Scene} plays {string.Join(", ", playing)}" +
                $"{(audio.IsVoicePlaying ? " and a voice" : "")}.");
        }

        // Left alone, the same sound plays.
        sound.Begin(game);
        game.RunUntil(() => sound.HasBegun(game), seconds: 5, $"the {kind}");
    }

    /// <summary>The date's chat asks for the date's music as the date hands it back, and it plays on without a break.</summary>
    [Fact]
    public void Back_from_a_date_to_its_chat_keeps_the_music_that_both_play()
    {
        using var game = Driver.Start();
        game.OpenLink(TheoChat).ReachScene(UiConfig.RendezvousScene).Pass(3);
        var jazz = game.Get<AudioService>().Behaviours.OfType<AudioChannel>().Single(channel => channel.Clip?.Name == Jazz);
        var time = jazz.Time;
        game.Back();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            Assert.True(
                !Playing(game).Any(Playlist.Contains) && jazz is { IsPlaying: true, Volume: 0.25f } && jazz.Time > time,
                $"At frame {frame} of the leave, {game.Scene} plays {string.Join(", ", Playing(game))}.");
            time = jazz.Time;
        }
    }

    private static readonly string[] Playlist = ["paper-lanterns", "harbour-lights", "still-typing"];

    private static List<string> Playing(Driver game) =>
    [
        .. game.Get<AudioService>().Behaviours.OfType<AudioChannel>()
            .Where(channel => channel.IsPlaying && channel.Volume > 0)
            .Select(channel => channel.Clip!.Name),
    ];

    private static void Leave(Driver game, Leaving leaving)
    {
        switch (leaving)
        {
            case Leaving.Back:
                game.Back();
                break;
            case Leaving.TabLink:
                game.OpenLink(Catalog);
                break;
            case Leaving.ChatLink:
                game.OpenLink(JunChat);
                break;
            case Leaving.InGameRestart:
                game.RestartInGame();
                break;
            case Leaving.DateLink:
                game.OpenLink(TheoChat);
                break;
        }
    }
}
