namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>
/// A card in the middle of a dimmed screen, which takes the pointer from everything below.
/// It pops in whenever it is activated.
/// </summary>
public abstract class Popup : Box
{
    protected const float PopInSeconds = 0.2f;

    protected Popup()
        : base(Theme.Scrim)
    {
        Card = new Box(Theme.Raised, Theme.PopupRadius) { Padding = Theme.Margin, Margin = (72, Theme.Margin), Anchor = Anchor.Across };
        Add(Card);
        Add(new Animator { AutoPlay = "Open" }.Clip("Open", PopIn));
    }

    /// <summary>Holds the popup's content.</summary>
    protected Box Card { get; }

    protected Color Scrim { get; init; } = Theme.Scrim;

    public virtual void Close() => Active = false;

    /// <summary>Puts a cross that closes the popup into the card's corner. Call it after the content has been added.</summary>
    protected Button AddCloseButton() => Buttons.Close(Close).Floating(Anchor.TopRight).Inset(Theme.Gap).AddedTo(Card);

    private Tween PopIn() => Card.Animate(PopInSeconds, t =>
    {
        Fill = Scrim.WithAlpha(Scrim.A * t);
        Card.Position = new Vector2(0, 60 * (t - 1));
        Card.Opacity = t;
    }).Eased(Eases.OutCubic);
}
