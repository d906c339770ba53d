/*
 * Measures the cells line by line and keeps the line heights, which arranging then reads, so a
 * measure of the same children has to come first.
 */
namespace Brindlecove.Engine.Layout;

/// <summary>Children in equal columns that share the width; each line is as high as its highest cell.</summary>
public class Grid(int columns, float gap = 0) : Node
{
    private readonly List<float> _lineHeights = [];

    protected override bool CullsChildren => true;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        _lineHeights.Clear();
        var index = 0;
        foreach (var child in Flow)
        {
            // A new line opens at every index divisible by the column count, which must therefore
            // not be zero.
            if (index++ % columns == 0)
                _lineHeights.Add(0);
            _lineHeights[^1] = Math.Max(_lineHeights[^1], child.Measure(new Vector2(CellWidth(room), float.PositiveInfinity)).Y);
        }
        return room with { Y = _lineHeights.Sum() + Math.Max(_lineHeights.Count - 1, 0) * gap };
    }

    protected override void ArrangeContent(Vector2 corner, Vector2 room)
    {
        var (index, width) = (0, CellWidth(room));
        foreach (var child in Flow)
        {
            var (line, column) = Math.DivRem(index++, columns);
            child.Arrange(corner with { X = corner.X + column * (width + gap) }, new Vector2(width, _lineHeights[line]));
            if (column == columns - 1)
                corner.Y += _lineHeights[line] + gap;
        }
    }

    /// <summary>
    /// The gaps come off first: a width of 320 with 3 columns and a gap of 10 gives cells of 100,
    /// starting at 0, 110 and 220.
    /// </summary>
    private float CellWidth(Vector2 room) => (room.X - (columns - 1) * gap) / columns;
}
