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

/// <summary>A number in a dot, hidden while it is not above 0.</summary>
public sealed class CountBadge : Chip
{
    private readonly Label _label = new("", Theme.SmallStrong with { Size = 26 });

    public CountBadge()
        : base(Theme.Pink, height: 40, sidePadding: 10)
    {
        (MinWidth, Active) = (40, false);
        Add(_label.At(Anchor.Center));
    }

    public int Count
    {
        get;
        set => (field, Active, _label.Text) = (value, value > 0, $"{value}");
    }
}
