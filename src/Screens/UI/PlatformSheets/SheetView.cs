namespace Brindlecove.Tellmoor.UI.PlatformSheets;

/// <summary>A panel that rises from the bottom edge. Its heading names the local service, so that it is not taken for a real one.</summary>
public abstract class SheetView : Box
{
    private const float RiseSeconds = 0.2f;
    private const float Rise = 160;

    private readonly Box _panel;

    protected SheetView(string icon, string serviceKey)
        : base(Theme.Scrim)
    {
        Content = new Column(Theme.Gap)
        {
            new Row(Theme.SmallGap) { new Icon(icon, 40, Theme.Muted), new Caption(serviceKey, Theme.Small with { Bold = true }) },
        };
        _panel = new Box(Theme.Raised, Theme.PopupRadius) { Content }
            .Padded((Theme.Margin, Theme.Margin, Theme.Margin, 128)).At(Anchor.BottomEdge);

        // The lower corners lie below the screen.
        Add(_panel.Inset(new Insets(Bottom: -Theme.PopupRadius)));
    }

    protected Column Content { get; }

    /// <summary>Adds a title with the cross that cancels the sheet, and a line on what the service does here.</summary>
    protected void AddHeading(string titleKey, string noteKey, Action cancel) => Content.Add(
    [
        new Row(Theme.Gap) { new Caption(titleKey, Theme.Title).Shrinking().Growing(), Buttons.Close(cancel) },
        new Caption(noteKey, Theme.Hint),
    ]);

    protected override void OnStart() => _panel.Animate(RiseSeconds, t =>
    {
        Opacity = t;
        _panel.Position = new Vector2(0, Rise * (t - 1));
    }).Eased(Eases.OutCubic);
}
