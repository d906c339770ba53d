namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A word on a small pill, such as "New" on a tile.</summary>
public sealed class Badge : Box
{
    public Badge(string key, Brush? fill = null)
        : base(fill ?? Theme.Action, Corners.Round)
    {
        (Height, Padding, BlocksPointer) = (52, (24, 0), false);
        Add(Caption = new Caption(key, Theme.SmallStrong with { Size = 28 }).Shrinking().At(Engine.Layout.Anchor.Center));
    }

    public Caption Caption { get; }
}

/// <summary>A number in a dot, hidden while it is not above 0.</summary>
public sealed class CountBadge : Box
{
    private readonly Label _label = new("", Theme.SmallStrong with { Size = 26 });

    public CountBadge()
        : base(Theme.Pink, Corners.Round)
    {
        (Height, MinWidth, Padding, BlocksPointer, Active) = (40, 40, (10, 0), false, false);
        Add(_label.At(Engine.Layout.Anchor.Center));
    }

    public int Count
    {
        get;
        set => (field, Active, _label.Text) = (value, value > 0, $"{value}");
    }
}
