/*
 * Builds the nodes of the gem-pack tile once, for all kinds of offer together. The constructor
 * adds what Build returns, and ProcessOfferType then shows or hides the blocks, so a change of
 * offer needs no new layout.
 */
namespace Brindlecove.Tellmoor.Shop.UI;

public sealed partial class ShopItem
{
    private const float BadgeHeight = 44;

    /// <summary>By the tile's place; further tiles repeat the last.</summary>
    private static readonly string[] BigIcons = ["gift", "gem", "gem", "purse", "money-bag", "crown"];

    private readonly Label _gemAmount = new Label("", Theme.Heading).Centered();
    private readonly Label _price = new Label("", Theme.Strong).AsLiteral().Shrinking();
    private readonly Label _oldGamAmount = new Label("", Theme.Small with { Strikethrough = true }).Centered();
    private readonly Label _timerLabel = new("", Theme.Tiny with { Color = Theme.Ground });
    /// <summary>
    /// ProcessOfferType hides the label inside on a free pack but keeps this row during a sale. The
    /// fixed height then holds the free tile's lines level with those of its neighbours.
    /// </summary>
    private readonly Node _oldGamContainer = new Node().Tall(40);
    private readonly Node _freeBlock = new Caption("Free", Theme.Strong).Shrinking();
    private readonly Node _adBlock = new Icon("video-camera-fill", 48);
    private readonly Node _promoBackground = Glow(Theme.Gold);
    private readonly Node _saleBackground = Glow(Theme.Pink);
    private readonly Node _bestPrice = InCorner(new Badge("Best price"));
    private readonly Node _mostPopular = InCorner(new Badge("Popular"));
    private readonly Node _timer = InCorner(new Chip(Theme.Gold, sidePadding: 16));
    private readonly Button _button = new Button { Fill = Theme.Action }.Rounded(Corners.Round).Tall(88).Padded((20, 0)).WithFeedback();

    private static Node Glow(Color color) =>
        new Box(Brush.Vertical(color.WithAlpha(0.22f), color.WithAlpha(0)), Theme.Radius).Floating().Untouchable();

    /// <summary>
    /// The three badges share one corner. They do not collide because ProcessOfferType ties each to
    /// a different offer type.
    /// </summary>
    private static Node InCorner(Node badge) => badge.Tall(BadgeHeight).Floating(Anchor.TopLeft).Inset(Theme.SmallGap);

    /// <summary>
    /// The index is capped at the last icon: 2 gives "gem", while 5 and 9 both give "crown". It
    /// must not be negative.
    /// </summary>
    private Node[] Build(int iconIndex) =>
    [
        _promoBackground,
        _saleBackground,
        new Column(4)
        {
            new Prop(BigIcons[Math.Min(iconIndex, BigIcons.Length - 1)], 132).At(Anchor.Center),
            _gemAmount,
            _oldGamContainer.Holding(_oldGamAmount),
            _button.Holding(_price, _freeBlock, _adBlock).ItemsAt(Anchor.Center).Inset(new Insets(Top: 8)),
        }.Padded((Theme.Gap, 60, Theme.Gap, Theme.Gap)),
        _bestPrice,
        _mostPopular,
        _timer.Holding(new Row(8) { new Icon("clock-fill", 28, Theme.Ground), _timerLabel }),
    ];
}
