/*
 * Lets the random player loose on the game, briefly with a fixed seed or, when asked for
 * explicitly, as it is told from outside.
 */
namespace Brindlecove.Tellmoor.Play.RandomPlay;

public sealed class RandomPlayTests
{
    [Fact]
    public void A_short_random_play_breaks_nothing()
    {
        var tally = new Tally();

        RandomPlayer.Play(seed: 1, actions: 600, tally);

        // A play that got stuck early would otherwise pass unnoticed.
        Assert.All(["ChatScreen", "RendezvousController", "ShopTab"], view => Assert.Contains(view, tally.Views.Keys));
    }

    /// <summary>What tools/random-play.sh runs, once in each of its processes.</summary>
    [Fact(Explicit = true)]
    public void A_long_random_play_breaks_nothing() => Assert.Empty(RandomPlayer.PlayAsTold(Console.Out));
}
