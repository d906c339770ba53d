using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlecove.Engine;

/// <summary>Calls the start, update and destroy hooks of a loop's scene objects.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    private readonly Queue<SceneObject> _starting = new();
    private readonly List<SceneObject> _updating = [];
    private readonly Queue<SceneObject> _doomed = new();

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

    public void Update(float deltaTime)
    {
        StartNewcomers();
        for (var i = 0; i < _updating.Count; i++)
            _updating[i].Update(deltaTime);
    }

    public void LateUpdate()
    {
        // What was activated during this frame starts now, so that nothing is drawn before its start.
        StartNewcomers();
        for (var i = 0; i < _updating.Count; i++)
            _updating[i].LateUpdate();
        _updating.RemoveAll(static item => !(item.IsListed = item.IsActiveAndEnabled));
    }

    public void Bury()
    {
        while (_doomed.TryDequeue(out var item))
            item.Bury();
    }

    private void StartNewcomers()
    {
        while (_starting.TryDequeue(out var item))
            item.Start();
    }

    // Most nodes have no update hook. Leaving them off the list is what makes a still screen of thousands cost nothing.
    private static bool HasUpdateHook(Type type) =>
        Overrides(type, "OnUpdate", typeof(float)) || Overrides(type, "OnLateUpdate");

    private static bool Overrides(Type type, string hook, params Type[] parameters) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(SceneObject);
}
