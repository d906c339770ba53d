using Brindlecove.Tellmoor.UI.Offers;

namespace Brindlecove.Tellmoor.Play;

/// <summary>A player who clicks a control as soon as it is switched on and has been in sight for a moment gets the click.</summary>
public sealed class FirstClickTests
{
    public static TheoryData<string, int> Controls => new MatrixTheoryData<string, int>(
        ["chat answer", "date answer", "Undo", "Skip the wait", "Start the story", "Collect", "Watch"], [30, 60, 144]);

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_control_takes_the_first_click_that_comes_once_it_has_been_in_sight_for_a_moment(string control, int frameRate)
    {
        var setup = new Setup { FrameRate = frameRate };
        using var game = control switch
        {
            "chat answer" => Driver.Start(setup: setup).OpenChat("mira"),
            "date answer" => DateAtAnswers(setup),
            "Undo" => Driver.Start(setup: setup).OpenDeck("mira").Swipe(-120),
            "Skip the wait" => Driver.Start(setup: setup).OpenChat("mira").PlayUntil("Mira will be back in"),
            "Start the story" => AtStoryPopup(setup),
            "Collect" => AtLevel2(setup),
            _ => Driver.Start(gems: 0, tab: UiConfig.MainMenuButton.Shop, setup: setup),
        };
        var gems = game.Gems;
        if (control == "Watch")
            game.Get<ShopPopupController>().Show(notEnoughGems: true);

        game.TapOnceInSight(control switch
        {
            "chat answer" or "date answer" => game.Find<Choice>(choice => choice.Text != "").Text,
            _ => control,
        });

        Func<bool> taken = control switch
        {
            "chat answer" or "date answer" => () => !game.All<Choice>().Any(choice => choice.Interactable),
            "Undo" => () => game.TopCard == "mira",
            "Skip the wait" => () => game.Gems == gems - 10,
            "Start the story" => () => game.Scene == UiConfig.ChatScene,
            "Collect" => () => game.Gems > gems,
            _ => () => game.Shows("Reward in"),
        };
        game.RunUntil(taken, seconds: 3, $"the click on {control} to be taken");
    }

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
        var game = Driver.Start(gems: 0, setup: setup).OpenChat("mira");
        game.Sees("Who is this?");
        game.Get<IChatStory>().Chat.AddSympathy(200);
        return game;
    }
}
