using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.SQLite.Repositories;
using Brindlecove.Tellmoor.UI.Offers;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class PaidStoryTests
{
    private const string EarnsVera = "The lamp room";
    private const string EarnsIris = "Midnight set";

    [Theory]
    [InlineData("vera", 50, Language.English)]
    [InlineData("caspar", 40, Language.Russian)]
    public void A_story_for_gems_is_charged_once_opens_its_chat_and_leaves_the_shop(string story, int price, Language language)
    {
        using var game = Driver.Start(gems: 100, language, tab: MainMenuButton.Shop);
        var tile = game.Find<BasePaidStory>(view => view.Config.StoryName == story);
        game.Pass(1);
        game.Screenshot($"carousel-{story}");
        game.Tap(tile.BuyButton);
        var info = game.Find<OfferPaidStoryInfoPopup>();
        game.Pass(1);
        game.Screenshot($"story-info-{story}");
        game.DoubleTap(game.All<Offers.UI.PriceTag>(info).Single());

        Assert.Equal(story, game.ReachScene(ChatScene).Story.Story);
        game.Restart().Pass(1);
        Assert.Equal(100 - price, game.Gems);
        Assert.Equal(2, game.Find<Pager>().PageCount);
    }

    [Fact]
    public void A_short_balance_buys_nothing_and_is_offered_a_top_up()
    {
        using var game = Driver.Start(gems: 10, tab: MainMenuButton.Shop);
        game.Tap("info");
        game.Tap("Buy for");
        game.Sees("Not enough gems!");
        game.Screenshot("story-too-dear");
        game.Tap("Top up");

        game.Find<ShopPopupController>();
        Assert.Equal(10, game.Gems);
        Assert.Empty(game.Get<IChatService>().Chats);
    }

    [Fact]
    public void A_sale_is_announced_once_after_its_date_and_its_end_brings_back_the_full_price()
    {
        using var game = AfterDate(EarnsVera);
        Assert.Equal(("30", "50"), Prices(game.Find<GemsPaidStoryPopup>()));
        game.Pass(1);
        game.Screenshot("story-sale");
        game.Back();

        game.Restart(after: TimeSpan.FromMinutes(30));
        var tile = game.Find<GemsPaidStoryView>();
        game.Sees("00:29:");
        Assert.Equal(("30", "50"), Prices(tile));
        Assert.Empty(game.All<GemsPaidStoryPopup>());
        game.Pass(1);
        game.Screenshot("carousel-sale");
        game.Tap("info");

        // The tap comes before the countdown has noticed the end.
        var buy = game.All<Offers.UI.PriceTag>(game.Find<OfferPaidStoryInfoPopup>()).Single();
        game.Clock.Advance(TimeSpan.FromHours(1));
        buy.Click();
        game.Pass(2);
        Assert.Equal(("50", ""), Prices(tile));
        Assert.Equal(100, game.Gems);
        Assert.Empty(game.All<OfferPaidStoryInfoPopup>());
    }

    [Fact]
    public void A_story_paid_for_after_its_view_and_its_sale_are_gone_is_delivered_at_the_price_of_the_click()
    {
        using var game = AfterDate(EarnsIris);
        var popup = game.Find<PaidStoryPopup>();
        Assert.Equal(("99 ¤", "199 ¤"), Prices(popup));
        game.Tap(popup.BuyButton);
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.OpenLink("tellmoorgame://open/chat?name=mira").ReachScene(ChatScene);
        game.PayInStore();

        game.Restart();
        Assert.Equal(["story_iris_sale 99 Charged"], game.Orders);
        Assert.Contains(game.Get<IChatService>().Chats, chat => chat.Story == "iris");
    }

    [Fact]
    public void The_carousel_turns_every_five_seconds_until_it_is_paged_by_hand_and_sells_for_money()
    {
        using var game = Driver.Start(tab: MainMenuButton.Shop);
        var pager = game.Find<Pager>();
        game.Pass(4.5);
        Assert.Equal(0, pager.Page);
        game.Pass(1);
        Assert.Equal(1, pager.Page);

        game.Drag(pager, new Vector2(-400, 0));
        game.Pass(11);
        Assert.Equal(2, pager.Page);

        game.Tap("199 ¤");
        game.PayInStore();
        game.RunUntil(() => game.Scene != MainScene);
        Assert.Equal(["story_iris 199 Charged"], game.Orders);
        Assert.Equal("iris", game.Story.Story);
    }

    [Theory]
    [InlineData("mira", true)]
    [InlineData("vera", false)]
    [InlineData("theo", false)]
    public void Only_a_story_that_can_be_matched_again_can_be_unmatched(string story, bool isOffered)
    {
        using var game = Driver.Start();
        var chat = game.Run(game.Get<IChatService>().ActivateChat(story))!;
        var button = new Node().With(new UnmatchAvailability(chat, game.Get<IPlayer>())).AddedTo(game.Get<PopupLayer>());
        Assert.Equal(isOffered, button.Active);
    }

    private static (string Price, string OldPrice) Prices(BasePaidStory view) => (view.BuyButton.PriceText, view.BuyButton.OldPriceText);

    private static Driver AfterDate(string date) => Driver.Start(gems: 100, tab: MainMenuButton.Shop, saved: save =>
    {
        var chat = new ChatRepository(save.Database).AddChat(new ChatData { Story = "noor", Language = Language.English }).Result;
        new RendezvousRepository(save.Database).Add(new RendezvousData { ChatId = chat.Id, Story = date, IsCompletedAtLeastOnce = true });
    });
}
