using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>From an empty folder through the two questions to the main screen.</summary>
internal sealed partial class FirstStart : Act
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

    /// <summary>The player's and the installation's ids are drawn at random as a first start writes them, in any run.</summary>
    protected override (List<string> Expected, List<string> Actual, string? Remark) Settle(List<string> expected, List<string> actual) =>
        ([.. expected.Select(WithoutIds)], [.. actual.Select(WithoutIds)], null);

    private static string WithoutIds(string line) => Id().Replace(line, "an id");

    [GeneratedRegex("[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}")]
    private static partial Regex Id();
}
