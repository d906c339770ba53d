namespace Brindlecove.Engine.Layout;

/// <summary>
/// Children one after another. Each is offered the room that those before it left; the growing ones then share the rest.
/// Room that nobody takes goes where <paramref name="justify"/> says.
/// </summary>
public abstract class Line(bool isVertical, float gap, Alignment justify) : Node
{
    protected override bool CullsChildren => true;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        room = Turn(room);
        var (gaps, shares) = Survey();
        var size = new Vector2(gaps, 0);
        foreach (var child in Flow)
        {
            if (child.Grow == 0)
                Take(child, room.X - size.X);
        }

        var spare = room.X - size.X;
        foreach (var child in Flow)
        {
            if (child.Grow > 0)
                Take(child, spare * child.Grow / shares);
        }
        return Turn(size);

        void Take(Node child, float length)
        {
            var wanted = Turn(child.Measure(Turn(room with { X = Math.Max(length, 0) })));
            size = new Vector2(size.X + wanted.X, Math.Max(size.Y, wanted.Y));
        }
    }

    protected override void ArrangeContent(Vector2 corner, Vector2 room)
    {
        (corner, room) = (Turn(corner), Turn(room));
        var (gaps, shares) = Survey();
        var spare = room.X - gaps;
        foreach (var child in Flow)
            spare -= child.Grow == 0 ? Turn(child.DesiredSize).X : 0;

        if (shares == 0)
            corner.X += spare * Anchor.FractionOf(justify);
        foreach (var child in Flow)
        {
            var length = child.Grow == 0 ? Turn(child.DesiredSize).X : Math.Max(spare, 0) * child.Grow / shares;
            child.Arrange(Turn(corner), Turn(room with { X = length }));
            corner.X += length + gap;
        }
    }

    private (float Gaps, float Shares) Survey()
    {
        var (count, shares) = (0, 0f);
        foreach (var child in Flow)
            (count, shares) = (count + 1, shares + child.Grow);
        return (Math.Max(count - 1, 0) * gap, shares);
    }

    /// <summary>Swaps the axes of a column, so that the code above always runs along x.</summary>
    private Vector2 Turn(Vector2 vector) => isVertical ? new Vector2(vector.Y, vector.X) : vector;
}
