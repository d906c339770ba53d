using Brindlecove.Tellmoor.Rendezvous.UI;

namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>The date with which Theo's story opens, and the chat's first lines after it.</summary>
internal sealed class Dating : StoryAct
{
    protected override void Play(Driver game, Computer computer)
    {
        game.OpenChat("theo");
        game.RunUntil(() => PlayOn(game), seconds: 600, "the chat after the date");
    }

    private static bool PlayOn(Driver game)
    {
        if (game.Scene == UiConfig.ChatScene)
            return game.Answers.Count > 0;

        if (!Respond(game) && game.All<RendezvousItem>().Any())
            game.TapScenery();
        game.Step(5);
        return false;
    }
}
