namespace Brindlecove.Platform.Local;

/// <summary>
/// A dialog of an outside service. It holds the state and the rules; the application draws it and passes on what the player does.
/// Only the first answer counts.
/// </summary>
public abstract class Sheet
{
    internal event Action? Closed;

    public bool IsClosed { get; private set; }

    /// <summary>Closes the sheet. Without an answer given before, this is the player cancelling.</summary>
    public void Close()
    {
        if (!IsClosed)
        {
            IsClosed = true;
            Closed?.Invoke();
        }
    }
}
