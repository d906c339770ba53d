using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlecove.Engine;

/// <summary>Calls the start, update and destroy hooks of a loop's scene objects.</summary>
internal sealed class Lifecycle(GameLoop loop)
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    /// <summary>
    /// Once starting the objects of scenes that are not shown yet has taken this long in a frame, the rest of them start in the next:
    /// a screen's start hooks together took longer than a frame.
    /// </summary>
    private static readonly TimeSpan StagedStartsPerFrame = TimeSpan.FromMilliseconds(4);

    private readonly Queue<SceneObject> _starting = new();
    private readonly List<SceneObject> _updating = [];
    private readonly Queue<SceneObject> _doomed = new();
    private readonly Queue<SceneObject> _putOff = new();
    private TimeSpan _stagedStarts;
    private long _stagedStartsHeldIn = -1;

    /// <summary>Whether objects of a scene that is not shown yet wait for a later frame to start.</summary>
    public bool HasPutOffStarts => _putOff.Count > 0;

    public void Enlist(SceneObject item, bool needsStart)
    {
        if (needsStart)
            _starting.Enqueue(item);
        if (!item.IsListed && UpdatingTypes.GetOrAdd(item.GetType(), HasUpdateHook))
        {
            item.IsListed = true;
            _updating.Add(item);
        }
    }

    public void Doom(SceneObject item) => _doomed.Enqueue(item);

    /// <summary>
    /// Starts no object of a scene that is not shown yet in this frame: it has put a scene behind the open one, which woke and enabled
    /// all of it, and its starts begin in the next.
    /// </summary>
    public void HoldStagedStarts() => _stagedStartsHeldIn = loop.Frame;

    /// <param name="isStaged">Tells the objects of scenes that are not shown yet; null when there are none.</param>
    public void Update(float deltaTime, Func<SceneObject, bool>? isStaged)
    {
        _stagedStarts = TimeSpan.Zero;
        StartNewcomers(isStaged);
        for (var i = 0; i < _updating.Count; i++)
            _updating[i].Update(deltaTime);
    }

    public void LateUpdate(Func<SceneObject, bool>? isStaged)
    {
        // What was activated during this frame starts now, so that nothing is drawn before its start.
        StartNewcomers(isStaged);
        for (var i = 0; i < _updating.Count; i++)
            _updating[i].LateUpdate();
        _updating.RemoveAll(static item => !(item.IsListed = item.IsActiveAndEnabled));
    }

    public void Bury()
    {
        while (_doomed.TryDequeue(out var item))
            item.Bury();
    }

    /// <summary>Starts what came, in the order in which it came; what is put off goes first in the next frame.</summary>
    private void StartNewcomers(Func<SceneObject, bool>? isStaged)
    {
        while (_putOff.TryPeek(out var first) && (isStaged?.Invoke(first) != true || MayStartStaged(first)))
            Start(_putOff.Dequeue(), isStaged);
        while (_starting.TryDequeue(out var item))
        {
            if (isStaged?.Invoke(item) == true && (_putOff.Count > 0 || !MayStartStaged(item)))
                _putOff.Enqueue(item);
            else
                Start(item, isStaged);
        }
    }

    private void Start(SceneObject item, Func<SceneObject, bool>? isStaged)
    {
        if (isStaged?.Invoke(item) != true)
        {
            item.Start();
            return;
        }

        var begin = loop.WorkClock.GetTimestamp();
        item.Start();
        _stagedStarts = item.StartsAlone ? TimeSpan.MaxValue : _stagedStarts + loop.WorkClock.GetElapsedTime(begin);
    }

    /// <summary>Whether an object of a scene that is not shown yet may start in this frame, after the starts that it has had.</summary>
    private bool MayStartStaged(SceneObject item) =>
        _stagedStartsHeldIn != loop.Frame && (item.StartsAlone ? _stagedStarts == TimeSpan.Zero : _stagedStarts <= StagedStartsPerFrame);

    // Most nodes have no update hook. Leaving them off the list is what makes a still screen of thousands cost nothing.
    private static bool HasUpdateHook(Type type) =>
        Overrides(type, "OnUpdate", typeof(float)) || Overrides(type, "OnLateUpdate");

    private static bool Overrides(Type type, string hook, params Type[] parameters) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(SceneObject);
}
