/*
 * Lays a date's title and the caller's button over a picture that covers the card; Show fills in
 * the title and picture, and the button's action stays with whoever made it.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>A date's picture with its name and one button on it.</summary>
public sealed class DateCard : Box
{
    private readonly Picture _background;
    private readonly Label _title = new Label("", Theme.Heading).AsLiteral().LimitedTo(2);

    public DateCard(Button button, Corners corners)
        : base(Brush.Horizontal(Theme.Raised, Theme.Player), corners)
    {
        _background = new Picture(fit: Fit.Cover) { Corners = corners, Focus = new Vector2(0.5f, 0.3f) };
        var kind = new Row(8) { new Icon("calendar-heart-fill", 34, Theme.Pink), new Caption("Chat.Date", Theme.SmallStrong) };
        var words = new Column(4) { MaxWidth = 480, Anchor = Anchor.LeftEdge }.Holding(kind, _title, new Spacer(), button.At(Anchor.Left));
        Add([_background, words.Padded(36)]);
    }

    /// <summary>
    /// The message's data is the title as it stands. The preview is not awaited, so the title can
    /// show before the picture does.
    /// </summary>
    public void Show(ChatMessage date, IChatContentService content)
    {
        _title.Text = date.Data;
        _background.SetSpriteSafely(content.LoadPreview<RendezvousConfig>(date), _background.Sprite).Forget();
    }
}
