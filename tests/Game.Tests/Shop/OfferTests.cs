using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Tests.PlatformServices;
using static Brindlecove.Tellmoor.Core.Models.OfferType;

namespace Brindlecove.Tellmoor.Tests.Shop;

public sealed class OfferTests
{
    /// <summary>Each offer with its pause, a situation that just brings it, and those that just do not.</summary>
    private static readonly Dictionary<OfferType, (int Seconds, Situation Shows, Situation[] Misses)> Rules = new()
    {
        [Offer_GoodStart] = (0, new(Spent: 50), [new(Spent: 49)]),
        [Offer_ReturnWithBonus] = (0, new(Gems: 49, Lot: "pack3"), [new(Gems: 50, Lot: "pack3"), new(Gems: 49, Lot: "pack0")]),
        [Offer_BigStockBigProfit] = (0, new(Gems: 199, Lot: "pack5"), [new(Gems: 200, Lot: "pack6"), new(Gems: 199, Lot: "pack4")]),
        [Offer_FirstChance] = (0, new(Sessions: 5), [new(Sessions: 4), new(Sessions: 5, Lot: "story_iris")]),
        [Offer_BringHerBackFaster] = (5, new(Gems: 14, At: MessageType.Offline), [new(Gems: 15, At: MessageType.Offline), new(Gems: 14)]),
        [Offer_WayHeart] = (0, new(Gems: 19, At: MessageType.Date), [new(Gems: 20, At: MessageType.Date), new(At: MessageType.Offline)]),
        [Offer_YouCenterAttention] = (0, new(Sessions: 4, Sent: 10), [new(Sessions: 3, Sent: 10), new(Sessions: 4, Sent: 9)]),
        [Offer_NeverStop] = (5, new(Gems: 14), [new(Gems: 15)]),
        [Offer_AfterAds] = (5, new(Ads: 20), [new(Ads: 19)]),
        [Offer_SecretsDistance] = (10, new(), []),
        [Offer_KeepStoryGoing] = (5, new(Gems: 29, Price: 30), [new(Gems: 30, Price: 30), new(Gems: -1)]),
        [Offer_SuperDeal] = (0, new(Gems: 8, Lot: "pack1"), [new(Gems: 9, Lot: "pack0"), new(Gems: 8, Lot: "pack2")]),
        [Offer_ContinueTheDate] = (0, new(Gems: 29, Price: 30), [new(Gems: 30, Price: 30), new(Gems: -1)]),
    };

    /// <summary>
    /// Taken from the enum, so an offer type added there without an entry in Rules fails the theory
    /// on the dictionary lookup.
    /// </summary>
    public static TheoryData<OfferType> Types => [.. Enum.GetValues<OfferType>().Except([None])];

    [Theory]
    [MemberData(nameof(Types))]
    public void An_offer_comes_in_its_situation_after_its_pause_and_in_no_other(OfferType type)
    {
        using var game = new Chats.TestChats();
        var (seconds, shows, misses) = Rules[type];
        // A refusal has to be there as soon as Check returns, without a step of the loop; only an
        // offer that will show may take its pause. An offer with no misses passes this line
        // unchecked.
        Assert.All(misses, miss => Assert.True(Check(game, type, miss) is { IsCompleted: true, Result: false }));

        var answer = Check(game, type, shows);
        // Read after Check, so that any loop time spent there on opening a chat is not taken for
        // part of the pause.
        var start = game.Loop.Time;
        Assert.True(game.Run(answer));
        Assert.Equal(seconds, game.Loop.Time - start, tolerance: 0.1);
    }

    [Fact]
    public void Offers_show_one_at_a_time_once_each_and_outlive_the_container_that_was_showing_one()
    {
        // No gems keeps Offer_NeverStop below its limit of 15, and Offer_SecretsDistance has no
        // situation in Rules that stops it.
        using var shop = new TestShop(gems: 0);
        shop.LoadOffers();
        List<OfferType> shown = [];
        Task NeverClosed(OfferStatus status)
        {
            shown.Add(status.OfferType);
            // The task never completes, so to the service the offer stays open and blocks the next
            // one until the container is disposed.
            return new TaskCompletionSource().Task;
        }

        var container = shop.Offers.RegisterShowOffer(NeverClosed);
        // The pauses are 10 and 5 seconds, so the offer asked for second is ready first. After 11
        // seconds both are due, but the first one shown is still open, and the repeated request
        // must not add another.
        OfferType[] requests = [Offer_SecretsDistance, Offer_NeverStop, Offer_NeverStop];
        Array.ForEach(requests, type => shop.Game.Run(shop.Offers.CheckOffer(type, 0)));
        shop.Game.Pass(11);
        Assert.Equal([Offer_NeverStop], shown);

        container.Dispose();
        // Asked again after its showing was cut short, the offer still counts as shown.
        shop.Game.Run(shop.Offers.CheckOffer(Offer_NeverStop, 0));
        shop.Game.Pass(6);
        Assert.Single(shown);

        // The waiting offer has outlived the first container. This one goes away early, and the
        // list must still end with that offer exactly once, whichever container received it.
        container = shop.Offers.RegisterShowOffer(NeverClosed);
        shop.Game.Step(2);
        container.Dispose();
        shop.Offers.RegisterShowOffer(NeverClosed);
        shop.Game.Step(3);
        Assert.Equal([Offer_NeverStop, Offer_SecretsDistance], shown);
    }

