/*
 * Tests the deck of match cards: its order, swipes, undo, blocking and the hand-over to chats.
 * Restart builds the player, chats and matches over the same database, and Start then loads a
 * match config and stories into them; a test needs both before it can swipe. Real and Fake make
 * the stories, and Deck reads the current card names, top card first. The story container and the
 * event recorder outlive a Restart.
 */
using System.Diagnostics.CodeAnalysis;
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Chats;

namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class MatchServiceTests : DatabaseTest
{
    /// <summary>
    /// Enough swipes that the tests using it do not run into a block.
    /// </summary>
    private static readonly MatchesConfig Roomy = new() { StartAvailableMatchesAmount = 100 };

    /// <summary>
    /// Three swipes, then a block of 600 seconds; an ad buys 1 more swipe and 8 gems buy 2.
    /// </summary>
    private static readonly MatchesConfig Tight = new()
    {
        StartAvailableMatchesAmount = 3,
        MatchBlockDurationSecs = 600,
        MatchesAmountByAds = 1,
        MatchesAmountByGems = 2,
        MatchesGemsPrice = 8,
    };

    private readonly StoriesContainer _stories = new();
    private readonly ReportedEvents _reported = new();
    private Player _player;
    private ChatService _chats;
    private MatchService _matches;

    public MatchServiceTests() => Restart();

    /// <summary>
    /// Read live from the service, so a test that needs an earlier order has to copy it before
    /// swiping.
    /// </summary>
    private string[] Deck => [.. _matches.MatchStories.Select(story => story.StoryName)];

    [Fact]
    public void Priority_leads_then_the_best_stories_and_each_later_chunk_opens_on_a_real_card()
    {
        // f0 is disliked before the deck is dealt, which is why it ends up in the last chunk,
        // behind the other fakes.
        Db.Matches.AddDislike("f0");
        Start(new() { StartAvailableMatchesAmount = 5 }, [
            .. Reals(10), .. Enumerable.Range(0, 4).Select(n => Fake($"f{n}")), Real("star", rating: -99, priority: true)]);

        // The window is 5, so the first five cards are real: star by priority despite its rating
        // of -99, then r0 to r3 by rating.
        Assert.Equal(["star", "r0", "r1", "r2", "r3"], Deck[..5]);
        Assert.Matches("f[123]", Deck[5]);
        // The places inside a later chunk are not fixed, so the names are sorted before comparing:
        // two fakes, then r4 to r6.
        Assert.Matches("^(f[123] ){2}r4 r5 r6$", string.Join(' ', Deck[6..11].Order()));
        Assert.Equal(["f0", "r7", "r8", "r9"], Deck[11..].Order());
        Assert.All([Deck[6], Deck[11]], name => Assert.StartsWith("r", name));
    }

    [Fact]
    public void The_deck_holds_the_free_unmatched_stories_of_the_chosen_gender()
    {
        // Each story but ada has its own reason to be missing: bea gets a chat, leo has the other
        // gender, and dear costs gems.
        Start(Roomy, [Real("ada"), Real("bea"), Real("leo", gender: GenderContent.Man), Real("dear", gems: 50)]);
        OpenChat("bea");
        Assert.Equal(["ada"], Deck);

        Loop.Run(_player.SetGender(GenderContent.Bisexual));
        Assert.Equal(["ada", "leo"], Deck.Order());

        _matches.Skip();
        // A change of gender deals a new deck, and the earlier skip can no longer be undone.
        Loop.Run(_player.SetGender(GenderContent.Man));
        Assert.Equal(["leo"], Deck);
        Assert.False(_matches.CanUndo);
    }

    [Fact]
    public void Liking_a_real_card_matches_and_liking_a_fake_only_moves_on()
    {
        Start(Roomy, [Real("ada"), Real("bea", opensWithDate: true), Fake("ghost")]);
        // The ghost has a chapter in Russian alone, so for an English player it is a fake.
        Assert.True(Db.Matches.GetMatchData("ghost").IsFake(Language.English));

        _matches.SetDesiredFirstMatch("ghost");
        Assert.False(_matches.Like().IsSuccess);
        Assert.True(_matches.LastSwipeWasLike);
        _matches.Undo();
        Assert.Equal("ghost", Deck[0]);

        _matches.SetDesiredFirstMatch("ada");
        // The next step follows the chapter's first loading item: an image opens the chat, a
        // rendezvous opens the date.
        Assert.Equal(MatchNextAction.OpenChat, _matches.Like().NextAction);
        _matches.SetDesiredFirstMatch("bea");
        Assert.Equal(MatchNextAction.OpenRendezvous, _matches.Like().NextAction);

        Assert.False(_matches.CanUndo);
        // The undo took the ghost's like back, so its count is 0. The undo is reported, but the
        // like of a fake is not reported as a match.
        Assert.Equal((1, 0), (Db.Matches.GetMatchData("ada").LikeCount, Db.Matches.GetMatchData("ghost").LikeCount));
        Assert.Equal(["match_undo ghost", "match ada", "match bea"], _reported.Lines);
    }

    [Fact]
    public void The_last_swipe_of_a_window_blocks_until_its_time_is_over_even_through_a_restart()
    {
        Start(Tight, Reals(9));
        List<DateTime> blocks = [];
        _matches.MatchBlock += blocks.Add;

        _matches.Skip();
        _matches.Undo();
        // The undo gives the swipe back; otherwise only two would remain of the three.
        Assert.Equal(3, SkipUntilBlocked());
        Assert.Equal([Clock.UtcNow.AddSeconds(600)], blocks);

        var deck = Deck;
        // While blocked, neither a skip nor a like moves the deck.
        _matches.Skip();
        Assert.False(_matches.Like().IsSuccess);
        Assert.Equal(deck, Deck);

        Restart();
        Start(Tight, Reals(9));
        // The block comes from the database, since the services are new. Once the remaining time
        // has passed, a full window of three is open again.
        Assert.Equal(0, SkipUntilBlocked());
        Loop.Clock.Advance(_matches.GetBlockDurationTime());
        Assert.Equal(3, SkipUntilBlocked());
    }

    [Fact]
    public void An_ad_or_enough_gems_buy_more_swipes()
    {
        Start(Tight, Reals(9));
        var cancelled = 0;
        _matches.CanceledMatchBlock += () => cancelled++;
        SkipUntilBlocked();

        _player.AddGems(10);
        Assert.True(Loop.Run(_matches.UnblockByGems()));
        Assert.Equal(2, SkipUntilBlocked());

        // The first purchase left 10 - 8 = 2 gems, less than the price, so nothing is paid and the
        // block stays.
        Assert.False(Loop.Run(_matches.UnblockByGems()));
        Assert.Equal(0, SkipUntilBlocked());

        _matches.UnblockByAds();
        // The tuple is evaluated from left to right, so the swipe from the ad is used up first.
        // Two cancelled blocks are the paid one and the ad; the refused purchase raised none.
        Assert.Equal((1, 2, 2), (SkipUntilBlocked(), _player.Gems, cancelled));
    }

    [Fact]
    public void The_deck_is_dealt_again_under_its_last_card_though_a_card_left_for_a_chat()
    {
        Start(Roomy, Reals(4));
        // Names are taken now because the deck shrinks with the following calls.
        var (skipped, matched, last) = (Deck[0], Deck[1], Deck[3]);
        _matches.Skip();
        OpenChat(matched);
        _matches.Skip();
        Assert.Equal([last], Deck);

        _matches.Skip();

        // Skipping the last card deals the rest again beneath it: three cards, as the one with a
        // chat stays out.
        Assert.Equal((last, 3), (Deck[0], Deck.Length));
        Assert.Contains(skipped, Deck);
        Assert.DoesNotContain(matched, Deck);
        Assert.False(_matches.CanUndo);
    }

    [Fact]
    public void Nothing_is_left_to_undo_once_the_skipped_card_is_back_or_has_a_chat()
    {
        Start(Roomy, Reals(4));
        _matches.Skip();
        Loop.Run(_matches.Load(Roomy));
        Assert.False(_matches.CanUndo);

        _matches.Skip();
        // The wish puts r2 on top, so the next skip passes r2 and its chat then takes away the
        // undo.
        _matches.SetDesiredFirstMatch("r2");
        Assert.False(_matches.CanUndo);

        _matches.Skip();
        OpenChat("r2");
        Assert.False(_matches.CanUndo);

        // A wish for a card that already has a chat does not bring it back.
        _matches.SetDesiredFirstMatch("r2");
        Assert.Equal(["r0", "r1", "r3"], Deck.Order());
    }

    [Fact]
    public void A_wish_made_before_the_deck_is_loaded_is_kept()
    {
        _matches.SetDesiredFirstMatch("r8");

        Start(Tight, Reals(9));

        // r8 has the lowest rating of the nine, so only the remembered wish can put it first.
        Assert.Equal(["r8", "r0", "r1"], Deck[..3]);
    }

    /// <summary>
    /// Falling ratings make r0 the best card and give the tests a known order.
    /// </summary>
    private static StoryConfig[] Reals(int count) => [.. Enumerable.Range(0, count).Select(n => Real($"r{n}", rating: -n))];

    private static StoryConfig Fake(string name) =>
        new() { StoryName = name, GenderContent = GenderContent.Girl, Languages = [Story.In(Language.Russian, Story.Chapter())] };

    private static StoryConfig Real(
        string name, int rating = 0, bool priority = false, GenderContent gender = GenderContent.Girl,
        int gems = 0, bool opensWithDate = false)
    {
        var chapter = new StoryContent
        {
            Json = new("chapter.json"),
            LoadingItemContents = [new() { TypeItem = opensWithDate ? TypeStoryItem.Rendezvous : TypeStoryItem.Image }],
        };
        return new()
        {
            StoryName = name,
            Rating = rating,
            IsPriority = priority,
            GenderContent = gender,
            PaidConfig = new() { Gems = gems },
            Languages = [Story.In(Language.English, chapter)],
        };
    }

    private int SkipUntilBlocked()
    {
        var skips = 0;
        // The block is checked before each skip, so an already blocked deck gives 0. The limit of
        // 10 ends the loop if no block comes.
        for (; skips < 10 && !_matches.IsBlocked(); skips++)
            _matches.Skip();

        return skips;
    }

    /// <summary>Builds the services anew over the same database file, as a start of the game does.</summary>
    [MemberNotNull(nameof(_player), nameof(_chats), nameof(_matches))]
    private void Restart()
    {
        Db.Restart();
        _player = new Player(Db.Player);
        // The language has to be set here, because it decides which stories are real for this
        // player.
        Loop.Run(_player.SetLanguage(Language.English));
        var events = new GameEvents(_reported, _player, _stories, _reported, new AppInfo("test", "1.0"));
        _chats = new ChatService(DummyChatStory.Create, Db.Chats, _player, _stories, events, Db.Folders);
        _matches = new MatchService(_chats, _player, Db.Matches, _stories, events);
    }

    /// <summary>
    /// The loads are started together with matches first, so MatchService has to cope with chats
    /// and stories that arrive after its own load has begun.
    /// </summary>
    private void Start(MatchesConfig config, StoryConfig[] stories) =>
        Loop.Run(Wait.All(_matches.Load(config), _chats.Load(), _stories.Load(stories)));

    private void OpenChat(string story) => Loop.Run(_chats.ActivateChat(story));
}
