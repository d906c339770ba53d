/*
 * Answers whichever question is on the screen until the main one appears, so a launch after a kill
 * can take up the act wherever the last one stopped.
 */
namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>From an empty folder through the two questions to the main screen.</summary>
internal sealed class FirstStart : Act
{
    /// <summary>
    /// Left empty because the usual approach plays on to the first scene, and the kills must begin
    /// before that.
    /// </summary>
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

    protected override (List<string> Expected, List<string> Actual, string? Remark) Settle(List<string> expected, List<string> actual) =>
        WithoutDrawnIds(expected, actual);
}
