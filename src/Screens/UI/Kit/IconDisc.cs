namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>An icon on a disc. By default it is the tinted one that leads a row.</summary>
public sealed class IconDisc : Box
{
    public IconDisc(string symbol, float size = 96, Brush? fill = null, float? iconSize = null, Color? tint = null)
        : base(fill ?? Theme.Player.WithAlpha(0.25f), Corners.Round)
    {
        (Width, Height, BlocksPointer) = (size, size, false);
        Add(Icon = new Icon(symbol, iconSize ?? size * 0.54f, tint));
    }

    public Icon Icon { get; }
}
