namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>A band of hearts and sparkles that spring up one after another whenever it is activated, and then keep still.</summary>
public sealed class HeartShower : Node
{
    private static readonly (string Prop, float Size, float X, float Y, float Tilt)[] Pieces =
    [
        ("heart", 84, -430, -40, 18),
        ("sparkles", 92, -250, 60, 0),
        ("two-hearts", 120, -30, -10, 6),
        ("heart", 60, 190, 70, -14),
        ("sparkling-heart", 110, 400, -30, -16),
    ];

    /// <param name="isMirrored">Turns the arrangement about its middle, for the second of a pair.</param>
    public HeartShower(bool isMirrored = false)
    {
        (Height, IgnoresPointer) = (240, true);
        var side = isMirrored ? -1 : 1;
        Add(Pieces.Select(piece =>
            new Prop(piece.Prop, piece.Size) { Rotation = piece.Tilt * side }.Shifted(piece.X * side, piece.Y * side)));
        Add(new Animator { AutoPlay = "Spring" }.Clip("Spring", Spring));
    }

    private Tween Spring()
    {
        var sequence = new Sequence(this);
        foreach (var (index, piece) in Children.Index())
        {
            piece.Scale = Vector2.Zero;
            sequence.At(0.2f + 0.12f * index, piece.ScaleTo(1, 0.6f).Eased(Eases.OutBackBy(3)));
        }
        return sequence;
    }
}