    [Fact]
    public void Nothing_is_counted_until_the_store_answers_and_then_the_run_once_and_every_ad()
    {
        using var shop = new TestShop();
        shop.Fail(StoreFailure.Unreachable);
        shop.LoadOffers();
        shop.Game.Run(shop.Offers.CheckOffer(Offer_AfterAds, 0));
        Assert.Equal((0u, 0), (shop.State.GamingSessions, shop.State.WatchAdsCount));

        shop.Fail(StoreFailure.None);
        // Two checks run together once the store answers: they share one count of the session, but
        // each adds its own ad. The failed check before them has left nothing behind, or the ads
        // would be 3.
        shop.Game.Run(Wait.All(shop.Offers.CheckOffer(Offer_AfterAds, 0), shop.Offers.CheckOffer(Offer_AfterAds, 0)));
        Assert.Equal((1u, 2), (shop.State.GamingSessions, shop.State.WatchAdsCount));
    }

    [Fact]
    public void A_purchase_made_before_the_offers_start_is_counted_once_and_is_no_error()
    {
        using var shop = new TestShop();
        // The lots listen to the store from the shop's construction on, so this purchase arrives
        // before the offers are loaded; loading must not add it a second time.
        shop.Buy("pack2");

        shop.LoadOffers();

        Assert.Equal([new("pack2", 1)], shop.Lots.All);
        Assert.Empty(shop.Game.UnexpectedErrors);
    }

    [Fact]
    public void Answers_and_spending_are_counted_but_not_the_characters_lines_or_income()
    {
        using var shop = new TestShop();
        shop.Game.Open();
        shop.Game.Answer("I brought coffee.");
        shop.Game.Player.AddGems(50);
        // Spending is kept as a negative number: the answer cost 15 gems, and the 50 gems added
        // afterwards do not raise it back.
        Assert.Equal((1u, -15), (shop.State.SentMessagesThisSession, shop.State.SpendGemsCount));
    }

    /// <summary>
    /// Asks the condition of one offer directly, without the offer service, so neither the queue
    /// nor the once-only rule plays a part. The returned task completes after the offer's pause
    /// when the situation fits.
    /// </summary>
    private static Task<bool> Check(Chats.TestChats game, OfferType type, Situation situation)
    {
        // The offline case uses the real active chat, which must exist and have been answered. It
        // is opened once and then serves the later situations of the same test.
        if (situation.At is not null && game.Chats.ActiveChat is null)
        {
            game.Open();
            game.Answer("Wrong number.");
        }

        // Spent is written as a positive number in Rules and turned round here, so 50 spent gems
        // become a count of -50.
        var state = StandIn.For<IOfferStateTracker>(
            ("PlayerGems", situation.Gems), ("SpendGemsCount", -situation.Spent), ("GamingSessions", situation.Sessions),
            ("SentMessagesThisSession", situation.Sent), ("WatchAdsCount", situation.Ads));
        var lots = StandIn.For<IBuyOfferInfoStore>(("All", situation.Lot is { } id ? [new(id, 1)] : Array.Empty<BuyOfferInfo>()));
        var story = situation.At switch
        {
            MessageType.Date => StandIn.For<IChatStory>(("GetCurrentChoices", new[] { new ChatMessage { Type = MessageType.Date } })),
            MessageType.Offline => game.Active,
            _ => null,
        };
        var request = new OfferRequest(situation.Price, state, lots, StandIn.For<IChatService>(("ActiveChat", story)));
        return new OfferDefinitionRegistry().Get(type)!.CreateCondition(request).CheckConditionAsync();
    }

    /// <summary>
    /// Whatever a rule leaves out is zero or absent. That matters for Price: with -1 gems and a
    /// price of 0 the player is short by the numbers, yet the story offers must stay away.
    /// </summary>
    private sealed record Situation(
        int Gems = 0, int Spent = 0, uint Sessions = 0, uint Sent = 0, int Ads = 0, int Price = 0, string? Lot = null,
        MessageType? At = null);
}
