/*
 * Draws one choice of the gender popup as a card with artwork, a shaded caption and a tick. The
 * constructor picks caption and pictures from the given value, and a single callback keeps the
 * tick and the outline in step with the toggle's state.
 */
namespace Brindlecove.Tellmoor.UI;

/// <summary>A picture card that stands for women, men or both, and is ticked while it is on. Its place gives it its size.</summary>
public sealed class GenderToggle : Toggle
{
    private const string GirlPicture = "ui/gender-girl.webp";
    private const string ManPicture = "ui/gender-man.webp";

    private readonly Box _frame = new(corners: Theme.Radius) { Outline = new Outline(Theme.Action, 8) };
    private readonly Box _checkmark = new Box(Theme.Action, Corners.Round).Holding(new Icon("check", 40));

    public GenderToggle(GenderContent genderContent)
    {
        (GenderContent, Fill, Corners, PressedScale) = (genderContent, Theme.Surface, Theme.Radius, 0.98f);
        // Values other than Girl and Man take the last arm, whose two pictures share the row side
        // by side.
        var (captionKey, pictures) = genderContent switch
        {
            GenderContent.Girl => ("Women", new[] { GirlPicture }),
            GenderContent.Man => ("Men", [ManPicture]),
            _ => ("Everyone", [GirlPicture, ManPicture]),
        };
        Add(
        [
            new Row { pictures.Select(key => new Artwork(key).At(Anchor.Fill).Growing()) }.Rounded(Theme.Radius).Clipped().Floating(),
            new Box(Theme.Shade, Theme.Radius).Tall(200).Floating(Anchor.BottomEdge),
            new Caption(captionKey, Theme.Heading).At(Anchor.BottomLeft).Inset((36, 28)),
            new Box(Theme.Glass, Corners.Round).Sized(72).At(Anchor.TopRight).Inset(28).Holding(_checkmark),
            _frame,
        ]);
        // Only the tick and the frame are switched; the glass disc around the tick stays as an
        // empty circle while the card is off.
        Showing(isOn => _checkmark.Active = _frame.Active = isOn).WithFeedback();
    }

    public GenderContent GenderContent { get; }
}
