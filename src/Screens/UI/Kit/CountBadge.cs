namespace Brindlecove.Tellmoor.UI.Kit;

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
