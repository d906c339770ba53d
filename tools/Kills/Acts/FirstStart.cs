namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>From an empty folder through the two questions to the main screen.</summary>
internal sealed class FirstStart : Act
{
    public override void Approach(Driver game) { }

    public override void Play(Driver game)
    {
        while (game.Scene != UiConfig.MainScene)
        {
            game.RunUntil(() => game.Scene == UiConfig.MainScene || game.CanTap("Accept") || game.CanTap("Everyone"));
            if (game.CanTap("Accept"))
            {
                game.Tap("Accept");
            }
            else if (game.CanTap("Everyone"))
            {
                game.Tap("Everyone");
                game.Tap("Continue");
                game.ReachFirstScene();
            }
        }

        game.Pass(0.5);
    }

    public override List<string> Outcome(Computer computer) =>
        [.. base.Outcome(computer), .. Computer.Query(computer.Database, "SELECT Name FROM Settings ORDER BY Name")];
}
