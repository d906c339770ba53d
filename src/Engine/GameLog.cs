namespace Brindlecove.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
    Exception,
}

public sealed record LogLine(LogLevel Level, string Text, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Text}";
}

/// <summary>The log of the running game. Lines may be written from any thread.</summary>
public sealed class GameLog
{
    /// <summary>Raised on the thread that wrote the line. While nobody listens, lines go to the standard error stream.</summary>
    public event Action<LogLine>? Written;

    public static GameLog Current => GameLoop.Current.Local<GameLog>();

    public static void Information(string text) => Write(new LogLine(LogLevel.Information, text));

    public static void Warning(string text) => Write(new LogLine(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    public static void Exception(Exception exception) => Write(new LogLine(LogLevel.Exception, exception.ToString(), exception));

    public static void Write(LogLine line)
    {
        if (GameLoop.CurrentOrNull?.Local<GameLog>().Written is { } listeners)
            listeners(line);
        else
            Console.Error.WriteLine(line);
    }

    /// <summary>Calls the game's code from the engine: its failure is logged and the frame goes on.</summary>
    internal static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener, static listener => listener());
    }
}
