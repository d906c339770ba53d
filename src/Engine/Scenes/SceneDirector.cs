namespace Brindlecove.Engine.Scenes;

/// <summary>Knows how to build each scene, and swaps them.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Func<Scene>> _builders = [];
    private readonly Node _layer;

    internal SceneDirector(Node layer) => _layer = layer;

    public Scene? Active { get; private set; }

    /// <summary>Registers a scene, replacing an earlier one of that name.</summary>
    public void Register(string name, Func<Scene> build) => _builders[name] = build;

    /// <summary>
    /// Builds a scene without touching the open one. It may be the open scene, which is then reloaded. The building takes a frame
    /// of its own, in which nothing new is shown, so that the frame that shows the scene has only its start to do.
    /// </summary>
    public async Task<LoadedScene> Load(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));

        // Built before the open scene is closed, so that a scene that cannot be built leaves the player where they were.
        await Wait.NextFrame();
        var scene = build().Named(name);
        await Wait.NextFrame();
        return new LoadedScene(this, scene);
    }

    public async Task Open(string name) => (await Load(name)).Activate();

    /// <summary>Destroys the open scene at once, hooks and all.</summary>
    public void Close()
    {
        var scene = Active;
        Active = null;
        scene?.Destroy();
        scene?.Bury();
    }

    internal void Activate(Scene scene)
    {
        Close();
        Active = scene;
        _layer.Add(scene);
        _layer.UpdateLayout();
    }
}

public readonly struct LoadedScene
{
    private readonly SceneDirector _director;
    private readonly Scene _scene;

    internal LoadedScene(SceneDirector director, Scene scene) => (_director, _scene) = (director, scene);

    /// <summary>Puts the scene in the place of the open one.</summary>
    public void Activate() => _director.Activate(_scene);
}
