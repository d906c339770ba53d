/*
 * Measuring breaks the children into lines and stores them with their sizes; arranging only places
 * those stored lines, so it relies on the latest measure.
 */
namespace Brindlecove.Engine.Layout;

/// <summary>Children from left to right, going on in a new line when the width is used up.</summary>
public class WrapRow(float gap = 0, Alignment justify = Alignment.Start) : Node
{
    private const float Tolerance = 0.01f;

    private readonly List<(List<Node> Items, Vector2 Size)> _lines = [];

    protected override bool CullsChildren => true;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        _lines.Clear();
        foreach (var child in Flow)
        {
            var wanted = child.Measure(room with { Y = float.PositiveInfinity });
            // With room 100 and gap 10, widths 45 and 45 fill a line exactly and a following 30
            // opens the next. The tolerance keeps rounding from breaking an exact fit; a child
            // wider than the room still gets a line.
            if (_lines is [.., var (items, size)] && size.X + gap + wanted.X <= room.X + Tolerance)
            {
                items.Add(child);
                _lines[^1] = (items, new Vector2(size.X + gap + wanted.X, Math.Max(size.Y, wanted.Y)));
            }
            else
            {
                _lines.Add(([child], wanted));
            }
        }
        return _lines.Count == 0 ? Vector2.Zero : new Vector2(_lines.Max(line => line.Size.X), _lines.Sum(line => line.Size.Y + gap) - gap);
    }

    protected override void ArrangeContent(Vector2 corner, Vector2 room)
    {
        foreach (var (items, size) in _lines)
        {
            // Spare width is worked out per line, so a short last line is justified by itself.
            var x = corner.X + (room.X - size.X) * Anchor.FractionOf(justify);
            foreach (var child in items)
            {
                child.Arrange(corner with { X = x }, child.DesiredSize with { Y = size.Y });
                x += child.DesiredSize.X + gap;
            }
            corner.Y += size.Y + gap;
        }
    }
}
