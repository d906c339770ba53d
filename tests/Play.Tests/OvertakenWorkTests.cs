namespace Brindlecove.Tellmoor.Play;

/// <summary>
/// Work that a screen, an animation or a load leaves pending belongs to what started it. A link or a restart that comes at any frame
/// of it leaves the player where the link or the restart took them: the work charges nothing, activates nothing, shows nothing
/// and logs no error.
/// </summary>
public sealed class OvertakenWorkTests
{
    private const string Elsewhere = "tellmoorgame://open/chat?name=jun";
    private const string Catalog = "tellmoorgame://open/catalog";
    private const string TheoChat = "tellmoorgame://open/chat?name=theo";
    private const string PaidAnswer = "I would climb every step to see it.";
    private const string Drink = "Let me buy the detective a drink.";

    public enum Overtaking
    {
        /// <summary>A link to another chat.</summary>
        Link,

        /// <summary>The game closed and started again with a link to another chat.</summary>
        Restart,

        /// <summary>A link to a tab of the main screen.</summary>
        TabLink,

        /// <summary>The restart inside the running game that loading a cloud copy makes.</summary>
        InGameRestart,
    }

    /// <summary>
    /// What each kind of work needs before it, how it begins, in how many frames it lands when nothing overtakes it, and whether it
    /// has. A chat's opening lands nowhere: what counts is that the chat that is shown is the active one.
    /// </summary>
    private sealed record Work(Action<Driver> Prepare, Action<Driver> Begin, int Frames, Func<Driver, bool>? HasLanded);

    private static readonly Dictionary<string, Work> Works = new()
    {
        // The card's leave animation, at whose end the like is made and the match's chat activated.
        ["like"] = new(
            _ => { },
            game =>
            {
                // The offer that a second start brings, once, would cover the deck.
                game.OpenLink("tellmoorgame://open/catalog").ReachScene(UiConfig.MainScene);
                game.Pass(1);
                if (game.Shows("First chance"))
                    game.Back();
                game.OpenDeck("mira").Tap("Like");
            },
            Frames: 55,
            game => game.Sent("match").Any()),

        // The pictures' and the voice's previews that a chat loads as it opens.
        ["media"] = new(
            game => game.PlayOffScreen("runa", answers: 3),
            game => game.OpenLink("tellmoorgame://open/chat?name=runa"),
            Frames: 40,
            HasLanded: null),

        // A chat's paid answer, which is taken once the selection has played.
        ["chat answer"] = new(
            _ => { },
            game => game.OpenLink("tellmoorgame://open/chat?name=mira").ReachScene(UiConfig.ChatScene)
                .PlayUntil(() => game.CanTap(PaidAnswer)).Tap(PaidAnswer),
            Frames: 35,
            game => game.Gems < 50),

        // A date's paid answer, likewise.
        ["date answer"] = new(
            game => game.OpenLink(TheoChat).ReachScene(UiConfig.RendezvousScene).PlayDateTo(Drink),
            game => game.OpenLink(TheoChat).ReachScene(UiConfig.RendezvousScene).Tap(Drink),
            Frames: 35,
            game => game.Gems < 50),

        // A paid skip of a character's wait, which is charged once the press has played.
        ["skip"] = new(
            game => game.OpenLink("tellmoorgame://open/chat?name=mira").ReachScene(UiConfig.ChatScene).PlayUntil("Mira will be back in"),
            game => game.OpenLink("tellmoorgame://open/chat?name=mira").ReachScene(UiConfig.ChatScene).Tap("Skip the wait"),
            Frames: 17,
            game => game.Gems < 50),
    };

