namespace Brindlecove.Engine.Layout;

public enum Alignment
{
    /// <summary>Takes all the room; a node of fixed size is centred in it.</summary>
    Stretch,

    /// <summary>Left or top.</summary>
    Start,
    Center,

    /// <summary>Right or bottom.</summary>
    End,
}

/// <summary>Where a node lies in the room that it is given. An edge anchor stretches along that edge.</summary>
public readonly record struct Anchor(Alignment X, Alignment Y)
{
    public static readonly Anchor Fill = new(Alignment.Stretch, Alignment.Stretch);
    public static readonly Anchor Center = new(Alignment.Center, Alignment.Center);

    public static readonly Anchor Left = new(Alignment.Start, Alignment.Center);
    public static readonly Anchor Right = new(Alignment.End, Alignment.Center);
    public static readonly Anchor Top = new(Alignment.Center, Alignment.Start);
    public static readonly Anchor Bottom = new(Alignment.Center, Alignment.End);

    public static readonly Anchor TopLeft = new(Alignment.Start, Alignment.Start);
    public static readonly Anchor TopRight = new(Alignment.End, Alignment.Start);
    public static readonly Anchor BottomLeft = new(Alignment.Start, Alignment.End);
    public static readonly Anchor BottomRight = new(Alignment.End, Alignment.End);

    public static readonly Anchor LeftEdge = new(Alignment.Start, Alignment.Stretch);
    public static readonly Anchor TopEdge = new(Alignment.Stretch, Alignment.Start);
    public static readonly Anchor BottomEdge = new(Alignment.Stretch, Alignment.End);

    /// <summary>The whole width, centred in the height.</summary>
    public static readonly Anchor Across = new(Alignment.Stretch, Alignment.Center);

    /// <summary>How much of the spare room lies before the node.</summary>
    internal Vector2 Fraction => new(FractionOf(X), FractionOf(Y));

    internal static float FractionOf(Alignment alignment) => alignment switch
    {
        Alignment.Start => 0,
        Alignment.End => 1,
        _ => 0.5f,
    };
}
