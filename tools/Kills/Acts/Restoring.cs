namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>Signs in on a second computer and loads the cloud copy in place of the progress there.</summary>
internal sealed class Restoring : Act
{
    private const string Load = "Load the cloud save";
    private const int CloudGems = 77;
    private const string PendingCopy = "Data TemporaryFile.SqliteCloudStorage";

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

    /// <summary>
    /// The restore's state is a file for each of its parts, written one after another; a kill between them may leave the name of a
    /// downloaded copy that has gone since, and the state then reads as it would without the name: no copy waits.
    /// </summary>
    protected override (List<string> Expected, List<string> Actual, string? Remark) Settle(List<string> expected, List<string> actual)
    {
        var settled = actual.Select(line => NamesGoneCopy(line, actual) ? $"{PendingCopy}: " : line).ToList();
        return (expected, settled, settled.SequenceEqual(actual) ? null : "the restore's state names a copy that has gone");
    }

    private static bool NamesGoneCopy(string line, List<string> outcome) =>
        line.StartsWith($"{PendingCopy}: ", StringComparison.Ordinal) && line[(PendingCopy.Length + 2)..] is { Length: > 0 } path
        && !outcome.Any(file => file.StartsWith($"Data {Path.GetFileName(path)}: ", StringComparison.Ordinal));

    private static void ReachMenuOrOffer(Driver game) => game.RunUntil(() => game.Scene == UiConfig.MainScene || game.Shows(Load));
}
