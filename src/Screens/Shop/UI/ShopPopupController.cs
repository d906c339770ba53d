using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>The shop as a popup, for topping up without leaving a chat, a date or a story's offer. One is made for each showing.</summary>
public sealed class ShopPopupController : Popup
{
    private readonly PopupLayer _popups;
    private readonly Caption _title = new Caption("", Theme.Title).Shrinking();

    public ShopPopupController(PopupLayer popups, ShopController shop)
    {
        _popups = popups;
        (Card.Margin, Card.Padding) = (Theme.Gap, 32);
        Card.Add(new Column(32) { new Row(Theme.Gap) { _title.Growing().Inset(new Insets(Left: 16)), Buttons.Close(Close) }, shop });
    }

    public void Show(bool notEnoughGems)
    {
        _title.Show(notEnoughGems ? "Not enough gems!" : "Top up");
        _popups.Add(this);
    }

    public override void Close() => Destroy();
}
