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

    /// <summary>Gets a scene ready without touching the open one. It may be the open scene, which is then reloaded.</summary>
    public async Task<LoadedScene> Load(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        await Wait.NextFrame();
        return new LoadedScene(this, name);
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

    internal void Activate(string name)
    {
        // Built before the open scene is closed, so that a scene that cannot be built leaves the player where they were.
        var scene = _builders[name]().Named(name);
        Close();
        Active = scene;
        _layer.Add(scene);
        _layer.UpdateLayout();
    }
}

public readonly struct LoadedScene(SceneDirector director, string name)
{
    /// <summary>Builds the scene and puts it in the place of the open one.</summary>
    public void Activate() => director.Activate(name);
}
