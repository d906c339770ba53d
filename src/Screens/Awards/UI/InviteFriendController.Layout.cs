/*
 * Arranges the invitation screen as a column with a note for guests, a card for the link and a
 * card for the rewards. The text nodes start empty; Check and ShowFriends in the same class fill
 * them.
 */
namespace Brindlecove.Tellmoor.Awards.UI;

public sealed partial class InviteFriendController
{
    private readonly Caption _header2Text = new("", Theme.Strong);
    private readonly Label _linkText = new("", Theme.Small);
    private readonly Label _inviteCountText = new("", Theme.Title);
    private readonly GemAmount _rewardCountText = new(Theme.Title);
    private readonly Caption _currentInvitedText = new("", Theme.Body);
    private readonly Caption _doneBeforeText = new("", Theme.Hint);
    private readonly Card _guestNote = new() { Padding = (32, Theme.Gap), Outline = new Outline(Theme.Gold.WithAlpha(0.5f), 3) };
    /// <summary>
    /// Made in the constructor, because its click handler is an instance method and a field
    /// initializer cannot refer to one.
    /// </summary>
    private readonly Button _claimButton;

    /// <summary>
    /// Grows, so that two figures placed in one row share its width.
    /// </summary>
    private static Box Figure(Node value, string key) =>
        new Box(Theme.Raised, 36) { new Column { value, new Caption(key, Theme.Small).Shrinking() }.ItemsAt(Anchor.Center) }
            .Padded(Theme.Gap).Growing();

    /// <summary>
    /// Must run after _claimButton is assigned, because RewardsCard places that button.
    /// </summary>
    private Column Build() => new Column(Theme.Gap)
    {
        _guestNote.Holding(new Row(Theme.Gap)
        {
            new Icon("info-fill", fill: Theme.Gold),
            new Caption("invite_needs_account", Theme.Small with { Color = Theme.Text }).Growing(),
            Buttons.Secondary("Sign in", () => SignIn().Forget()).Compact(),
        }),
        LinkCard(),
        RewardsCard(),
    }.Padded((Theme.Margin, 0, Theme.Margin, Theme.Gap));

    /// <summary>
    /// The round button and the wide one copy through the same handler. Copying and sharing ask for
    /// links with different sources, and the text shown here is the Share one.
    /// </summary>
    private Card LinkCard() => new()
    {
        new Column(Theme.Gap)
        {
            new Prop("love-letter", 200),
            new Column(Theme.SmallGap) { new Title("Invite your friends"), _header2Text.Centered() },
            new Box(Theme.Ground, 36)
            {
                new Row(Theme.SmallGap) { _linkText.AsLiteral().LimitedTo(2).Growing(), Buttons.Round("copy", CopyLinkHandler, size: 80) },
            }.Padded((32, 16, 16, 16)),
            new Row(Theme.Gap)
            {
                new PillButton(Theme.Raised, "Copy link", CopyLinkHandler).Growing(),
                Buttons.Secondary("Share", () => Share().Forget()).WithIcon("share-network").Growing(),
            },
        },
    };

    private Card RewardsCard() => new()
    {
        new Column(Theme.Gap)
        {
            // The first figure counts all invited friends, while the captions below split that
            // number into waiting and earlier ones.
            new Row(Theme.Gap) { Figure(_inviteCountText, "Friends invited"), Figure(_rewardCountText, "Gems waiting") },
            new Row(Theme.Gap)
            {
                new Column { _currentInvitedText.Shrinking(), _doneBeforeText.Shrinking() }.Growing(),
                _claimButton.Wide(320),
            },
        },
    };

    private void CopyLinkHandler() => CopyToClipboard().Forget();
}
