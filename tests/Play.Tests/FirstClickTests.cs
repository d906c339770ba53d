/*
 * Clicks controls at the first moment a player could expect them to work, and checks that the game
 * reacts. Each row of the table brings a fresh game to its control, names the label to click and
 * tells from the game's state whether the click was taken. The theory runs the rows at several
 * frame rates, since what is ready after a moment may depend on the length of a frame.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Play;

/// <summary>A player who clicks a control as soon as it is switched on and has been in sight for a moment gets the click.</summary>
public sealed class FirstClickTests
{
    /// <summary>
    /// A control: how a game gets to it, the label that is clicked (the control's own name unless given), and whether the click was
    /// taken, given the gems before it.
    /// </summary>
    private sealed record Control(
        string Name, Func<Setup, Driver> Reach, Func<Driver, int, bool> Taken, Func<Driver, string>? Label = null);

    /// <summary>
    /// Taken looks at what the click brings about, such as ten gems fewer for a skipped wait. The
    /// gems it gets were counted after Reach and before the click.
    /// </summary>
    private static readonly Control[] Table =
    [
        new("chat answer", setup => Driver.Start(setup: setup).OpenChat("mira"), (game, _) => NoAnswerTakes(game), AnAnswer),
        new("date answer", DateAtAnswers, (game, _) => NoAnswerTakes(game), AnAnswer),
        new("Undo", setup => Driver.Start(setup: setup).OpenDeck("mira").Swipe(-120), (game, _) => game.TopCard == "mira"),
        new("Skip the wait", setup => Driver.Start(setup: setup).OpenChat("mira").PlayUntil("Mira will be back in"),
            (game, gems) => game.Gems == gems - 10),
        new("Start the story", AtStoryPopup, (game, _) => game.Scene == UiConfig.ChatScene),
        new("Collect", AtLevel2, (game, gems) => game.Gems > gems),
        new("Watch", AtTopUp, (game, _) => game.Shows("Reward in")),
    ];

    /// <summary>
    /// Seven controls at three frame rates make 21 cases. A case carries only the control's name,
    /// so the names in the table must differ.
    /// </summary>
    public static TheoryData<string, int> Controls =>
        new MatrixTheoryData<string, int>(Table.Select(control => control.Name), [30, 60, 144]);

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_control_takes_the_first_click_that_comes_once_it_has_been_in_sight_for_a_moment(string name, int frameRate)
    {
        var control = Array.Find(Table, control => control.Name == name)!;
        using var game = control.Reach(new Setup { FrameRate = frameRate });
        var gems = game.Gems;

        // The label is asked for only now, because an answer's text is known only once the game
        // shows it.
        game.TapOnceInSight(control.Label?.Invoke(game) ?? name);

        game.RunUntil(() => control.Taken(game, gems), seconds: 3, $"the click on {name} to be taken");
    }

    private static string AnAnswer(Driver game) => game.Find<Choice>(choice => choice.Text != "").Text;

    /// <summary>
    /// True as well when no choices are left at all, so a game must have reached its answers before
    /// this says anything.
    /// </summary>
    private static bool NoAnswerTakes(Driver game) => !game.All<Choice>().Any(choice => choice.Interactable);

    private static Driver DateAtAnswers(Setup setup)
    {
        var game = Driver.Start(setup: setup).OpenDate("mira", "Little Skerry");
        game.PlayDateUntil(() => game.All<Choice>().Any());
        return game;
    }

    private static Driver AtStoryPopup(Setup setup)
    {
        var game = Driver.Start(setup: setup);
        game.Tap("Mira");
        return game;
    }

    private static Driver AtLevel2(Setup setup)
    {
        // Starting without gems makes the reward easy to see: Collect counts as taken once there
        // are more than before.
        var game = Driver.Start(gems: 0, setup: setup).OpenChat("mira");
        game.Sees("Who is this?");
        game.Get<IChatStory>().Chat.AddSympathy(200);
        return game;
    }

    private static Driver AtTopUp(Setup setup)
    {
        var game = Driver.Start(gems: 0, tab: UiConfig.MainMenuButton.Shop, setup: setup);
        game.Get<ShopPopupController>().Show(notEnoughGems: true);
        return game;
    }
}
