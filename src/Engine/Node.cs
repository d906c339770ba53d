using System.Collections;
using System.Runtime.CompilerServices;

namespace Brindlecove.Engine;

/// <summary>
/// A rectangle in the tree of what is seen. A plain node stacks its children, the last on top, and is as large as the largest.
/// It comes to life when it is put under the <see cref="Stage"/>.
/// </summary>
public partial class Node : SceneObject, IEnumerable<Node>
{
    private readonly List<Node> _children = [];
    private Behaviour[] _behaviours = [];

    /// <summary>A name for logs and tests.</summary>
    public string Name { get => field ?? GetType().Name; set; }

    public Node? Parent { get; private set; }

    /// <summary>A destroyed child stays listed, inactive, until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>This node's own switch; see <see cref="SceneObject.IsActiveAndEnabled"/>. An inactive node takes no room.</summary>
    public bool Active
    {
        get => field && !IsDoomed;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>What the widgets below this node find through <see cref="FindService{T}"/>.</summary>
    public IServiceProvider? Services { get; set; }

    private protected override bool ShouldBeEnabled => Active && Parent is { IsActiveAndEnabled: true };

    /// <summary>Makes the node the last child, taking it from its former parent.</summary>
    public void Add(Node child) => Insert(int.MaxValue, child);

    public void Add(IEnumerable<Node> children) => Add([.. children]);

    // A node is a collection too: without this overload, Add([a, b]) would make a new node of the two and add that.
    [OverloadResolutionPriority(1)]
    public void Add(ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public void Add(Behaviour behaviour)
    {
        _behaviours = [.. _behaviours, behaviour];
        behaviour.AttachTo(this);
        if (!Exists)
            behaviour.Destroy();
    }

    /// <summary>Puts the node at that place among the children; a child is moved there.</summary>
    public void Insert(int index, Node child)
    {
        if (!child.Exists)
            return;
        child.LeaveParent();
        child.Parent = this;
        _children.Insert(Math.Min(index, _children.Count), child);
        if (!Exists)
            child.Destroy();
        child.Refresh();
    }

    public void BringToFront() => Parent?.Add(this);

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first behaviour that is.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> at or above this node.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This node and all below it, active or not, in drawing order.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override T? FindService<T>() where T : class => Services?.GetService(typeof(T)) as T ?? Parent?.FindService<T>();

    public override string ToString() => Name;

    // Enumerable only so that a tree can be written with collection initialisers.
    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    internal override void Refresh()
    {
        Parent?.InvalidateLayout(redraw: !IsOutOfSight);
        Spread();
    }

    private protected override void Dismantle()
    {
        foreach (var behaviour in _behaviours)
            behaviour.Bury();
        while (_children.Count > 0)
        {
            var child = _children[^1];
            child.Bury();
            child.LeaveParent();
        }
        LeaveParent();
    }

    internal void Forget(Behaviour behaviour) => _behaviours = Array.FindAll(_behaviours, other => other != behaviour);

    private void Spread()
    {
        if (ShouldBeEnabled == IsActiveAndEnabled)
            return;
        base.Refresh();
        foreach (var behaviour in _behaviours)
            behaviour.Refresh();
        foreach (var child in _children.ToArray())
            child.Spread();
    }

    private void LeaveParent()
    {
        if (Parent is not { } parent)
            return;
        parent._children.RemoveAt(parent._children.LastIndexOf(this));
        parent.InvalidateLayout();
        Parent = null;
    }
}
