namespace Brindlecove.Tellmoor.Play;

public sealed class StartUpTests
{
    [Fact]
    public void Progress_survives_a_restart()
    {
        using var game = Driver.Start(gems: 20);
        game.Get<IPlayer>().AddGems(5);

        game.Restart();

        Assert.Equal((UiConfig.MainScene, 25), (game.Scene, game.Gems));
    }
}
