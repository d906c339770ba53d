namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>A node that is built under its container when it is first asked for.</summary>
public sealed class AssetInstance<T>(Node container, Func<Task<T>> template) where T : Node
{
    private Task<T?>? _building;
    private int _releases;

    public AssetInstance(Node container, Func<T> template)
        : this(container, () => Task.FromResult(template()))
    {
    }

    /// <summary>The node, once it has been built.</summary>
    public T? Current { get; private set; }

    /// <summary>Overlapping calls share one build. A failed one is logged and gives null, and the next call tries again.</summary>
    public Task<T?> Get()
    {
        if (Current is not null || !container.Exists)
            return Task.FromResult(Current);
        return _building is { IsCompleted: false } ? _building : _building = GetImpl();
    }

    /// <summary>Destroys the node, also one that is still being built.</summary>
    public void Release()
    {
        Current?.Destroy();
        (Current, _building) = (null, null);
        _releases++;
    }

    private async Task<T?> GetImpl()
    {
        try
        {
            var releases = _releases;
            var node = await template();
            if (releases != _releases || !container.Exists)
            {
                node.Destroy();
                return null;
            }

            Current = node;
            return node.AddedTo(container);
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogError($"Prefab is null for {typeof(T).FullName} - {e}");
            return null;
        }
    }
}
