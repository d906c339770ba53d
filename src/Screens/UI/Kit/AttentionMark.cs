namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>The dot beside something that the player has yet to fill in.</summary>
public sealed class AttentionMark : Box
{
    public AttentionMark()
        : base(Theme.Pink, Corners.Round) => (Width, Height, BlocksPointer) = (24, 24, false);
}
