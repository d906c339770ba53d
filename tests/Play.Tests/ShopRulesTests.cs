/*
 * Checks promo ads, paid stories and earned sales against the content the game ships with, so a
 * change of stories or balance can change the expected values. Each test starts a game through
 * Driver and asks its services directly instead of tapping, with game.Run seeing their tasks
 * through. OnSale gives the names of the stories on sale for the tests that compare them.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Play;

/// <summary>The rules that lean on the shipped stories and balance.</summary>
public sealed class ShopRulesTests
{
    [Fact]
    public void Promo_ads_come_in_cycles_close_for_the_day_and_start_afresh_at_midnight()
    {
        var clock = new ManualClock();
        // Five hours west, local midnight is 05:00 UTC, so a day counted in UTC would fail the
        // checks around midnight.
        clock.SetUtcOffset(-5);
        using var game = Driver.Start(setup: new Setup { Clock = clock });
        var ads = game.Get<IAdsService>();
        string WatchAllAt(int hour, int minute, int day = 12)
        {
            clock.UtcNow = new DateTimeOffset(2030, 3, day, hour, minute, 0, TimeSpan.FromHours(-5)).ToUniversalTime();
            // The clock was set without playing any frames, so the service is brought up to the
            // new time before its ads are counted.
            game.Run(ads.UpdateState());
            var watched = 0;
            for (; ads.IsAdsAvailable(); watched++)
                game.Run(ads.HandleAdSuccess());

            // Despite its name, GetRemainingTime gives a moment and not a span, as the day and
            // hour format shows.
            return FormattableString.Invariant($"{watched} until {ads.GetRemainingTime():dd HH:mm}");
        }

        // The first cycle has three ads and later ones two, each followed by an hour's wait. After
        // 3 + 2 + 2 + 2 = 9 the day is closed.
        Assert.Equal("3 until 12 11:00", WatchAllAt(10, 0));
        Assert.Equal("0 until 12 11:00", WatchAllAt(10, 59));
        Assert.Equal("2 until 12 12:01", WatchAllAt(11, 1));
        Assert.Equal("2 until 12 14:00", WatchAllAt(13, 0));
        Assert.Equal("2 until 12 23:59", WatchAllAt(15, 0));
        Assert.Equal("0 until 12 23:59", WatchAllAt(23, 0));
        // The hour from 23:30 would end at 00:30, but midnight cuts it short, and a first cycle of
        // three is open again at 00:00.
        Assert.Equal("3 until 14 00:00", WatchAllAt(23, 30, day: 13));
        Assert.Equal("3 until 14 01:00", WatchAllAt(0, 0, day: 14));
    }

    [Fact]
    public void Paid_stories_follow_the_gender_and_leave_out_those_with_a_chat_in_the_present_language()
    {
        using var game = Driver.Start(language: Language.Russian, gender: GenderContent.Girl);
        // The chat is begun in Russian, so it takes vera off sale in Russian only; under English
        // she is back.
        game.BeginChat("vera");
        Assert.Equal(["iris"], OnSale(game));

        game.Run(game.Get<IPlayer>().SetLanguage(Language.English));
        game.Restart();
        game.Run(game.Get<IPlayer>().SetGender(GenderContent.Bisexual));
        Assert.Equal(["caspar", "iris", "vera"], OnSale(game));

        game.Run(game.Get<IPlayer>().SetLanguage(Language.Russian));
        Assert.Equal(["caspar", "iris"], OnSale(game));
    }

    [Fact]
    public void A_store_that_was_away_at_the_start_brings_every_paid_story_when_it_is_back()
    {
        using var game = Driver.Start(setup: new Setup { Platform = new PlatformSettings { Store = StoreFailure.NoAnswer } });
        Assert.Empty(OnSale(game));

        game.SetPlatform(new PlatformSettings());
        // Asks the store again until it answers. The stories are set up only afterwards, since
        // without a store the list stayed empty.
        game.RunUntil(() => game.Run(game.Get<IPurchasingService>().Initialize()));
        game.Run(game.Get<IPaidStoryService>().Initialize());
        Assert.Equal(["caspar", "iris", "vera"], OnSale(game));
    }

    [Theory]
    [InlineData("The lamp room", true, true)]
    [InlineData("The lamp room", false, false)]
    [InlineData("Сто двенадцать ступенек", true, false)]
    public void A_storys_sale_is_earned_by_finishing_its_date_in_the_players_language(string date, bool isFinished, bool isEarned)
    {
        using var game = Driver.Start();
        var dates = game.Get<IRendezvousRepository>();
        var chat = game.BeginChat("mira").Chat;
        // A sale needs both a finished date and its title in the player's language, so the Russian
        // title earns nothing here though it is finished.
        dates.Add(new RendezvousData { ChatId = chat.Id, Story = date, IsCompletedAtLeastOnce = isFinished });
        // Built by hand over the game's own repositories, so that it sees the date just added.
        var sales = new OfferPaidStoryService(
            game.Get<IPaidStoryService>(), game.Get<IPaidStoryRepository>(), game.Get<IPlayerRepository>(), dates);

        // OfType also drops nulls, so a story whose check gives nothing counts as not earned.
        var earned = sales.GetStoryConfigs().Select(sales.Check).OfType<PaidStoryStatus>();
        Assert.Equal(isEarned ? ["Vera"] : [], earned.Select(sale => sale.Name));
    }

    /// <summary>
    /// Sorted, so that the tests do not depend on the order in which the service lists them.
    /// </summary>
    private static IEnumerable<string> OnSale(Driver game) =>
        game.Get<IPaidStoryService>().GetPaidStories().Select(story => story.StoryName).Order();
}
