/*
 * Checks when the daily reward strip appears, what it pays and how it takes turns with the reward
 * for an update. The tests set the saved PlayerSpendGems to -1 where the reward should be open
 * from the start, and move from day to day by restarting the game a day later.
 */
using Brindlecove.Tellmoor.Shop.UI.Rewards;
namespace Brindlecove.Tellmoor.Play;

public sealed class DailyRewardTests
{
    private const string Strip = "Tap to collect";

    [Fact]
    public void The_first_reward_waits_until_gems_have_been_spent()
    {
        using var game = Driver.Start(gems: 100);
        game.Get<IPlayer>().AddGems(10);
        // Gaining gems does not count, so nothing may appear even after 7 seconds.
        game.Pass(7);
        Assert.False(game.Shows(Strip));

        game.Run(game.Get<IPlayer>().SpendGems(1));
        // The strip comes with a delay, between 4.5 and 6.5 seconds after the spending.
        game.Pass(4.5);
        Assert.False(game.Shows(Strip));
        game.Sees(Strip, seconds: 2);
    }

    [Fact]
    public void Seven_days_pay_once_each_the_last_from_the_box_and_then_never_again()
    {
        using var game = Driver.Start(gems: 0, saved: save => save.Settings.Set("PlayerSpendGems", -1));
        UseUp(game, OfferType.Offer_FirstChance);
        game.Sees(Strip, seconds: 6);
        // Balances after each day, not rewards: the days pay 5, 7, 10, 12, 15 and 20. The box adds
        // 50 on the seventh, which makes 119.
        foreach (var balance in new[] { 5, 12, 22, 34, 49, 69 })
        {
            game.DoubleTap(Strip);
            game.NoLongerSees(Strip);
            Assert.Equal(balance, game.Gems);
            game.Restart(after: TimeSpan.FromDays(1));
        }

        game.Tap(Strip);
        var box = game.Find<DailyBoxRewardPopup>();
        game.DoubleTap("Collect");
        game.NoLongerSees(Strip);
        Assert.Equal((119, false), (game.Gems, box.Active));
        Assert.Equal(7, game.Sent("daily_reward").Count());

        game.Restart(after: TimeSpan.FromDays(1)).Pass(1);
        Assert.False(game.Shows(Strip));
    }

    [Fact]
    public void The_reward_for_an_update_waits_until_the_days_reward_has_been_taken()
    {
        using var game = Driver.Start(saved: save => save.Settings.Set("PlayerSpendGems", -1));
        game.Tap(Strip);
        game.NoLongerSees(Strip);
        game.Get<ISettingsRepository>().Set("RewardRequiredForUpdate", "0.0.1");

        game.Restart(after: TimeSpan.FromDays(1)).Sees(Strip);
        game.Pass(3);
        Assert.False(game.Shows("Thanks for updating!"));

        game.Tap(Strip);
        game.Sees("Thanks for updating!");
    }

    [Fact]
    public void On_the_first_day_the_reward_for_an_update_comes_first_and_the_days_reward_after_it()
    {
        using var game = Driver.Start(saved: save =>
        {
            save.Settings.Set("PlayerSpendGems", -1);
            save.Settings.Set("RewardRequiredForUpdate", "0.0.1");
        });
        game.Sees("Thanks for updating!");
        // Longer than the strip needs to appear by itself, so it is the open popup that holds it
        // back.
        game.Pass(7);
        Assert.False(game.Shows(Strip));

        game.DoubleTap("Collect");
        game.NoLongerSees("Thanks for updating!");
        game.Tap(Strip);
        game.NoLongerSees(Strip);
        Assert.Single(game.Sent("daily_reward"));
    }

    /// <summary>
    /// Ends an offer in the saved data. The change has to be written back with Update.
    /// </summary>
    private static void UseUp(Driver game, OfferType type)
    {
        var offers = game.Get<IOfferRepository>();
        var offer = offers.Get(type);
        offer.IsEnd = true;
        offers.Update(offer);
    }
}