    [Theory]
    [InlineData("like", Overtaking.Link)]
    [InlineData("like", Overtaking.Restart)]
    [InlineData("media", Overtaking.Link)]
    [InlineData("media", Overtaking.Restart)]
    [InlineData("chat answer", Overtaking.Link)]
    [InlineData("chat answer", Overtaking.Restart)]
    [InlineData("date answer", Overtaking.Link)]
    [InlineData("date answer", Overtaking.Restart)]
    [InlineData("skip", Overtaking.Link)]
    [InlineData("skip", Overtaking.Restart)]
    [InlineData("like", Overtaking.InGameRestart)]
    [InlineData("chat answer", Overtaking.TabLink)]
    [InlineData("chat answer", Overtaking.InGameRestart)]
    [InlineData("date answer", Overtaking.TabLink)]
    [InlineData("skip", Overtaking.TabLink)]
    [InlineData("skip", Overtaking.InGameRestart)]
    public void Work_that_a_link_or_a_restart_overtakes_at_any_frame_is_dropped(string kind, Overtaking overtaking)
    {
        var work = Works[kind];
        using var game = Driver.Start(gems: 50);
        work.Prepare(game);
        for (var frame = 0; frame < work.Frames; frame++)
        {
            work.Begin(game);
            game.Step(frame);
            Overtake(game, overtaking);
            game.Pass(1.5);

            // A link that comes while another opening runs is dropped, and the player stays where that opening took them. A tab's
            // link and the restart inside the game take the player to the main screen.
            var active = game.Get<IChatService>().ActiveChat?.Story;
            var shown = game.Scene is UiConfig.ChatScene or UiConfig.RendezvousScene ? game.Get<IChatStory>().Story : null;
            var isWhereTaken = overtaking is Overtaking.Link or Overtaking.Restart ? active == shown : game.Scene == UiConfig.MainScene;
            Assert.True(
                isWhereTaken && game.Gems == 50 && work.HasLanded?.Invoke(game) != true,
                $"At frame {frame}, the {kind} was not dropped: {active}'s chat is active, {game.Scene} shows {shown}, {game.Gems} gems are left.");
        }

        // Left alone, the same work lands within those frames.
        if (work.HasLanded is { } hasLanded)
        {
            work.Begin(game);
            game.Step(work.Frames);
            Assert.True(hasLanded(game), $"The {kind} does not land within {work.Frames} frames.");
        }
    }

    /// <summary>
    /// What a chat's leave does over the main screen, such as offering the way to a date, belongs to the main screen: a link that takes
    /// the player to another character's date meanwhile shows nothing of it there.
    /// </summary>
    [Fact]
    public void What_a_chats_leave_does_over_the_main_screen_is_dropped_by_a_link_to_a_date()
    {
        // Theo's chat stands at his date, and a player short of gems is offered help with it.
        using var game = Driver.Start(gems: 10);
        game.OpenLink(TheoChat).ReachScene(UiConfig.RendezvousScene);
        for (var frame = 0; frame <= 36; frame += 4)
        {
            game.OpenChat("mira").Back();
            game.Step(frame);
            game.OpenLink(TheoChat).ReachScene(UiConfig.RendezvousScene).Pass(1.5);
            Assert.False(game.Shows("The way to a heart"), $"At frame {frame} of the leave, the offer opened over Theo's date.");
        }
    }

    /// <summary>A tab's link that comes while a chat or a date opens is dropped, as a chat's is: the opening would cover the tab.</summary>
    [Theory]
    [InlineData("tellmoorgame://open/chat?name=jun")]
    [InlineData(TheoChat)]
    public void A_tabs_link_during_an_opening_is_dropped(string opening)
    {
        using var game = Driver.Start();
        for (var frame = 0; frame <= 30; frame += 3)
        {
            game.OpenChat("mira").OpenLink(opening);
            game.Step(frame);
            game.OpenLink(Catalog);
            var scenes = new List<string?>();
            for (var step = 0; step < 90; step++)
            {
                game.Step();
                scenes.Add(game.Scene);
            }

            // Once the main screen has come, nothing covers it.
            Assert.True(
                scenes.SkipWhile(scene => scene != UiConfig.MainScene).All(scene => scene == UiConfig.MainScene),
                $"At frame {frame} of the opening, the tab's link showed {string.Join(", ", scenes.Distinct())}.");
        }
    }

    /// <summary>A date that a link takes the player from during its change of scenery does not report the change.</summary>
    [Theory]
    [InlineData(Overtaking.Link)]
    [InlineData(Overtaking.InGameRestart)]
    [InlineData(null)]
    public void A_date_left_during_its_scenery_change_does_not_report_it(Overtaking? overtaking)
    {
        using var game = Driver.Start();
        game.OpenLink(TheoChat).ReachScene(UiConfig.RendezvousScene).PlayDateTo("He plays until one");
        game.RunUntil(() => game.DateWaitsForTap);
        var reported = game.Sent("rendezvous_background").Count();

        // The street fades in over the club.
        game.TapScenery();
        game.RunUntil(() => game.All<Picture>().Any(picture => picture.Tint.A is > 0 and < 1), seconds: 5, "the scenery's change");
        if (overtaking is { } way)
            Overtake(game, way);
        game.Pass(2);

        Assert.Equal(reported + (overtaking is null ? 1 : 0), game.Sent("rendezvous_background").Count());
    }

    private static void Overtake(Driver game, Overtaking overtaking)
    {
        switch (overtaking)
        {
            case Overtaking.Link:
                game.OpenLink(Elsewhere);
                break;
            case Overtaking.Restart:
                game.Restart(Elsewhere);
                break;
            case Overtaking.TabLink:
                game.OpenLink(Catalog);
                break;
            case Overtaking.InGameRestart:
                game.RestartInGame();
                break;
        }
    }
}
