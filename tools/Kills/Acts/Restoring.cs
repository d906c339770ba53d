namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>Signs in on a second computer and loads the cloud copy in place of the progress there.</summary>
internal sealed class Restoring : Act
{
    private const string Load = "Load the cloud save";
    private const int CloudGems = 77;

    public override void Prepare(Computer computer)
    {
        new BackingUp().Prepare(computer);
        Directory.Delete(computer.Data, recursive: true);
        using var game = Driver.Start(gems: 5, setup: computer.Setup);
        game.PlayOffScreen("jun", answers: 1);
    }

    protected override void Approach(Driver game)
    {
        // A kill just after the copy has been moved into place: the game looks for it in vain, and offers it once more.
        game.AllowError("Temporary file not found");
        ReachMenuOrOffer(game);
    }

    protected override void Play(Driver game, Computer computer)
    {
        while (game.Shows(Load) || game.Gems != CloudGems)
        {
            if (!game.Shows(Load) && game.Account.UserName != Computer.Player)
                game.AskToSignIn().ChooseAccount(Computer.Player);

            game.RunUntil(() => game.Shows(Load));
            game.Tap(Load);
            game.ReachScene(UiConfig.EntryScene);
            ReachMenuOrOffer(game);
        }
    }

    private static void ReachMenuOrOffer(Driver game) => game.RunUntil(() => game.Scene == UiConfig.MainScene || game.Shows(Load));
}
