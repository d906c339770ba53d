/*
 * Plays the sale of stories through a driven game: from the shop's carousel, from the sale popup
 * that follows a finished date and from the info popup, for gems or for money. Each test starts
 * its own Driver, acts as a player would, and then reads the balance, the store's orders, the sent
 * events, the chats or the screen. AfterDate has Finish write a completed date into the save
 * before the game starts, so that a sale is running when the shop opens. FreeStoryOnSale takes the
 * place of the service that lists the stories for sale.
 */
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;
using Brindlecove.Tellmoor.SQLite.Repositories;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class PaidStoryTests
{
    /// <summary>
    /// A completed date of this name puts a story on sale for an hour: this one sells vera for 30
    /// gems instead of 50, the next sells iris for 99 instead of 199 in money.
    /// </summary>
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
        game.Tap(tile.BuyButton);
        var info = game.Find<OfferPaidStoryInfoPopup>();
        game.Pass(1);
        // The second tap of the pair must not charge again: vera leaves 100 - 50 = 50 gems and a
        // single purchase event.
        game.DoubleTap(game.All<Brindlecove.Tellmoor.Shop.UI.Offers.PriceTag>(info).Single());

        Assert.Equal(story, game.ReachScene(ChatScene).Story.Story);
        // The balance and the carousel are read after a restart, so they come from the save. The
        // bought story's page is gone, which leaves two of three.
        game.Restart().Pass(1);
        Assert.Equal(100 - price, game.Gems);
        Assert.Equal(2, game.Find<Pager>().PageCount);
        Assert.Equal("shop", Assert.Single(game.Sent("paid_story_info_shown"))["source"]);
        Assert.Equal(price, Assert.Single(game.Sent("purchase_gems_story"))["gems_price"]);
    }

    [Fact]
    public void A_short_balance_buys_nothing_and_is_offered_a_top_up()
    {
        using var game = Driver.Start(gems: 10, tab: MainMenuButton.Shop);
        game.Tap("info");
        game.Tap("Buy for");
        game.Sees("Not enough gems!");
        game.Tap("Top up");

        game.Find<ShopPopupController>();
        Assert.Equal(10, game.Gems);
        Assert.Empty(game.Get<IChatService>().Chats);
        // A refused purchase sends the same event as a sale, told apart by its reason, so counting
        // these events alone does not count sales.
        Assert.Equal("NotEnoughGems", Assert.Single(game.Sent("purchase_gems_story"))["reason"]);

        // 10 + 40 = 50 gems cover either gem price. No frame is played before the check, so the
        // button has to go as the balance changes.
        game.Get<IPlayer>().AddGems(40);
        Assert.Empty(game.All<TopUpButton>());
    }

    [Fact]
    public void A_sale_is_announced_once_after_its_date_and_its_end_brings_back_the_full_price()
    {
        using var game = AfterDate(EarnsVera);
        Assert.Equal(("30", "50"), Prices(game.Find<GemsPaidStoryPopup>()));
        game.Pass(1);
        game.Back();

        // Half of the sale's hour is gone, and the seconds already played bring the countdown just
        // under 30 minutes. The tile keeps the sale price, but the popup does not come a second
        // time.
        game.Restart(after: TimeSpan.FromMinutes(30));
        var tile = game.Find<GemsPaidStoryView>();
        game.Sees("00:29:");
        Assert.Equal(("30", "50"), Prices(tile));
        Assert.Empty(game.All<GemsPaidStoryPopup>());
        // Sent events outlive a restart, so one entry here means one announcement over both runs.
        Assert.Equal("vera", Assert.Single(game.Sent("paid_story_offer"))["name"]);
        game.Pass(1);
        game.Tap("info");

        // The tap comes before the countdown has noticed the end.
        var buy = game.All<Brindlecove.Tellmoor.Shop.UI.Offers.PriceTag>(game.Find<OfferPaidStoryInfoPopup>()).Single();
        game.Clock.Advance(TimeSpan.FromHours(1));
        // The button still shows 30 when it is clicked, but the sale is over. The click must
        // neither charge 30 nor silently take 50: the balance stays at 100, the popup closes and
        // the tile returns to its full price.
        buy.Click();
        game.Pass(2);
        Assert.Equal(("50", ""), Prices(tile));
        Assert.Equal(100, game.Gems);
        Assert.Empty(game.All<OfferPaidStoryInfoPopup>());
    }

    [Fact]
    public void A_popup_under_another_is_out_of_sight_until_that_one_closes()
    {
        using var game = AfterDate(EarnsVera);
        var sale = game.All<UI.Kit.PicturePopup>(game.Find<GemsPaidStoryPopup>()).Single();
        game.Tap(game.All<Engine.Controls.Button>(sale).Single(button => button.Name == "info"));
        game.Pass(1);
        // The lower popup is hidden by its opacity and not removed, so the same object can be
        // shown again below.
        Assert.Equal(0, sale.Opacity);

        game.Back();
        game.Pass(1);
        Assert.Equal(1, sale.Opacity);
    }

    [Fact]
    public void A_story_paid_for_after_its_view_and_its_sale_are_gone_is_delivered_at_the_price_of_the_click()
    {
        using var game = AfterDate(EarnsIris);
        var popup = game.Find<PaidStoryPopup>();
        Assert.Equal(("99 ¤", "199 ¤"), Prices(popup));
        game.Tap(popup.BuyButton);
        // Two hours outlast the sale, and the link then removes the shop, both between the click
        // and the payment. The delivery can therefore rely neither on the view nor on the current
        // price.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.OpenLink("tellmoorgame://open/chat?name=mira").ReachScene(ChatScene);
        game.PayInStore();

        // The link has taken the place of the screen that sold it, and the player stays where the link took them.
        game.Pass(1);
        Assert.Equal(("mira", ChatScene), (game.Story.Story, game.Scene));
        game.Restart();
        // The order carries the sale's own product and its 99, although the sale had ended by the
        // time of payment.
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

        // The drag moves on to the last page. The 11 seconds after it would hold two automatic
        // turns, so a page that is still 2 shows that the turning has stopped.
        game.Drag(pager, new Vector2(-400, 0));
        game.Pass(11);
        Assert.Equal(2, pager.Page);

        game.Tap("199 ¤");
        game.PayInStore();
        game.RunUntil(() => game.Scene != MainScene);
        Assert.Equal(["story_iris 199 Charged"], game.Orders);
        Assert.Equal("iris", game.Story.Story);
        Assert.Equal(199m, Assert.Single(game.Sent("purchase_paid_story"))["revenue"]);
    }

    [Theory]
    [InlineData(EarnsIris, "iris")]
    [InlineData(EarnsVera, "vera")]
    public void A_story_bought_in_its_popup_leaves_the_carousel_although_its_chat_cannot_be_opened(string date, string story)
    {
        // Loading any script fails, so the purchase goes through but the chat it should lead to
        // cannot open.
        var brokenStories = new Overrides { Story = () => throw new IOException("No script") };
        using var game = AfterDate(date, new Setup { Overrides = brokenStories });
        // The carousel is taken while it has three pages, because the same object must drop to two
        // without the shop being opened anew.
        var pager = game.Find<Pager>(carousel => carousel.PageCount == 3);
        game.AllowError("No script");

        game.Tap("Buy for");
        // Iris is sold for money and waits for the store, while vera is paid in gems by the tap
        // itself.
        if (story == "iris")
            game.PayInStore();
        game.Pass(1);

        // The player is still on the main screen, and the dots have to match the pages.
        Assert.Equal((MainScene, 2, 2), (game.Scene, pager.PageCount, game.All<ToggleWidth>().Count()));
        Assert.DoesNotContain(game.All<BasePaidStory>(), view => view.Config.StoryName == story);
    }

    [Fact]
    public void A_tile_with_nothing_to_sell_gets_no_page_and_no_dot()
    {
        var setup = new Setup { Overrides = new() { PaidStories = stories => new FreeStoryOnSale(stories) } };
        using var game = Driver.Start(tab: MainMenuButton.Shop, setup: setup);
        game.Pass(1);

        // Mira's story has no price, so its tile reports an error and is left out; vera and caspar
        // fill the two pages.
        game.ExpectError("Story mira is not paid scenario");
        game.AllowError("Runtime key is invalid");
        Assert.Equal((2, 2), (game.Find<Pager>().PageCount, game.All<ToggleWidth>().Count()));
    }

    [Fact]
    public void An_info_popup_counts_down_with_its_tile_and_goes_with_it()
    {
        using var game = AfterDate(EarnsVera);
        game.Find<GemsPaidStoryPopup>();
        game.Back();
        game.Tap("info");
        var info = game.Find<OfferPaidStoryInfoPopup>();

        // An hour less ten minutes and the few seconds played reads 49 minutes and some seconds.
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Pass(1.1);
        Assert.StartsWith("00:49:", game.All<Brindlecove.Tellmoor.Shop.UI.Offers.SaleTimer>(info).Single().Text);

        // Another tab takes the tile away, and the popup that was opened from it has to follow.
        game.Find<MenuController>().OpenScreen(MainMenuButton.Chats);
        game.RunUntil(() => !info.Exists, seconds: 2);
    }

    [Theory]
    [InlineData("mira", true)]
    [InlineData("vera", false)]
    [InlineData("theo", false)]
    public void Only_a_story_that_can_be_matched_again_can_be_unmatched(string story, bool isOffered)
    {
        using var game = Driver.Start();
        var chat = game.BeginChat(story);
        // Active is read with no frame played in between, so the availability is decided as the
        // node joins the layer.
        var button = new Node().With(new UnmatchAvailability(chat, game.Get<IPlayer>())).AddedTo(game.Get<PopupLayer>());
        Assert.Equal(isOffered, button.Active);
    }

    /// <summary>
    /// The old price is empty when no sale is running.
    /// </summary>
    private static (string Price, string OldPrice) Prices(BasePaidStory view) => (view.BuyButton.PriceText, view.BuyButton.OldPriceText);

    private static Driver AfterDate(string date, Setup? setup = null) =>
        Driver.Start(gems: 100, tab: MainMenuButton.Shop, setup: setup, saved: save => Finish(date, save));

    private static void Finish(string date, SavedGame save)
    {
        // The chat is added first because the date's row needs its Id. It is noor's, so none of
        // the stories for sale counts as already owned.
        var chat = new ChatRepository(save.Database).AddChat(new ChatData { Story = "noor", Language = Language.English }).Result;
        new RendezvousRepository(save.Database).Add(new RendezvousData { ChatId = chat.Id, Story = date, IsCompletedAtLeastOnce = true });
    }

    private sealed class FreeStoryOnSale(IStories stories) : IPaidStoryService
    {
        public Task<bool> Initialize() => Task.FromResult(true);

        public IEnumerable<StoryConfig> GetPaidStories() =>
            stories.GetStories().Values.Where(story => story.StoryName is "mira" or "vera" or "caspar");
    }
}
