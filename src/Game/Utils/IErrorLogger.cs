namespace Brindlecove.Tellmoor.Utils;

/// <summary>The sink for error reports.</summary>
public interface IErrorLogger : IDisposable
{
    bool Initialized { get; }

    Task<bool> Initialize();

    /// <param name="group">The line's prefix.</param>
    /// <param name="message">The line's text.</param>
    void LogError(string group, string message);

    void LogException(Exception exception, object? context = null);
}

public sealed class DummyErrorLogger : IErrorLogger
{
    public bool Initialized => true;

    /// <summary>
    /// Reports success at once, in line with Initialized, which is true from the start, so a caller
    /// that waits for either goes on.
    /// </summary>
    public Task<bool> Initialize() => Task.FromResult(true);

    public void LogError(string group, string message) { }

    public void LogException(Exception exception, object? context = null) { }

    public void Dispose() { }
}
