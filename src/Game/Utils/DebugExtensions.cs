/*
 * Turns messages, stopwatch times and exceptions into GameLog lines. The message methods put a
 * prefix from GetCallerMethod, built of the sender's type and the compiler-supplied caller name,
 * before the text. Errors then also go to the logger kept with the current game loop, if one is
 * set.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>The game's logging functions, in scope everywhere. Every line begins with [Sender.Method()].</summary>
public static class DebugExtensions
{
    /// <summary>Also receives every error, once the crash reporting has installed itself.</summary>
    public static IErrorLogger? GameErrorLogger
    {
        // Null while no game loop exists, so an error logged then reaches GameLog only.
        get => GameLoop.CurrentOrNull?.Local<Installed>().Logger;
        set => GameLoop.Current.Local<Installed>().Logger = value;
    }

    public static void Log(string? s, object? sender = null, [CallerMemberName] string methodName = "") =>
        GameLog.Information(GetCallerMethod(sender, methodName) + s);

    /// <summary>
    /// A reading of 1.5 seconds is logged as 00:00:01.5000000.
    /// </summary>
    public static void Log(Stopwatch s, object? sender = null, [CallerMemberName] string methodName = "") =>
        Log(s.Elapsed.Duration().ToString("c"), sender, methodName);

    public static void LogWarning(string? s, object? sender = null, [CallerMemberName] string methodName = "") =>
        GameLog.Warning(GetCallerMethod(sender, methodName) + s);

    public static void LogError(string? s, object? sender = null, [CallerMemberName] string methodName = "")
    {
        // The name is passed on explicitly; left out, the compiler would fill in LogError.
        var prefix = GetCallerMethod(sender, methodName);
        GameLog.Error(prefix + s);
        GameErrorLogger?.LogError(prefix, s ?? "");
    }

    /// <summary>
    /// Null is ignored. The sender's own text follows the exception, with no prefix.
    /// </summary>
    public static void LogException(Exception? e, object? sender = null)
    {
        if (e is not null)
            GameLog.Write(new LogLine(LogLevel.Exception, sender is null ? $"{e}" : $"{e}\n   in {sender}", e));
    }

    /// <summary>
    /// Without a sender the type stays blank: a call from Open gives "[.Open()] ".
    /// </summary>
    public static string GetCallerMethod(object? sender = null, [CallerMemberName] string methodName = "") =>
        $"[{sender?.GetType().FullName}{(string.IsNullOrEmpty(methodName) ? "" : $".{methodName}()")}] ";

    private sealed class Installed
    {
        public IErrorLogger? Logger { get; set; }
    }
}
