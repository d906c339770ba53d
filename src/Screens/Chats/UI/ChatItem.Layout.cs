/*
 * Builds an item's node tree once, in one of three looks, out of labels and icons that the other
 * half of the class keeps up to date. The constructor calls Build after it has set the chat and
 * the localization and before its first UpdateFields, and that order matters. UpdateFields fills
 * the last message only if its label has a parent, so leaving the label out of a look is enough to
 * switch that part off.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

public sealed partial class ChatItem
{
    private readonly Label _name = new Label("", Theme.Heading).AsLiteral().LimitedTo(1);
    private readonly Label _lastMessage = new Label("", Theme.Excerpt).AsLiteral().LimitedTo(1);
    /// <summary>
    /// SetLastMessage turns these two on and off. A waiting chat wins over a date, so at most one
    /// of them shows.
    /// </summary>
    private readonly Icon _dateIcon = new("calendar-heart-fill", 40, RendezvousColor);
    private readonly Icon _waitingIcon = new("hourglass-fill", 40, WaitingColor);

    private void Build(Look look)
    {
        switch (look)
        {
            case Look.Row:
                (Fill, Corners, Height, Padding) = (Theme.Surface, Theme.Radius, 192, (Theme.Gap, 0, 40, 0));
                PressedScale = Theme.WidePressedScale;
                this.WithFeedback().Add(new Row(28)
                {
                    Avatar(148),
                    new Column(6)
                    {
                        new Row(Theme.Gap) { _name.Growing(), OnlineState() },
                        new Row(Theme.SmallGap) { _dateIcon, _waitingIcon, _lastMessage.Growing() },
                    }.Growing(),
                });
                break;
            case Look.Header:
                PressedScale = Theme.WidePressedScale;
                this.WithFeedback().Add(new Row(Theme.Gap) { Avatar(120), new Column { _name, OnlineState() }.Growing() });
                break;
            case Look.Portrait:
                (Interactable, _name.Style) = (false, Theme.Title);
                Add(new Column(4) { Avatar(280).Inset((0, 0, 0, Theme.SmallGap)), _name, OnlineState() }.ItemsAt(Anchor.Top));
                break;
        }
    }

    private AvatarItem Avatar(float size) => new AvatarItem(size).Set(avatar => avatar.Init(Chat));

    /// <summary>
    /// Each call makes a fresh set of nodes. The timer label lies inside the offline row and is
    /// also handed to the OnlineItem, together with both rows.
    /// </summary>
    private Node OnlineState()
    {
        var timer = new Label("", Theme.Small);
        var online = new Row(10)
        {
            new Box(Theme.Online, Corners.Round).Sized(20).Untouchable(),
            new Caption("ChatItem.Online", Theme.Small with { Color = Theme.Online }),
        };
        var offline = new Row(10) { new Icon("moon-fill", 28, Theme.Muted), timer };
        var state = new OnlineItem(_loc, online, offline, timer);
        state.Init(Chat);
        return new Node { online, offline, state };
    }
}
