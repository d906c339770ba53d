namespace Brindlecove.Platform.Local;

/// <summary>
/// The sheets that wait for the player, shown one at a time in the order in which they were asked for. Each belongs to whoever asked
/// for it, and is closed, as the player's cancelling, once that one's <see cref="Owner"/> token is cancelled.
/// </summary>
/// <param name="post">Runs an action at the start of the next frame.</param>
public sealed class Sheets(Action<Action> post)
{
    private readonly List<Sheet> _waiting = [];

    /// <summary>
    /// The token of whoever asks for a sheet now, such as the stay of the screen whose code asks: the application knows that, the
    /// platform does not. A sheet is closed in the frame after its token is cancelled, not amid the code that cancels it.
    /// </summary>
    public Func<CancellationToken> Owner { get; set; } = static () => CancellationToken.None;

    /// <summary>Raised when <see cref="Current"/> becomes another sheet, or none.</summary>
    public event Action? Changed;

    public Sheet? Current => _waiting.FirstOrDefault();

    /// <summary>Completes when the sheet has closed and left the queue.</summary>
    internal Task Show(Sheet sheet)
    {
        var closed = new TaskCompletionSource();
        var owner = Owner().Register(() => post(sheet.Close));
        sheet.Closed += () =>
        {
            owner.Dispose();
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
