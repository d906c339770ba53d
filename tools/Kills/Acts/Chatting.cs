namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>Mira's first chapter up to its date: paid answers, a photo, a video, a skipped wait and level rewards.</summary>
internal sealed class Chatting : StoryAct
{
    protected override void Play(Driver game, Computer computer)
    {
        game.OpenChat("mira");
        game.RunUntil(() => PlayOn(game), seconds: 600, "the date");

        // A chat that stands at its date reopens on it, so every run must end there to be comparable.
        if (game.Scene != UiConfig.RendezvousScene)
            game.Tap("Go on the date");
        game.ReachScene(UiConfig.RendezvousScene);
    }

    /// <summary>The act ends as the date opens, and a start after a kill may open it sooner and have shown its first lines.</summary>
    public override string? Owes(string key, string? expected, string? actual) =>
        key.StartsWith("Rendezvous ", StringComparison.Ordinal) && !key.EndsWith(" StoryJson", StringComparison.Ordinal) ? "the date begun" : null;

    private static bool PlayOn(Driver game)
    {
        if (game.Story.Messages.FirstOrDefault(message => message.IsLockedContent()) is { } locked)
            locked.TryUnlockContent();
        else if (!Respond(game) && game.CanTap("Skip the wait"))
            game.Tap("Skip the wait");

        game.Step(5);
        return game.Scene == UiConfig.RendezvousScene || game.CanTap("Go on the date");
    }
}
