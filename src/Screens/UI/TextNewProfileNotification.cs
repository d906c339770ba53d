namespace Brindlecove.Tellmoor.UI;

/// <summary>The body of a banner that has a line of text and a button.</summary>
public sealed class TextNewProfileNotification : Card
{
    private readonly Label _title = new("", Theme.Strong);
    private readonly Label _buttonText = new("", Theme.SmallStrong);

    public TextNewProfileNotification()
    {
        var confirmButton = new Button(() => OnConfirm?.Invoke()) { Fill = Theme.Action, Height = 88, MaxWidth = 360, Padding = (36, 0) };
        Fill = Theme.Raised;
        Add(new Row(Theme.Gap)
        {
            new Prop("two-hearts", 96),
            _title.LimitedTo(2).Growing(),
            confirmButton.Rounded(Corners.Round).Holding(_buttonText.Shrinking()).WithFeedback(),
        });
        Add(new ObjectClickHandler(() => OnClick?.Invoke()));
    }

    /// <summary>A tap anywhere but on the button.</summary>
    public event Action? OnClick;

    public event Action? OnConfirm;

    public void Init(string title, string buttonDescription) => (_title.Text, _buttonText.Text) = (title, buttonDescription);
}
