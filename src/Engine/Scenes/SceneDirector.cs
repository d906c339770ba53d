namespace Brindlecove.Engine.Scenes;

/// <summary>Knows how to build each scene, and swaps them.</summary>
public sealed class SceneDirector
{
    /// <summary>The most views that a scene which is not shown yet builds in a frame; the rest wait for the next.</summary>
    private const int ViewsPerFrame = 4;

    /// <summary>A scene that is still building after this many frames is shown all the same.</summary>
    private const int MostStagedFrames = 60;

    private readonly Dictionary<string, Func<Scene>> _builders = [];
    private readonly Node _layer;
    private int _staged;
    private long _buildFrame = -1;
    private int _viewsBuilt;
    private long _refusedFrame = -1;

    internal SceneDirector(Node layer) => _layer = layer;

    public Scene? Active { get; private set; }

    /// <summary>Registers a scene, replacing an earlier one of that name.</summary>
    public void Register(string name, Func<Scene> build) => _builders[name] = build;

    /// <summary>Whether any scene is being built behind the open one.</summary>
    internal bool IsStaging => _staged > 0;

    /// <summary>
    /// Builds a scene without touching the open one. It may be the open scene, which is then reloaded. The building is spread over
    /// frames in which the open scene goes on as before: one frame builds the nodes, the next starts them behind the open scene,
    /// and the frames after that build the views that they ask for, a few at a time, until a frame asks for none that it could not
    /// have. Only then is the scene whole, and the frame that shows it has nothing left to build.
    /// </summary>
    public async Task<LoadedScene> Load(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));

        // Built before the open scene is closed, so that a scene that cannot be built leaves the player where they were.
        await Wait.NextFrame();
        var scene = build().Named(name);
        await Wait.NextFrame();
        PutBehind(scene);

        // Its first frame lays it out, and so no view is asked for before the second.
        await Wait.Frames(2);
        for (var frame = 2; frame < MostStagedFrames && _refusedFrame == scene.Loop.Frame - 1; frame++)
            await Wait.NextFrame();
        return new LoadedScene(this, scene);
    }

    /// <summary>
    /// Whether a view of a long list may be built in this frame. A scene that is not shown yet builds a few a frame, so that its
    /// building spreads over frames that are each short; one that is shown builds what it needs at once, as it is seen.
    /// </summary>
    public bool MayBuild(Node node)
    {
        if (!IsStaging || SceneOf(node) is not { IsStaged: true })
            return true;

        var frame = node.Loop.Frame;
        if (_buildFrame != frame)
            (_buildFrame, _viewsBuilt) = (frame, 0);
        if (_viewsBuilt < ViewsPerFrame)
        {
            _viewsBuilt++;
            return true;
        }
        _refusedFrame = frame;
        return false;
    }

    /// <summary>
    /// Whether the object is part of a scene that is built behind the open one and not shown yet. Its animations wait for its
    /// showing, and it answers no key.
    /// </summary>
    public bool IsStaged(SceneObject item) =>
        IsStaging && SceneOf(item as Node ?? (item as Behaviour)?.NodeOrNull) is { IsStaged: true };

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
        if (scene.IsStaged)
            (scene.IsStaged, scene.Opacity, _staged) = (false, 1, _staged - 1);
        else
            _layer.Add(scene);
        _layer.UpdateLayout();
    }

    /// <summary>Puts the scene in the tree behind the open one, where it starts and runs unseen and out of reach.</summary>
    private void PutBehind(Scene scene)
    {
        (scene.IsStaged, scene.Opacity) = (true, 0);
        _staged++;
        scene.Destroyed += () =>
        {
            if (scene.IsStaged)
                (scene.IsStaged, _staged) = (false, _staged - 1);
        };
        _layer.Add(scene);
    }

    private static Scene? SceneOf(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is Scene scene)
                return scene;
        }
        return null;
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
