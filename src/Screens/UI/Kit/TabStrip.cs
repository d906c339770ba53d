namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Pill tabs side by side on one track, of which one is on at a time.</summary>
public sealed class TabStrip : Box
{
    public TabStrip(params MenuTab[] tabs)
        : base(Theme.Surface, Corners.Round)
    {
        var group = new ToggleGroup();
        foreach (var tab in tabs)
            tab.Toggle.Group = group;
        Padding = 8;
        Add(new Row { tabs });
    }
}
