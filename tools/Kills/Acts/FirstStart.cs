namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>From an empty folder through the two questions to the main screen.</summary>
internal sealed class FirstStart : Act
{
    private const string Answers = """
        SELECT Name || ': ' || Value FROM Settings
        WHERE Name IN ('DbVersion', 'PlayerLanguage', 'GenderContent') OR Name LIKE '%Policy%' ORDER BY Name
        """;

    protected override void Approach(Driver game) { }

    protected override void Play(Driver game, Computer computer)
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
        [.. base.Outcome(computer), .. Computer.Query(computer.Database, Answers)];
}
