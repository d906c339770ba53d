namespace Brindlecove.Engine.Layout;

/// <summary>Takes the room that its siblings in a row or a column leave.</summary>
public sealed class Spacer : Node
{
    public Spacer() => Grow = 1;
}
