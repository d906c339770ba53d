namespace Brindlecove.Engine.Text;

public sealed record TextStyle(float Size, Color Color, bool Bold = false)
{
    /// <summary>The distance between two lines, as a multiple of <see cref="Size"/>.</summary>
    public float LineHeight { get; init; } = 1.3f;

    public bool Strikethrough { get; init; }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
