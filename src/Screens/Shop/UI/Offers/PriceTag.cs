namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>A buy button with its price, in gems or in the store's own words, and the crossed-out price that it had before.</summary>
public sealed class PriceTag : Button
{
    private static readonly Color GrayColor = Theme.Unaffordable;

    private readonly Icon _disableButtonIcon = new Icon("lock-fill", 40, GrayColor).Hidden();
    private readonly Caption _buyForText = new("Buy for", Theme.Strong);
    private readonly Label _price = new Label("", Theme.Strong).AsLiteral();
    private readonly Label _oldPrice = new Label("", Theme.Body with { Color = Theme.Text.WithAlpha(0.7f), Strikethrough = true }).Hidden();

    public PriceTag(bool isGems, bool hasCaption)
    {
        (Fill, Corners, Height, MinWidth, Padding) = (Theme.Action, Corners.Round, Theme.ButtonHeight, 280, (44, 0));
        _buyForText.Active = hasCaption;
        var gem = new Prop("gem", 48) { Active = isGems };
        Add(new Row(Theme.SmallGap, Alignment.Center) { _disableButtonIcon, _buyForText, gem, _price, _oldPrice });
        this.WithFeedback();
    }

    public string PriceText { get => _price.Text; set => _price.Text = value; }

    /// <summary>Empty when there is no discount to show.</summary>
    public string OldPriceText
    {
        get => _oldPrice.Text;
        set => (_oldPrice.Text, _oldPrice.Active) = (value, value != "");
    }

    /// <summary>Greys the button while the gems do not suffice. It can be pressed either way.</summary>
    public void ApplyAffordabilityState(bool affordable)
    {
        _disableButtonIcon.Active = !affordable;
        _price.Color = _buyForText.Color = affordable ? Color.White : GrayColor;
        Fill = affordable ? Theme.Action : Theme.Surface;
    }
}
