namespace Brindlecove.Tellmoor.UI.Navigation;

/// <summary>How the run moves from scene to scene: one change at a time, and none that a restart has overtaken.</summary>
public static class SceneNavigation
{
    /// <summary>Held during every scene change.</summary>
    public static AsyncLock Lock => GameLoop.Current.Local<SceneChanges>().Lock;

    /// <summary>Opens a scene after the delay. The scene that is already open stays as it is, unless it is to be reloaded.</summary>
    public static async Task Open(string scene, float delay, bool reload = false)
    {
        using var changing = await Lock.LockAsync();
        var scenes = Stage.Current.Scenes;
        if (scenes.Active?.Name == scene && !reload)
            return;

        // A restart has begun, and this request comes from the run that it is taking apart.
        if (scenes.Active?.Name == UiConfig.EntryScene && scene != UiConfig.EntryScene)
            return;

        // The scene is built once the delay, which may be an animation, is over: building takes a frame that shows nothing new.
        if (delay > 0)
            await Wait.Seconds(delay);
        (await scenes.Load(scene)).Activate();
    }

    private sealed class SceneChanges
    {
        public AsyncLock Lock { get; } = new();
    }
}
