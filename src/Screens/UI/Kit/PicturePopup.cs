namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A popup with a picture across its top, a cross in the picture's corner, and a column of content below.</summary>
public sealed class PicturePopup : Popup
{
    /// <summary>The rounding that a picture needs to fit the card's top.</summary>
    public static readonly Corners PictureCorners = (Theme.PopupRadius, Theme.PopupRadius, 0, 0);

    private readonly Action _onClose;

    public PicturePopup(Node picture, Action onClose, params Node[] content)
    {
        _onClose = onClose;
        Card.Padding = 0;
        Card.Add(new Column { picture, new Column(Theme.Gap) { content }.Padded((Theme.Margin, 36, Theme.Margin, Theme.Margin)) });
        AddCloseButton();
    }

    private List<PicturePopup> Pile => Loop.Local<List<PicturePopup>>();

    public override void Close() => _onClose();

    // Offers and sales come up unasked, often together. Only the top one is seen, or their cards would run into each other.
    protected override void OnEnable()
    {
        Pile.LastOrDefault()?.FadeTo(0, PopInSeconds);
        Pile.Add(this);
    }

    protected override void OnDisable()
    {
        Pile.Remove(this);
        if (Pile is [.., var top])
        {
            top.KillTweens();
            top.Opacity = 1;
        }
    }
}
