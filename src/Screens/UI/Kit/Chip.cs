namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A small pill that only tells something: the pointer goes to what it lies on.</summary>
public class Chip : Box
{
    public Chip(Brush fill, float height = 56, float sidePadding = Theme.Gap)
        : base(fill, Corners.Round) => (Height, Padding, BlocksPointer) = (height, (sidePadding, 0), false);
}
