namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>An answer that the player may give, with its price. It grows with its text, and is hidden until it is set.</summary>
public sealed class Choice : Button
{
    public const float SelectionSmallDelay = 0.2f;

    private const float AppearanceSecs = 0.1f;
    private const float BorderWidth = 4;

    private readonly Label _text = new Label("", Theme.Body).AsLiteral().Growing();
    private readonly Icon _sendImage = new("paper-plane-right-fill", 40);
    private readonly GemAmount _pricePanel = GemAmount.Price();

    public Choice()
    {
        (Corners, MinHeight, Padding, PressedScale) = (40, Theme.ButtonHeight, (40, 20), Theme.WidePressedScale);
        (Active, Interactable, Scale) = (false, false, Vector2.Zero);
        Add(new Row(Theme.Gap) { _text, _pricePanel, _sendImage });
        this.WithFeedback();
        Clicked += () => OnSelect?.Invoke(this);
    }

    /// <summary>The player tapped the button, which changes nothing by itself.</summary>
    public event Action<Choice>? OnSelect;

    /// <summary>In gems; 0 or less is free.</summary>
    public int Cost { get; private set; }

    public string Text => _text.Text;

    /// <summary>Ends when the button has grown in and can be tapped.</summary>
    public async Task SetChoice(int cost, string text)
    {
        if (!Exists)
            return;
        this.CompleteTweens();
        (Active, _text.Text, Cost) = (true, text, cost);
        BeginAppearing();
        SetPaidState(cost > 0);
        await Enable();
    }

    /// <summary>Pulses, and leaves the button in place without its text.</summary>
    public async Task Select()
    {
        Interactable = false;
        await new Sequence(this)
            .Then(this.ScaleTo(1.05f, SelectionSmallDelay))
            .Then(this.ScaleTo(1, SelectionSmallDelay)).With(_text.ScaleTo(0, 2 * SelectionSmallDelay))
            .OnComplete(ShowAsSent);
    }

    /// <param name="animated">Whether the button shrinks away or goes at once.</param>
    /// <param name="keepActive">Whether it keeps its room.</param>
    public async Task Hide(bool animated, bool keepActive)
    {
        if (keepActive && !Active)
            return;
        this.CompleteTweens();
        Interactable = false;
        if (animated)
            await Shrink().OnComplete(() => Active = keepActive);
        else
            (Scale, Active) = (Vector2.Zero, keepActive);
    }

    private void SetPaidState(bool withPrice)
    {
        (Fill, Outline) = withPrice ? (Theme.Action, default) : ((Brush)Theme.Raised, new Outline(Theme.Player, BorderWidth));
        _text.Style = withPrice ? Theme.Strong : Theme.Body;
        _sendImage.Fill = withPrice ? Theme.Text : Theme.Player;
        (_pricePanel.Active, _pricePanel.Gems) = (withPrice, Cost);
    }

    private Tween Enable() => this.ScaleTo(1, AppearanceSecs).OnComplete(() =>
    {
        Interactable = true;
        (_text.Opacity, _text.Scale) = (1, Vector2.One);
    });

    private Sequence Shrink() => new Sequence(this).Then(this.ScaleTo(0, SelectionSmallDelay)).Pause(SelectionSmallDelay);

    private void ShowAsSent()
    {
        SetPaidState(false);
        _text.Opacity = 0;
        (Outline, _sendImage.Fill) = (default, Theme.Muted);
    }
}
