/*
 * Lays out the profile as a fixed header over one scrolling column, and holds the tabs and panels
 * that the column shows. Tabs and panels are matched by their position in Kinds. Build only
 * arranges nodes, so the constructor has to create the panels, the genres and the shop button
 * before calling it.
 */
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;

namespace Brindlecove.Tellmoor.Chats.UI.Profile;

public sealed partial class CharacterProfileController
{
    /// <summary>
    /// The order is binding: an index here also picks the tab and the panel, and Rendezvous has to
    /// stay last because the highlight goes on the last tab.
    /// </summary>
    private static readonly MediaType[] Kinds = [MediaType.Image, MediaType.Audio, MediaType.Video, MediaType.Rendezvous];

    private readonly MenuTab[] _tabs = [.. Kinds.Select(kind => MenuTab.Pill($"Gallery.{kind}"))];
    private readonly MediaContentController[] _panels;
    private readonly GenresContainer _genresContainer;
    private readonly Label _about = new Label("", Theme.Body).Centered();
    private readonly Box _rendezvousTabHighlight =
        new(Theme.Pink.WithAlpha(0.15f), Corners.Round) { Outline = new Outline(Theme.Action, 4) };

    private void Build(ChatItem portrait, ChatAvatarButton avatarButton, UnmatchAvailability availability)
    {
        _rendezvousTabHighlight.Add(new Animator { AutoPlay = "Glow" }.Clip("Glow", Glow));
        _tabs[^1].Insert(0, _rendezvousTabHighlight.Floating().Untouchable());
        var unmatchButton = Buttons.Quiet("Unmatch", UnmatchHandler).WithIcon("heart-break-fill").At(Anchor.Top).With(availability);
        Add(new ScreenHeader("Character.Profile", () => Back.SafeInvoke()) { ShopButton });
        Add(new ScrollView(new Column(32)
        {
            new Node { portrait, avatarButton.Sized(280).At(Anchor.Top) },
            _genresContainer,
            _about,
            new TabStrip(_tabs),
            new Node { _panels }.ItemsAt(Anchor.TopEdge).Growing(),
            unmatchButton,
        }.Padded((Theme.Margin, 0, Theme.Margin, Theme.Margin))).Growing());
    }

    /// <summary>
    /// Opacity runs from 1 down to 1 - 0.7 = 0.3 in 0.8 seconds, then back, for as long as the loop
    /// plays.
    /// </summary>
    private Tween Glow() =>
        _rendezvousTabHighlight.Animate(0.8f, t => _rendezvousTabHighlight.Opacity = 1 - 0.7f * t)
            .Eased(Eases.InOutSine).Looped(yoyo: true);
}
