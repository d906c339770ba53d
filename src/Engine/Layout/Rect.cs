namespace Brindlecove.Engine.Layout;

/// <summary>A rectangle on the canvas, y up: <paramref name="X"/> and <paramref name="Y"/> are its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public Rect Intersect(Rect other)
    {
        var (x, y) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        return new Rect(x, y, Math.Max(Math.Min(Right, other.Right) - x, 0), Math.Max(Math.Min(Top, other.Top) - y, 0));
    }

    public Rect Widen(Insets by) => new(X - by.Left, Y - by.Bottom, Width + by.Size.X, Height + by.Size.Y);
}
