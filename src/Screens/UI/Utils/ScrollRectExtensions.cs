namespace Brindlecove.Tellmoor.UI.Utils;

public static class ScrollRectExtensions
{
    /// <summary>Whether an item of the content overlaps the view, widened by the padding.</summary>
    public static bool IsVisible(this ScrollView list, Node item, Insets padding = default)
    {
        // Long lists ask this for every row in every frame, so it adds up layout positions instead of multiplying transforms.
        var top = 0f;
        for (var node = item; node is not null && node != list; node = node.Parent)
            top += node.Location.Y;
        return top < list.Size.Y + padding.Bottom && top + item.Size.Y > -padding.Top;
    }

    public static Rect GetWorldRect(this Node node) => node.WorldRect;

    /// <summary>Widens the rectangle by a padding that is scaled along each axis.</summary>
    public static void ApplyPadding(ref this Rect rect, Insets padding, Vector2 scale) =>
        rect = rect.Widen((padding.Left * scale.X, padding.Top * scale.Y, padding.Right * scale.X, padding.Bottom * scale.Y));
}
