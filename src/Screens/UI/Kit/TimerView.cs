using Brindlecove.Tellmoor.PaidStories.UI;

namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A countdown in hours, minutes and seconds, hidden until it is shown.</summary>
public sealed class TimerView : Row
{
    private readonly Label _timerText;
    private DateTime? _end;

    public TimerView(TextStyle style)
        : base(8, Alignment.Center)
    {
        Active = false;
        Add([new Icon("clock", style.Size, style.Color), _timerText = new Label("", style)]);
    }

    /// <summary>Raised once, when a running countdown reaches zero.</summary>
    public event Action? OnTimeEnd;

    /// <summary>Counts down to a local time; one that has passed starts nothing.</summary>
    public void Show(DateTime dateTime)
    {
        var end = Clock.ToUtc(dateTime);
        (_end, Active) = (end > Clock.UtcNow ? end : null, true);
    }

    public void Hide() => (_end, Active) = (null, false);

    protected override void OnLateUpdate()
    {
        if (_end - Clock.UtcNow is not { } remaining)
            return;
        _timerText.Text = (remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero).GetCountdownText();
        if (remaining > TimeSpan.Zero)
            return;
        _end = null;
        OnTimeEnd.SafeInvoke();
    }
}
