namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>An icon on a tinted disc, which leads a row.</summary>
public sealed class IconDisc : Box
{
    public IconDisc(string symbol, float size = 96)
        : base(Theme.Player.WithAlpha(0.25f), Corners.Round)
    {
        (Width, Height, BlocksPointer) = (size, size, false);
        Add(new Icon(symbol, size * 0.54f));
    }
}
