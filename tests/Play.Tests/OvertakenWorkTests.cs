namespace Brindlecove.Tellmoor.Play;

/// <summary>
/// Work that a screen, an animation or a load leaves pending belongs to what started it. A link or a restart that comes at any frame
/// of it leaves the player where the link or the restart took them: the work charges nothing, activates nothing and logs no error.
/// </summary>
public sealed class OvertakenWorkTests
{
    private const string Elsewhere = "tellmoorgame://open/chat?name=jun";
    private const string PaidAnswer = "I would climb every step to see it.";
    private const string Drink = "Let me buy the detective a drink.";

    public enum Overtaking
    {
        Link,
        Restart,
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
            game => game.OpenLink("tellmoorgame://open/chat?name=theo").ReachScene(UiConfig.RendezvousScene).PlayDateTo(Drink),
            game => game.OpenLink("tellmoorgame://open/chat?name=theo").ReachScene(UiConfig.RendezvousScene).Tap(Drink),
            Frames: 35,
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
    public void Work_that_a_link_or_a_restart_overtakes_at_any_frame_is_dropped(string kind, Overtaking overtaking)
    {
        var work = Works[kind];
        using var game = Driver.Start(gems: 50);
        work.Prepare(game);
        for (var frame = 0; frame < work.Frames; frame++)
        {
            work.Begin(game);
            game.Step(frame);
            if (overtaking == Overtaking.Link)
                game.OpenLink(Elsewhere);
            else
                game.Restart(Elsewhere);
            game.Pass(1.5);

            // A link that comes while another opening runs is dropped, and the player stays where that opening took them.
            var (active, shown) = (game.Story.Story, game.Get<IChatStory>().Story);
            Assert.True(
                active == shown && game.Gems == 50 && work.HasLanded?.Invoke(game) != true,
                $"At frame {frame}, the {kind} was not dropped: {active}'s chat is active, {shown}'s is shown, {game.Gems} gems are left.");
        }

        // Left alone, the same work lands within those frames.
        if (work.HasLanded is { } hasLanded)
        {
            work.Begin(game);
            game.Step(work.Frames);
            Assert.True(hasLanded(game), $"The {kind} does not land within {work.Frames} frames.");
        }
    }
}
