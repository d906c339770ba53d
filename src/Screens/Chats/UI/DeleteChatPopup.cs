/*
 * Builds the question once, with a button that cancels and one that confirms; Init then puts in
 * the name and avatar of the chat concerned, so it has to run before the popup is shown.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Asks before a character is unmatched.</summary>
public sealed class DeleteChatPopup : Popup
{
    private readonly ILocalization _loc;
    private readonly Title _headerDescription = new("");
    private readonly Picture _avatar = new Picture(fit: Fit.Cover).Sized(220).Rounded(Corners.Round);

    public DeleteChatPopup(ILocalization loc, Action onConfirm)
    {
        (_loc, Active) = (loc, false);
        var confirm = Buttons.Primary("Unmatch", Close).Named("Confirm");
        // Both buttons close the popup, but only this one also runs the caller's action.
        confirm.Clicked += onConfirm;
        Card.Add(new Column(Theme.Gap)
        {
            _avatar.Holding(new Prop("broken-heart", 88).At(Anchor.BottomRight).Shifted(16, -8)),
            _headerDescription,
            new Paragraph("DeleteChat.Hint").Inset((0, 0, 0, Theme.SmallGap)),
            new Row(Theme.Gap) { Buttons.Quiet("Cancel", Close).AsBackButton().Growing(), confirm.Growing() },
        });
    }

    public void Init(Chat chat)
    {
        _headerDescription.Show("DeleteChatHeader", _loc.Get(chat.NpcName));
        // A chat without an avatar leaves the present sprite in place.
        _avatar.Sprite = chat.GetAvatar() ?? _avatar.Sprite;
    }
}
