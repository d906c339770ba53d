namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A gem and a number beside it.</summary>
public sealed class GemAmount : Row
{
    private readonly Label _label;

    public GemAmount(TextStyle style, float? gemSize = null)
        : base(Theme.SmallGap, Alignment.Center)
    {
        Add([new Prop("gem", gemSize ?? style.Size * 1.2f), _label = new Label("0", style)]);
    }

    public int Gems
    {
        get;
        set => (field, _label.Text) = (value, $"{value}");
    }

    /// <summary>The amount as a button shows its price.</summary>
    public static GemAmount Price() => new(Theme.Strong, gemSize: 48);
}
