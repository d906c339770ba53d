namespace Brindlecove.Engine.Layout;

/// <summary>Children from left to right, each centred in the row's height.</summary>
public class Row : Line
{
    public Row(float gap = 0, Alignment justify = Alignment.Start)
        : base(isVertical: false, gap, justify) => ItemAnchor = Anchor.Across;
}
