namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>The time that a sale has left, on a chip that can lie on a picture. It is hidden while it has no text.</summary>
public sealed class SaleTimer : Chip
{
    private readonly Label _timerText = new("", Theme.SmallStrong);

    public SaleTimer()
        : base(Theme.Glass, sidePadding: 20)
    {
        Active = false;
        Add(new Row(8) { new Icon("clock", 32, Theme.Gold), _timerText });
    }

    public event Action<string>? Changed;

    public string Text
    {
        get => _timerText.Text;
        set
        {
            (_timerText.Text, Active) = (value, value != "");
            Changed.SafeInvoke(value);
        }
    }

    /// <summary>Writes the time left once a second, and returns when there is none.</summary>
    public async Task CountDown(DateTime end, Func<TimeSpan, string> format, CancellationToken stop)
    {
        while (end.GetRemainingTime() is var left && left > TimeSpan.Zero)
        {
            Text = format(left);
            await Wait.Seconds(1, stop);
        }
        Text = "";
    }
}
