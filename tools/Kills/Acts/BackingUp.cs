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

    public override void Play(Driver game)
    {
        var copy = new FileInfo(new Computer(Path.GetDirectoryName(game.DataFolder)!).CloudCopy ?? throw new TestFailure("The copy is gone."));
        for (var hour = 0; hour < 3; hour++)
        {
            var before = File.GetLastWriteTimeUtc(copy.FullName);
            game.Clock.Advance(TimeSpan.FromMinutes(61));
            game.Run(UiExtensions.OpenSceneWithDelay(UiConfig.MainScene, 0, reload: true));
            game.RunUntil(() => File.GetLastWriteTimeUtc(copy.FullName) != before);
        }
    }

    public override List<string> Outcome(Computer computer) =>
        [.. base.Outcome(computer), .. Computer.Progress(computer.CloudCopy!).Select(line => $"In the cloud: {line}")];
}
