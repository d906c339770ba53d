namespace Brindlecove.Tellmoor.Core.Matches;

/// <summary>Orders a deck so that every run of swipes between two blocks holds its share of real cards.</summary>
internal sealed class MatchMixer(IMatchRepository repository, Func<StoryConfig, bool> isReal)
{
    /// <summary>Priority stories, then a chunk for each run of swipes, then the rest shuffled.</summary>
    /// <param name="candidates">The stories of every gender: their number decides the number of chunks.</param>
    /// <param name="init">Whether the first chunk opens the session, and so shows the best stories unshuffled.</param>
    public List<StoryConfig> SpecialGameDesignerRandomize(
        IReadOnlyCollection<StoryConfig> candidates, GenderContent gender, MatchesConfig config, bool init)
    {
        var (deck, real, fake) = SplitRandomizedStories([.. candidates.SelectByGender(gender)]);
        var size = config.StartAvailableMatchesAmount;
        var chunks = size > 0 ? candidates.Count / size : 0;
        for (var i = 0; i < chunks; i++)
        {
            var opening = init && i == 0;
            var share = opening ? config.FirstRealStoryProbability : config.RealStoryProbability;

            // In single precision 0.7 of 5 is 3.5 and makes four cards; in double precision it would make three.
            var realCount = (int)MathF.Round(share * size, MidpointRounding.AwayFromZero);
            List<StoryConfig> chunk = [.. Draw(real, realCount), .. Draw(fake, size - realCount)];
            deck.AddRange(opening ? chunk : WithRealOnTop(chunk.Randomize()));
        }

        deck.AddRange(real.Concat(fake).ToList().Randomize());
        return deck;
    }

    /// <summary>The real stories go best first and the fakes least swiped first; the shuffles break the ties.</summary>
    private (List<StoryConfig> Priority, Queue<StoryConfig> Real, Queue<StoryConfig> Fake) SplitRandomizedStories(List<StoryConfig> stories)
    {
        var priority = stories.FindAll(story => isReal(story) && story.IsPriority);
        var real = stories.FindAll(story => isReal(story) && !story.IsPriority).Randomize()
            .OrderByDescending(story => story.Rating)
            .ThenBy(story => story.GenderContent);
        var fake = stories.FindAll(story => !isReal(story)).Randomize().OrderBy(SwipeCount);
        return (priority, new(real), new(fake));
    }

    private int SwipeCount(StoryConfig story) => repository.GetMatchData(story.StoryName).SwipeCount;

    private List<StoryConfig> WithRealOnTop(List<StoryConfig> chunk)
    {
        if (chunk.FindLastIndex(story => isReal(story)) is > 0 and var index)
            (chunk[0], chunk[index]) = (chunk[index], chunk[0]);

        return chunk;
    }

    private static IEnumerable<StoryConfig> Draw(Queue<StoryConfig> pile, int count)
    {
        for (var i = 0; i < count && pile.Count > 0; i++)
            yield return pile.Dequeue();
    }
}
