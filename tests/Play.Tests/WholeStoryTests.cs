/*
 * Plays stories through the screens as a player would, then compares the saved progress with the
 * story's configuration. Play gets into the chat through Buy or Like, and PlayToTheEnd then calls
 * PlayOn once per quarter of a game second until an end panel shows. The nested classes supply the
 * language and their half of the story folders.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Match.UI;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;
using Brindlecove.Tellmoor.SQLite.DTO;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

/// <summary>
/// Every shipped story, from its card or its price tag to its last published line. The stories take the languages in turn, and each
/// language is a class of its own so that the two run side by side.
/// </summary>
public abstract class WholeStoryTests(Language language)
{
    /// <summary>
    /// Game seconds, compared with Loop.Time, so the limit does not depend on how fast the machine
    /// is.
    /// </summary>
    private const double LongestStorySeconds = 3600;

    /// <summary>
    /// A folder counts once it holds an ink file at any depth. The sorting fixes each story's index
    /// and so its language; a new folder moves the stories after it to the other one.
    /// </summary>
    private static readonly string[] Shipped =
    [
        .. new DirectoryInfo(Path.Combine(Repository.Content, "stories")).EnumerateDirectories()
            .Where(folder => folder.EnumerateFiles("*.ink", SearchOption.AllDirectories).Any())
            .Select(folder => folder.Name).Order(),
    ];

    /// <summary>
    /// The fixed seed makes a run repeatable. Drawing and answering share the dice, so one more
    /// roll anywhere changes the answers that follow.
    /// </summary>
    private readonly Random _dice = new(1);

    private static TheoryData<string> EveryOther(int first) => [.. Shipped.Where((_, index) => index % 2 == first)];

    private void Play(string story)
    {
        using var game = Driver.Start(gems: 2000, language);
        var config = game.Get<IStories>().GetStories()[story];
        if (config.IsPaidScenario)
            Buy(game, config);
        else
            Like(game, story);
        PlayToTheEnd(game);

        // Stops at the first unpublished chapter, even if a later one is published. StoryPart
        // counts from zero, so three published chapters must end at part 2.
        var chapters = config.GetStoryContents(language).TakeWhile(chapter => chapter.IsPublished).ToList();
        var dates = chapters.SelectMany(chapter => chapter.Dates).Select(date => date.Name);
        Assert.Equal((story, language, chapters.Count - 1), (game.Story.Story, game.Story.Language, game.Story.Chat.StoryPart));
        Assert.All(dates, date => Assert.True(game.Get<IRendezvousService>().GetRendezvous(game.Story, date)?.IsCompletedAtLeastOnce));
    }

    private static void Like(Driver game, string story)
    {
        game.OpenDeck(top: story).Tap("Like");
        // A like either leads straight out of the main scene or brings up the match panel, and
        // only the panel needs a further tap.
        game.RunUntil(() => game.Scene != MainScene || game.All<SuccessfulMatchController>().Any());
        if (game.Scene == MainScene)
            game.Tap(game.Get<ILocalization>().Get("Say hello"));
    }

    private static void Buy(Driver game, StoryConfig story)
    {
        game.Tap($"Tab.{MainMenuButton.Shop}");
        game.Tap(game.Find<BasePaidStory>(tile => tile.Config == story).BuyButton);
        // A price in gems is paid in the popup from the 2000 gems that the game started with. A
        // missing or zero gem price goes through the store.
        if (story.PaidConfig is { Gems: > 0 })
            game.Tap(game.All<PriceTag>(game.Find<OfferPaidStoryInfoPopup>()).Single());
        else
            game.PayInStore();
    }

    private static bool IsOver(Driver game) => game.All<StoryEndPanel>().Any() || game.All<ComingSoonPanel>().Any();

    private void PlayToTheEnd(Driver game)
    {
        // The deadline counts from this call, so play that came before does not use it up.
        for (var deadline = game.Loop.Time + LongestStorySeconds; !IsOver(game); game.Pass(0.25))
        {
            if (game.Loop.Time > deadline)
                throw game.Failure("The story never ended.");
            PlayOn(game);
        }
    }

    /// <summary>
    /// Does at most one thing per call besides drawing. When nothing applies it returns, and the
    /// caller lets time pass.
    /// </summary>
    private void PlayOn(Driver game)
    {
        // About one changed frame in ten is really drawn, at an eighth of the size and then
        // discarded, so that drawing code runs too without slowing each round.
        if (game.Stage.NeedsDrawing && _dice.Next(10) == 0)
            game.Capture(pixelScale: 0.125f).Dispose();

        // The order matters: rewards, viewers and offers are dealt with before waits, and waits
        // before answers. CanTap looks only at the present moment, whereas Tap would wait for its
        // target.
        if (game.CanTap("Collect"))
            game.Tap("Collect");
        else if (game.All<Viewer>().Any() || game.All<OfferPanel>().Any())
            game.Back();
        else if (game.All<OfflineController>().Any() || game.All<OfflineRendezvousItem>().Any())
            game.Clock.Advance(TimeSpan.FromMinutes(5));
        else if (game.Answers.Where(game.CanTap).ToList() is [_, ..] answers)
            game.Tap(answers[_dice.Next(answers.Count)]);
        else if (game.All<RendezvousPanel>().SelectMany(game.All<PillButton>).FirstOrDefault(game.CanTap) is { } goOnDate)
            game.TapAt(game.TapPoint(goOnDate)!.Value);
        else if (game.All<RendezvousItem>().Any())
            game.TapScenery();
    }

    public sealed class InEnglish() : WholeStoryTests(Language.English)
    {
        public static TheoryData<string> Stories => EveryOther(first: 0);

        [Theory]
        [MemberData(nameof(Stories))]
        public void A_story_plays_to_its_end_through_the_screens(string story) => Play(story);

        [Fact]
        public void A_story_shows_its_end_although_the_replay_of_a_date_was_left_unfinished()
        {
            // Leaves the date's replay bought but unplayed, and then expects the chat to reach an
            // end panel all the same.
            using var game = Driver.Start(gems: 2000).OpenChat("noor");
            game.FinishDate();
            game.ReachScene(ChatScene).PlayUntil(() => game.Answers.Count > 0);
            var dates = game.Get<IRendezvousService>();
            Assert.True(game.Run(dates.BuyReplay(dates.GetRendezvous(game.Story, "Lot 41")!)));

            PlayToTheEnd(game);

            Assert.False(game.Story.Chat.IsCompleted);
        }
    }

    public sealed class InRussian() : WholeStoryTests(Language.Russian)
    {
        public static TheoryData<string> Stories => EveryOther(first: 1);

        [Theory]
        [MemberData(nameof(Stories))]
        public void A_story_plays_to_its_end_through_the_screens(string story) => Play(story);
    }
}
