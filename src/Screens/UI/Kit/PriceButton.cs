namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A button that shows a price in gems, or a caption when the thing is free.</summary>
public sealed class PriceButton : Button, IClickHandler
{
    private readonly Brush _paidBackground;
    private readonly Label _descriptionLabel = new Label("", Theme.Strong).Shrinking().Growing().Hidden();
    private readonly GemAmount _priceObject = GemAmount.Price();
    private readonly Caption _freeLabel;
    private readonly Node _priceContainer;

    /// <param name="onClick">What a click does.</param>
    /// <param name="icon">An icon before the price, such as a lock.</param>
    /// <param name="freeKey">The caption for a price of 0 or less.</param>
    /// <param name="paidBackground">By default the action gradient.</param>
    public PriceButton(Action? onClick = null, string? icon = null, string freeKey = "Free", Brush? paidBackground = null)
        : base(onClick)
    {
        _paidBackground = paidBackground ?? Theme.Action;
        (Corners, Height, Padding, DisabledOpacity) = (Corners.Round, Theme.ButtonHeight, (44, 0), Buttons.DisabledOpacity);
        _priceContainer = new Row(20) { _priceObject, (_freeLabel = new Caption(freeKey, Theme.Strong).Shrinking()) };
        if (icon is not null)
            _priceContainer.Insert(0, new Icon(icon, 44));
        Add(new Row(Theme.Gap, Alignment.Center) { _descriptionLabel, _priceContainer });
        this.WithFeedback();
        Init(0);
    }

    /// <param name="gems">The price.</param>
    /// <param name="description">Shown before the price, already localized; an empty one keeps the last.</param>
    public void Init(int gems, string description = "")
    {
        (_priceObject.Gems, _priceObject.Active, _freeLabel.Active, Offer) = (gems, gems > 0, gems <= 0, gems);
        Fill = gems > 0 ? _paidBackground : Theme.Player;
        if (description != "")
            (_descriptionLabel.Text, _descriptionLabel.Active) = (description, true);
    }

    void IClickHandler.OnHoverChanged(bool isHovered) => ScalePrice(isHovered ? 1.1f : 1);

    void IClickHandler.OnPressChanged(bool isPressed) => ScalePrice(isPressed ? 1.2f : 1);

    private void ScalePrice(float scale)
    {
        _priceContainer.KillTweens();
        _priceContainer.ScaleTo(Interactable ? scale : 1, 0.3f);
    }
}
