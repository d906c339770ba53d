/*
 * Presents one catalog entry at a time and passes clicks on it to a callback. Initialize binds an
 * entry, moves the tile into its slot and loads the picture; Unload cancels that load and releases
 * the picture. Each binding has its own cancellation token, which tells its late callbacks from
 * those of the next. Unload has to come before a new binding, because Initialize cancels a running
 * load but does not release the former picture.
 */
namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>A story's tile. It is bound to one entry after another as the list scrolls.</summary>
public sealed class CatalogItemView : Button
{
    private const float SpinnerDelay = 0.2f;

    private static readonly TextStyle DescStyle = Theme.Small with { Color = Theme.Text.WithAlpha(0.8f), LineHeight = 1.2f };

    private readonly Picture _avatar = new(fit: Fit.Cover);
    private readonly LoadingRing _spinner = new LoadingRing().At(Anchor.Center).Hidden();
    private readonly DateOutline _outline = new();
    private readonly Badge _status = new("New");
    private readonly Caption _name = new Caption("", Theme.Heading).Shrinking();
    private readonly Label _dateName = new Label("", Theme.Heading).AsLiteral().LimitedTo(2);
    private readonly Caption _desc = new Caption("", DescStyle).LimitedTo(4);
    private readonly Action<CatalogItem> _onClick;
    private CancellationTokenSource? _initCts;

    public CatalogItemView(Action<CatalogItem> onClick)
    {
        _onClick = onClick;
        var face = new CachedNode
        {
            new Box(Theme.Surface) { _spinner },
            _avatar,
            new PictureFoot(new Column(4) { _name, _dateName, _desc }.Padded((32, 0, 28, 32)), fade: 110),
            _outline,
            _status.At(Anchor.TopLeft).Inset(Theme.Gap),
        };
        this.Rounded(Theme.Radius).WithFeedback().Add(face.Rounded(Corners));
    }

    public CatalogItem? Item { get; private set; }

    public async Task Initialize(CatalogItem item, Node slot)
    {
        _initCts?.Cancel();
        // Kept in a local, so that ShowSpinner goes on testing the token of its own binding after
        // _initCts is replaced.
        var unloaded = (_initCts = new CancellationTokenSource()).Token;
        (Item, Name) = (item, item.CharacterName);
        ShowTexts(item);
        ShowStatus(item.Status);
        _outline.Show(item.Group == CatalogItemGroup.RendezvousFirst, item.Group == CatalogItemGroup.RendezvousAfterChat);
        slot.Add(this);

        await _avatar.SetSpriteSafelyWithColor(item.Avatar.GetContentAsync(), ct: unloaded)
            .WithLoadingActions(() => ShowSpinner(true), () => ShowSpinner(false), SpinnerDelay);

        void ShowSpinner(bool isShown)
        {
            // A late callback of an ended binding must not switch the spinner of the next entry.
            if (!unloaded.IsCancellationRequested)
                _spinner.Active = isShown;
        }
    }

    public void Unload()
    {
        _initCts?.Cancel();
        // Item is null after the first call, so a repeat releases nothing: a full pool calls
        // Unload and then Destroy, which leads here again.
        Item?.Avatar.Release();
        (Item, _avatar.Sprite, _spinner.Active) = (null, null, false);
    }

    protected override void OnClick()
    {
        base.OnClick();
        // An unloaded tile has no entry, so a click on it goes nowhere.
        if (Item is { } item)
            _onClick(item);
    }

    protected override void OnDestroy() => Unload();

    private void ShowTexts(CatalogItem item)
    {
        // Both headings get their text below, but just one is active: the date's name for
        // RendezvousFirst, otherwise the character's.
        _dateName.Active = item.Group == CatalogItemGroup.RendezvousFirst;
        _name.Active = !_dateName.Active;
        _dateName.Text = item.FirstRendezvousName;
        _name.Show(item.CharacterName);
        _desc.Show($"{item.CharacterName} info");
    }

    private void ShowStatus(CatalogItemStatus status)
    {
        _status.Caption.Show($"CatalogItemStatus.{status}");
        _status.Fill = status switch
        {
            CatalogItemStatus.None => Theme.Action,
            CatalogItemStatus.Continue => Theme.Player,
            _ => Theme.Glass,
        };
    }
}
