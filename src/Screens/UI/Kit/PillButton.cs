namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A rounded button with a caption; icons and prices go into its <see cref="Content"/>.</summary>
public class PillButton : Button
{
    public PillButton(Brush fill, string key, Action? onClick = null)
        : base(onClick)
    {
        (Fill, Corners, Height, Padding, DisabledOpacity) = (fill, Corners.Round, Theme.ButtonHeight, (44, 0), Buttons.DisabledOpacity);
        DisabledFill = Theme.Muted.WithAlpha(0.4f);
        Caption = new Caption(key, Theme.Strong).Shrinking();
        Content = new Row(Theme.SmallGap, Alignment.Center) { Caption };
        Add(Content);
        this.WithFeedback();
    }

    public Caption Caption { get; }

    public Row Content { get; }

    /// <summary>Puts an icon before the caption.</summary>
    public PillButton WithIcon(string symbol) => this.Set(button => button.Content.Insert(0, new Icon(symbol, 48)));

    /// <summary>Makes the button small enough for a row of a list.</summary>
    public PillButton Compact()
    {
        (Height, MinWidth, Padding, Caption.Style) = (80, 180, (32, 0), Theme.SmallStrong);
        return this;
    }
}
