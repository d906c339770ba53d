namespace Brindlecove.Platform.Local;

/// <summary>The sheets that wait for the player, shown one at a time in the order in which they were asked for.</summary>
public sealed class Sheets
{
    private readonly List<Sheet> _waiting = [];

    /// <summary>Raised when <see cref="Current"/> becomes another sheet, or none.</summary>
    public event Action? Changed;

    public Sheet? Current => _waiting.FirstOrDefault();

    /// <summary>Completes when the sheet has closed and left the queue.</summary>
    internal Task Show(Sheet sheet)
    {
        var closed = new TaskCompletionSource();
        sheet.Closed += () =>
        {
            Change(() => _waiting.Remove(sheet));
            closed.SetResult();
        };
        Change(() => _waiting.Add(sheet));
        return closed.Task;
    }

    private void Change(Action change)
    {
        var before = Current;
        change();
        if (Current != before)
            Changed?.Invoke();
    }
}
