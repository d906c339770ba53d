namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A whole-width button of a list: an icon, a caption, and at its end a sign of what a tap does.</summary>
public sealed class MenuRow : Button
{
    public MenuRow(string icon, string key, Action onClick, params Node[] trailing)
        : base(onClick)
    {
        (Fill, Corners, Padding, PressedScale) = (Theme.Surface, Theme.Radius, (32, Theme.Gap), Theme.WidePressedScale);
        Add(new Row(Theme.Gap) { new IconDisc(icon, 88), new Caption(key, Theme.Strong).Shrinking().Growing(), trailing });
        this.WithFeedback();
    }

    /// <summary>The sign of a row that opens a panel.</summary>
    public static Icon Opens() => new("caret-right", 44, Theme.Muted);

    /// <summary>The sign of a row that leads out of the game.</summary>
    public static Icon Leaves() => new("arrow-square-out", 44, Theme.Muted);
}
