using System.Runtime.InteropServices;

namespace Brindlecove.Engine;

// Layout takes two passes: Measure asks every node how much room it wants, Arrange gives it its place.
// Both remember their answer, so only the path from a changed node up to the stage is done again.
public partial class Node
{
    private bool _needsMeasure = true;
    private bool _needsArrange = true;
    private Vector2 _offeredRoom;
    private Anchor? _anchor;

    /// <summary>A fixed width; without one the node is as wide as its content, or stretched.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    /// <summary>A fixed height; without one the node is as high as its content, or stretched.</summary>
    public float? Height { get; set => SetLayout(ref field, value); }

    public float MinWidth { get; set => SetLayout(ref field, value); }

    public float MinHeight { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Width over height. The height then follows the width, which is all that is offered unless it is fixed.</summary>
    public float? AspectRatio { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where the node lies in the room that it is given; unless set, its parent's <see cref="ItemAnchor"/>.</summary>
    public Anchor Anchor { get => _anchor ?? Parent?.ItemAnchor ?? Anchor.Fill; set => SetLayout(ref _anchor, value); }

    /// <summary>The anchor of the children that have none of their own.</summary>
    public Anchor ItemAnchor { get; set => SetLayout(ref field, value); } = Anchor.Fill;

    /// <summary>In a row or a column: this node's share of the room that its siblings leave.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>A floating node takes no room: it lies over its parent's whole rectangle, as a background or a badge does.</summary>
    public bool IsFloating { get; set => SetLayout(ref field, value); }

    /// <summary>The size as of the last layout, which runs at the end of each frame and in <see cref="UpdateLayout"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The room asked for in the last <see cref="Measure"/>, margin included.</summary>
    public Vector2 DesiredSize { get; private set; }

    /// <summary>The top left corner that the layout gave this node, in its parent's drawing space.</summary>
    public Vector2 Location { get; private set; }

    /// <summary>The children that take room.</summary>
    protected FlowChildren Flow => new(CollectionsMarshal.AsSpan(_children));

    /// <summary>Lays out the whole tree now, for code that needs sizes before the frame ends.</summary>
    public void UpdateLayout()
    {
        if (Parent is { } parent)
            parent.UpdateLayout();
        else
            Arrange(Vector2.Zero, Measure(Stage.CanvasSize));
    }

    public void InvalidateLayout() => InvalidateLayout(redraw: true);

    private void InvalidateLayout(bool redraw)
    {
        for (var node = this; node is not null; node = node.Parent)
            node._needsMeasure = node._needsArrange = true;
        if (redraw)
            Redraw();
    }

    /// <summary>The room that this node wants out of the room offered, which may be infinite.</summary>
    public Vector2 Measure(Vector2 room)
    {
        if (!_needsMeasure && room == _offeredRoom)
            return DesiredSize;
        (_needsMeasure, _needsArrange, _offeredRoom) = (false, true, room);

        room -= Margin.Size;
        var (width, height) = FixedSize(room);
        room = Limit(new Vector2(width ?? room.X, height ?? room.Y));
        var content = MeasureContent(Vector2.Max(room - Padding.Size, Vector2.Zero)) + Padding.Size;
        return DesiredSize = Limit(new Vector2(width ?? content.X, height ?? content.Y)) + Margin.Size;
    }

    /// <summary>Places this measured node in a slot of its parent's drawing space.</summary>
    public void Arrange(Vector2 corner, Vector2 room)
    {
        var anchor = Anchor;
        var wanted = DesiredSize - Margin.Size;
        room = Vector2.Max(room - Margin.Size, Vector2.Zero);
        var size = Limit(new Vector2(
            anchor.X == Alignment.Stretch && Width is null && AspectRatio is null ? room.X : wanted.X,
            anchor.Y == Alignment.Stretch && Height is null && AspectRatio is null ? room.Y : wanted.Y));

        Location = corner + Margin.TopLeft + (room - size) * anchor.Fraction;
        if (!_needsArrange && size == Size)
            return;
        (_needsArrange, Size) = (false, size);
        ArrangeContent(Padding.TopLeft, Vector2.Max(size - Padding.Size, Vector2.Zero));
        ArrangeFloating();
    }

    /// <summary>The size of what is inside the padding. A container measures its <see cref="Flow"/> here.</summary>
    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero;
        foreach (var child in Flow)
            size = Vector2.Max(size, child.Measure(room));
        return size;
    }

    protected virtual void ArrangeContent(Vector2 corner, Vector2 room)
    {
        foreach (var child in Flow)
            child.Arrange(corner, room);
    }

    /// <summary>Sets the field of a property that affects layout.</summary>
    protected void SetLayout<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        InvalidateLayout();
    }

    private (float? Width, float? Height) FixedSize(Vector2 room)
    {
        if (AspectRatio is not { } ratio)
            return (Width, Height);
        var width = Width ?? Height * ratio ?? Math.Min(Math.Min(room.X, MaxWidth), room.Y * ratio);
        return (width, width / ratio);
    }

    private Vector2 Limit(Vector2 size) =>
        Vector2.Max(Vector2.Min(size, new Vector2(MaxWidth, MaxHeight)), new Vector2(MinWidth, MinHeight));

    private void ArrangeFloating()
    {
        foreach (var child in _children)
        {
            if (child is { Active: true, IsFloating: true })
            {
                child.Measure(Size);
                child.Arrange(Vector2.Zero, Size);
            }
        }
    }

    protected ref struct FlowChildren(ReadOnlySpan<Node> children)
    {
        private readonly ReadOnlySpan<Node> _children = children;
        private int _index = -1;

        public readonly Node Current => _children[_index];

        public readonly FlowChildren GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < _children.Length)
            {
                if (_children[_index] is { Active: true, IsFloating: false })
                    return true;
            }
            return false;
        }
    }
}
