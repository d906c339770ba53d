namespace Brindlecove.Engine.Scenes;

/// <summary>Knows how to build each scene, and swaps them.</summary>
public sealed class SceneDirector
{
    /// <summary>The most views that a scene which is not shown yet builds in a frame; the rest wait for the next.</summary>
    private const int ViewsPerFrame = 4;

    /// <summary>Once its views have taken this long in a frame, a scene that is not shown yet builds no more in that frame.</summary>
    private static readonly TimeSpan BuildingPerFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>A scene that is still building after this many frames is shown all the same.</summary>
    private const int MostStagedFrames = 60;

    private readonly Dictionary<string, Func<Func<Scene>>> _builders = [];
    private readonly Node _layer;
    private int _staged;
    private long _buildFrame = -1;
    private long _countedFrame = -1;
    private long _buildStart;
    private int _viewsBuilt;

    internal SceneDirector(Node layer) => _layer = layer;

    public Scene? Active { get; private set; }

    /// <summary>
    /// Ends the open scene's stay, as soon as anything begins to take the player elsewhere: a change of scene does so as it begins
    /// (a restart among them), and what does work of its own before it asks for one, such as the activation of the chat that it
    /// opens, does so first, and then asks for a scene even if that work came to nothing. The <see cref="SceneObject.Lifetime"/> of
    /// the scene and of everything in it ends with the stay: what has overtaken their pending work may already have activated
    /// something else, which that work must neither charge nor replace.
    /// </summary>
    public void BeginStay() => Active?.Leave();

    /// <summary>Registers a scene, replacing an earlier one of that name.</summary>
    public void Register(string name, Func<Scene> build) => _builders[name] = () => build;

    /// <summary>
    /// Registers a scene whose building has two halves, each of which takes a frame of its own: what <paramref name="prepare"/> does,
    /// such as filling a container, and the building of the scene by what it returns.
    /// </summary>
    public void RegisterPrepared(string name, Func<Func<Scene>> prepare) => _builders[name] = prepare;

    /// <summary>Whether any scene is being built behind the open one.</summary>
    internal bool IsStaging => _staged > 0;

    /// <summary>
    /// Builds a scene without touching the open one. It may be the open scene, which is then reloaded. The building is spread over
    /// frames in which the open scene goes on as before: one frame prepares, one builds the nodes, the next starts them behind the open scene,
    /// and the frames after that build the views that they ask for, a few at a time, until a frame builds none and the scene waits
    /// for nothing (<see cref="ShowAfter"/>). Only then is the scene whole, and the frame that shows it has nothing left to build.
    /// The loading belongs to no scene: it goes on although it ends the stay of the scene whose code asked for it.
    /// </summary>
    public Task<LoadedScene> Load(string name) => Lifetime.Unowned.Run(() => LoadUnowned(name));

    private async Task<LoadedScene> LoadUnowned(string name)
    {
        if (!_builders.TryGetValue(name, out var prepare))
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));

        var left = Active;
        BeginStay();

        // Built before the open scene is closed, so that a scene that cannot be built leaves the player where they were, in a stay of
        // its own: what the open scene had pending has ended all the same.
        Scene scene;
        try
        {
            await Wait.NextFrame();
            var build = prepare();
            await Wait.NextFrame();
            scene = build().Named(name);
        }
        catch (Exception) when (left is { Exists: true } && Active == left)
        {
            left.Return();
            throw;
        }
        await Wait.NextFrame();
        if (scene.ReplacesAtOnce)
            return new LoadedScene(this, scene);

        PutBehind(scene);

        // A frame that builds views may bring others into sight, as the views replace the guessed heights of their rows, and what
        // the scene waited for is laid out at the end of the frame in which it came. The scene is whole after a frame that built
        // nothing and began with nothing to wait for.
        var busy = scene.Loop.Frame;
        for (var frame = 0; frame < MostStagedFrames; frame++)
        {
            await Wait.NextFrame();
            var now = scene.Loop.Frame;
            var isWaiting = scene.Awaited.Exists(task => !task.IsCompleted) || scene.Loop.Lifecycle.HasPutOffStarts;
            busy = Math.Max(busy, isWaiting ? now : scene.AwaitedFrame);
            if (_buildFrame == now - 1)
                busy = Math.Max(busy, now - 1);
            if (busy < now - 1)
                break;
        }
        return new LoadedScene(this, scene);
    }

    /// <summary>A scene that is not shown yet, and holds the object, is shown only once the task has ended.</summary>
    public void ShowAfter(SceneObject item, Task ready)
    {
        if (IsStaging && SceneOf(NodeOf(item)) is { IsStaged: true } scene)
            scene.Awaited.Add(Await(scene, ready));

        // The frame in which it ended counts as one of waiting: what came with it is laid out only at the frame's end.
        static async Task Await(Scene scene, Task ready)
        {
            try
            {
                await ready;
            }
            finally
            {
                scene.AwaitedFrame = scene.Loop.Frame;
            }
        }
    }

    /// <summary>Tells a scene that is not shown yet that the node may ask for a view once it has been laid out.</summary>
    public void WillBuild(Node node)
    {
        if (IsStaging && SceneOf(node) is { IsStaged: true })
            _buildFrame = Math.Max(_buildFrame, node.Loop.Frame);
    }

    /// <summary>
    /// Whether a view of a long list may be built in this frame. A scene that is not shown yet builds a few a frame, so that its
    /// building spreads over frames that are each short; one that is shown builds what it needs at once, as it is seen.
    /// </summary>
    public bool MayBuild(Node node)
    {
        if (!IsStaging || SceneOf(node) is not { IsStaged: true })
            return true;

        var (frame, clock) = (node.Loop.Frame, node.Loop.WorkClock);
        if (_countedFrame != frame)
            (_buildFrame, _countedFrame, _buildStart, _viewsBuilt) = (frame, frame, clock.GetTimestamp(), 0);
        if (_viewsBuilt >= ViewsPerFrame || (_viewsBuilt > 0 && clock.GetElapsedTime(_buildStart) > BuildingPerFrame))
            return false;
        _viewsBuilt++;
        return true;
    }

    /// <summary>
    /// Whether the object is part of a scene that is built behind the open one and not shown yet. Its animations wait for its
    /// showing, and it answers no key.
    /// </summary>
    public bool IsStaged(SceneObject item) =>
        IsStaging && SceneOf(NodeOf(item)) is { IsStaged: true };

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
        {
            (scene.IsStaged, scene.Opacity, _staged) = (false, 1, _staged - 1);
            scene.Awaited.Clear();
        }
        else
            _layer.Add(scene);
        _layer.UpdateLayout();
    }

    /// <summary>Puts the scene in the tree behind the open one, where it starts and runs unseen and out of reach.</summary>
    private void PutBehind(Scene scene)
    {
        (scene.IsStaged, scene.Opacity) = (true, 0);
        _staged++;
        scene.Loop.Lifecycle.HoldStagedStarts();
        scene.Destroyed += () =>
        {
            if (scene.IsStaged)
                (scene.IsStaged, _staged) = (false, _staged - 1);
        };
        _layer.Add(scene);
    }

    private static Node? NodeOf(SceneObject item) => item as Node ?? (item as Behaviour)?.NodeOrNull;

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
