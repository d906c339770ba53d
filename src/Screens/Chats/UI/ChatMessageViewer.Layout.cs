/*
 * Lays out the full-screen viewer and plays its celebration. The constructor creates the four page
 * viewers and the upgrade button first, then calls Build once. Later calls only switch pages, dots
 * and button on or off.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

public sealed partial class ChatMessageViewer
{
    private readonly VideoViewer _videoViewer;
    private readonly VideoViewer _adultVideoViewer;
    private readonly ImageViewer _imageViewer;
    private readonly ImageViewer _adultImageViewer;
    private readonly PillButton _upgradeButton;
    private readonly ScaleButtonWithBounceAnimationComponent _bounce = new();
    private readonly GemAmount _priceLabel = GemAmount.Price();
    private readonly Pager _scroll = new();
    private readonly Row _pagination = new(16);
    private readonly Prop _upperCelebration = new("sparkles", 320) { Anchor = Anchor.Top, Margin = 280, Scale = Vector2.Zero };
    private readonly Prop _bottomCelebration = new("fire", 320) { Anchor = Anchor.Bottom, Margin = 280, Scale = Vector2.Zero };

    /// <summary>
    /// Marks a viewer as embedded, since it is a page of the pager here and not a popup of its own.
    /// </summary>
    private static T Page<T>(T viewer) where T : Viewer => viewer.Set(page => page.IsEmbedded = true);

    private void Build()
    {
        Box[] dots = [new Box(Theme.Pink, Corners.Round).Sized(20), new Box(Theme.Muted, Corners.Round).Sized(20)];
        // Works for pages 0 and 1 only: page 1 turns dots[1] pink and dots[0] grey.
        _scroll.PageChanged += page => (dots[page].Fill, dots[1 - page].Fill) = (Theme.Pink, Theme.Muted);
        _upgradeButton.WithIcon("fire-fill").With(_bounce).Content.Add(_priceLabel);
        Add(
        [
            _scroll.Holding(_videoViewer, _adultVideoViewer, _imageViewer, _adultImageViewer),
            _pagination.Holding(dots).At(Anchor.Bottom).Inset(82),
            _upgradeButton.At(Anchor.Bottom).Inset(36),
            _upperCelebration,
            _bottomCelebration,
            Buttons.Close(Close).At(Anchor.TopRight).Inset((Theme.Margin, 40)),
        ]);
    }

    /// <summary>
    /// Each prop grows for 0.4 s, holds for 0.6 s and shrinks for 0.3 s. It ends at the zero scale
    /// it began with, so the celebration can play again.
    /// </summary>
    private void Celebrate()
    {
        _bounce.Stop();
        foreach (var prop in new[] { _upperCelebration, _bottomCelebration })
            new Sequence(prop).Then(prop.ScaleTo(1, 0.4f).Eased(Eases.OutBack)).Pause(0.6f).Then(prop.ScaleTo(0, 0.3f).Eased(Eases.InBack));
    }
}
