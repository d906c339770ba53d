namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A word on a small pill, such as "New" on a tile.</summary>
public sealed class Badge : Chip
{
    public Badge(string key, Brush? fill = null)
        : base(fill ?? Theme.Action, height: 52)
    {
        Add(Caption = new Caption(key, Theme.Tiny).Shrinking().At(Anchor.Center));
    }

    public Caption Caption { get; }
}
