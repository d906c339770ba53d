namespace Brindlecove.Engine.Layout;

/// <summary>Children from top to bottom, each stretched to the column's width.</summary>
public class Column(float gap = 0, Alignment justify = Alignment.Start) : Line(isVertical: true, gap, justify);
