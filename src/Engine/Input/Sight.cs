namespace Brindlecove.Engine.Input;

/// <summary>What of the stage can be seen and reached with the pointer, for whatever plays the game as a player does.</summary>
public static class Sight
{
    /// <summary>The nodes under the root that are switched on, not faded out or flattened, partly in sight and matching, in drawing order.</summary>
    public static List<Node> Find(Node root, Func<Node, bool> where)
    {
        List<Node> found = [];
        var pending = new Stack<Node>([root]);
        while (pending.TryPop(out var node))
        {
            if (!node.IsActiveAndEnabled || node.Opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
                continue;
            if (where(node) && !SeenRect(node).IsEmpty)
                found.Add(node);
            for (var i = node.Children.Count - 1; i >= 0; i--)
                pending.Push(node.Children[i]);
        }
        return found;
    }

    /// <summary>The node's place on the stage, as much of it as the parents that clip it leave.</summary>
    public static Rect SeenRect(Node node)
    {
        var seen = node.WorldRect;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.ClipsChildren)
                seen = seen.Intersect(above.WorldRect);
        }
        return seen;
    }

    /// <summary>The node's middle, if a click there reaches a ready handler that is the node, holds it or lies in it.</summary>
    public static Vector2? TapPoint(Stage stage, Node node)
    {
        var seen = SeenRect(node);
        if (!node.IsActiveAndEnabled || seen.IsEmpty)
            return null;
        for (var hit = stage.Input.NodeAt(seen.Center); hit is not null; hit = hit.Parent)
        {
            if (hit.Get<IClickHandler>() is { } handler and SceneObject { IsActiveAndEnabled: true })
                return (handler is not Pressable || handler.IsClickable) && (node.IsWithin(hit) || hit.IsWithin(node)) ? seen.Center : null;
        }
        return null;
    }
}
