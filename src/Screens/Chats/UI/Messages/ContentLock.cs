namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>The price of a locked photo, video or voice message, with a flame when it is hot.</summary>
public sealed class ContentLock : Row
{
    private readonly PriceButton _priceButton;
    private readonly Prop _hotMark = new("fire", 64);

    public ContentLock(Brush? paidBackground = null)
        : base(Theme.SmallGap)
    {
        Active = false;
        _priceButton = new PriceButton(() => Clicked?.Invoke(), "lock-fill", paidBackground: paidBackground).Tall(88).Padded((32, 0));
        Add([_hotMark, _priceButton]);
    }

    public event Action? Clicked;

    /// <summary>Shows the price for as long as the message is locked.</summary>
    public void Show(ChatMessage message)
    {
        (Active, _hotMark.Active) = (message.IsLockedContent(), message.IsLockedHotContent());
        _priceButton.Init(message.Cost);
    }

    /// <summary>Swells and bursts.</summary>
    public void Open(float seconds)
    {
        _priceButton.Interactable = false;
        _priceButton.DisabledOpacity = 1;
        new Sequence(this)
            .Then(this.ScaleTo(1.15f, seconds * 0.3f).Eased(Eases.OutBack))
            .Then(this.ScaleTo(0, seconds * 0.4f).Eased(Eases.InBack));
    }
}
