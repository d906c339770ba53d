/*
 * Prepare signs in and waits for a first cloud copy, which Play then needs; Play has it
 * overwritten three times, moving the game's clock on and reloading the main screen before each
 * wait.
 */
namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>Three hours of a signed-in player, each of which ends in a backup over the one before.</summary>
internal sealed class BackingUp : Act
{
    public override void Prepare(Computer computer)
    {
        using var game = Driver.Start(gems: 77, setup: computer.Setup);
        game.PlayOffScreen("mira", answers: 2);
        game.AskToSignIn().ChooseAccount(Computer.Player).RunUntil(() => computer.CloudCopy is not null);
    }

    protected override void Play(Driver game, Computer computer)
    {
        var copy = computer.CloudCopy ?? throw new TestFailure("The cloud copy is gone.");
        for (var hour = 0; hour < 3; hour++)
        {
            // Noted before the clock moves, so that a backup written during the very next step
            // still counts as a change.
            var before = File.GetLastWriteTimeUtc(copy);
            game.Clock.Advance(TimeSpan.FromMinutes(61));
            game.Step();
            game.Run(UiExtensions.OpenSceneWithDelay(UiConfig.MainScene, 0, reload: true));
            game.RunUntil(() => File.GetLastWriteTimeUtc(copy) != before);
        }
    }
}
