/*
 * Changes a node in place through chained calls. They all end in Set, which runs the change at
 * once and hands back the same node under its own static type, so a chain on a derived class keeps
 * that class's members in reach. Calls take effect in the order written, and the later of two that
 * write one property wins: Sized(40).Tall(60) ends 40 wide and 60 high.
 */
namespace Brindlecove.Engine;

/// <summary>Setters that return the node, so that a tree can be written as one expression.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        public T Sized(float side) => node.Sized(side, side);

        public T Sized(float width, float height) => node.Wide(width).Tall(height);

        public T Wide(float width) => node.Set(n => n.Width = width);

        public T Tall(float height) => node.Set(n => n.Height = height);

        public T Padded(Insets padding) => node.Set(n => n.Padding = padding);

        public T Inset(Insets margin) => node.Set(n => n.Margin = margin);

        public T At(Anchor anchor) => node.Set(n => n.Anchor = anchor);

        /// <summary>Anchors the children that have no anchor of their own.</summary>
        public T ItemsAt(Anchor anchor) => node.Set(n => n.ItemAnchor = anchor);

        /// <summary>Shifts the node from its laid-out place, y up.</summary>
        public T Shifted(float x, float y) => node.Set(n => n.Position = new Vector2(x, y));

        public T Growing(float share = 1) => node.Set(n => n.Grow = share);

        public T Floating() => node.Floating(Anchor.Fill);

        // Writes the anchor as well, so it replaces one that At set earlier in the chain.
        public T Floating(Anchor anchor) => node.At(anchor).Set(n => n.IsFloating = true);

        public T Rounded(Corners corners) => node.Set(n => n.Corners = corners);

        public T Clipped() => node.Set(n => n.ClipsChildren = true);

        public T Hidden() => node.Set(n => n.Active = false);

        public T Untouchable() => node.Set(n => n.IgnoresPointer = true);

        public T Named(string name) => node.Set(n => n.Name = name);

        public T With(Behaviour behaviour) => node.Set(n => n.Add(behaviour));

        public T Holding(params Node[] children) => node.Set(n => n.Add(children));

        // Hands back the child, not the parent, so the calls that follow still change the child.
        public T AddedTo(Node parent) => node.Set(n => parent.Add(n));

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}
