/*
 * Plays three rounds of chat, date and tab links while holding each scene it sees only weakly,
 * then collects garbage and expects the active scene alone to survive.
 */
namespace Brindlecove.Tellmoor.Play;

public sealed class LeakTests
{
    [Fact]
    public void Nothing_holds_on_to_a_scene_that_has_been_left()
    {
        using var game = Driver.Start();
        List<WeakReference<Scene>> scenes = [];
        game.Loop.FrameEnded += () =>
        {
            // Checks just the last entry, so a scene that stays active over many frames is added
            // once.
            if (game.Stage.Scenes.Active is { } open && !(scenes is [.., var last] && last.TryGetTarget(out var known) && known == open))
                scenes.Add(new(open));
        };

        for (var round = 0; round < 3; round++)
        {
            game.OpenChat("mira").Pass(3);
            game.OpenDate("mira", "Little Skerry").Pass(3);
            foreach (var tab in (string[])["shop", "match?name=felix", "achievements", "catalog"])
                game.OpenLink($"tellmoorgame://open/{tab}").ReachScene(UiConfig.MainScene).Pass(1);
        }

        // The waits that a scene began outlive it by a while.
        game.Pass(30);
        GC.Collect();

        var alive = scenes.Select(scene => scene.TryGetTarget(out var target) ? target : null).OfType<Scene>();
        // Three rounds of chat, date and main scene give nine; without this floor, a run that
        // recorded only the active scene would pass the next check.
        Assert.True(scenes.Count >= 9);
        Assert.Equal([game.Stage.Scenes.Active], alive);
    }
}
