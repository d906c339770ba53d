namespace Brindlecove.Engine;

/// <summary>Logic that attaches to a node, lives while that node does, and can be switched off on its own.</summary>
public abstract class Behaviour : SceneObject
{
    private Node? _node;

    /// <summary>The node that carries this behaviour; known from <see cref="SceneObject.OnAwake"/> on.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    internal Node? NodeOrNull => _node;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    private protected override bool ShouldBeEnabled => Enabled && !IsDoomed && _node is { IsActiveAndEnabled: true };

    public override T? FindService<T>() where T : class => _node?.FindService<T>();

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to a node.");
        _node = node;
        Refresh();
    }

    internal override void Refresh()
    {
        // A behaviour that is switched off still wakes with its node.
        if (!Enabled && !IsDoomed && _node is { IsActiveAndEnabled: true })
            Wake();
        base.Refresh();
    }

    private protected override void Dismantle() => _node?.Forget(this);
}
