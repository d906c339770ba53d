namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A rounded surface that groups a row or a tile on the ground.</summary>
public class Card : Box
{
    public Card()
        : base(Theme.Surface, Theme.Radius) => Padding = 32;
}
