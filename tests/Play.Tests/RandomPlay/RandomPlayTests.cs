namespace Brindlecove.Tellmoor.Play.RandomPlay;

public sealed class RandomPlayTests
{
    [Fact]
    public void A_short_random_play_breaks_nothing()
    {
        var tally = new Tally();

        RandomPlayer.Play(seed: 1, actions: 600, tally);

        Assert.All(["ChatScreen", "RendezvousController", "ShopTab"], view => Assert.Contains(view, tally.Views.Keys));
    }

    /// <summary>What tools/random-play.sh runs, once in each of its processes.</summary>
    [Fact(Explicit = true)]
    public void A_long_random_play_breaks_nothing()
    {
        var tally = new Tally();
        foreach (var seed in Setting("SEEDS").Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            try
            {
                RandomPlayer.Play(seed, int.Parse(Setting("ACTIONS")), tally);
                Console.WriteLine($"Seed {seed} passed.");
            }
            catch (TestFailure failure)
            {
                Console.WriteLine(failure.Message);
                tally.FailedSeeds.Note($"{seed}");
            }
        }

        File.WriteAllLines(Setting("TALLY"), tally.Lines);
        Assert.Empty(tally.FailedSeeds.Keys);

        static string Setting(string name) =>
            Environment.GetEnvironmentVariable($"RANDOM_PLAY_{name}") ?? throw new InvalidOperationException("Run tools/random-play.sh.");
    }
}
