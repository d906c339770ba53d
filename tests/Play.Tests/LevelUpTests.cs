/*
 * Checks the level panels and gem rewards that follow a rise in a chat's sympathy. Tests begin
 * with ReachLevel2, which leaves the level 2 panel open in a game with no gems, so the totals they
 * assert are made of rewards alone.
 */
namespace Brindlecove.Tellmoor.Play;

public sealed class LevelUpTests
{
    [Fact]
    public void Each_level_gets_its_own_panel_and_pays_its_own_reward_once()
    {
        using var game = ReachLevel2(out var chat);
        chat.AddSympathy(300);

        game.Back();
        game.DoubleTap("Collect");
        game.Pass(1.5);
        // Back has not closed the panel, and 1.5 seconds after the tap nothing is credited yet.
        // The later total of 20, not 40, shows that the second tap paid nothing.
        Assert.Equal((0, true), (game.Gems, game.Shows("Level 2")));
        game.Sees("Level 3", seconds: 1);
        Assert.Equal(20, game.Gems);

        game.WatchAd("CollectWithAd");
        game.NoLongerSees("Level 3");
        // Level 3 pays 25 plainly; the ad doubles it, so 20 + 50 = 70.
        Assert.Equal((70, UiConfig.ChatScene), (game.Gems, game.Scene));
    }

    [Fact]
    public void A_reward_is_kept_when_the_game_closes_while_the_gems_still_fly()
    {
        using var game = ReachLevel2(out _);
        game.Tap("Collect");
        Assert.Equal(20, game.Restart().Gems);
    }

    [Fact]
    public void Levels_that_were_never_collected_pay_their_plain_reward_when_the_screen_is_taken_away()
    {
        using var game = ReachLevel2(out var chat);
        chat.AddSympathy(300);

        game.OpenLink("tellmoorgame://open/achievements").ReachScene(UiConfig.MainScene);

        Assert.Equal(20 + 25, game.Restart().Gems);
    }

    [Fact]
    public void A_reward_whose_panel_was_open_when_the_game_was_killed_is_paid_once_at_the_next_start()
    {
        using var game = ReachLevel2(out _);
        var due = game.Get<ISettingsRepository>().GetInt("DueLevelRewards");

        // Copies the stored debt into a fresh game, which is all that a killed one leaves behind.
        using var survivor = Driver.Start(gems: 0, saved: save => save.Settings.Set("DueLevelRewards", due));
        Assert.Equal(20, survivor.Restart().Gems);
    }

    private static Driver ReachLevel2(out Chat chat)
    {
        var game = Driver.Start(gems: 0).OpenChat("mira");
        game.Sees("Who is this?");
        chat = game.Get<IChatStory>().Chat;
        chat.AddSympathy(200);
        game.Sees("Level 2");
        return game;
    }
}
