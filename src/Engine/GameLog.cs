using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brindlecove.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// One event. Its text may hold anything that came from outside; written out, it is always one line, of at most
/// <see cref="LongestText"/> bytes of text.
/// </summary>
public sealed record LogLine(LogLevel Level, string Text, Exception? Exception = null)
{
    /// <summary>
    /// In UTF-8 bytes, once escaped: room for an exception's text with its inner ones and their stack traces, and a small part of the
    /// log's file, so that no one line can roll the earlier ones of the session out of it.
    /// </summary>
    public const int LongestText = 16 * 1024;

    private static readonly SearchValues<char> Unsafe = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21)).Select(code => (char)code), '\u2028', '\u2029']);

    public override string ToString() => $"{Level}: {Bound(Escape(Text))}";

    /// <summary>
    /// Cuts a text longer than <see cref="LongestText"/> between two characters, and says how many bytes were cut, so that the cut
    /// text and its mark are within the bound.
    /// </summary>
    public static string Bound(string text)
    {
        // A character of UTF-16 is at most three bytes of UTF-8; a pair of surrogates, four.
        if (text.Length * 3 <= LongestText)
            return text;

        var length = Encoding.UTF8.GetByteCount(text);
        if (length <= LongestText)
            return text;

        // Room for the mark with the largest count that a string can have.
        const int MarkRoom = 32;
        var (kept, keptBytes) = (0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            if (keptBytes + rune.Utf8SequenceLength > LongestText - MarkRoom)
                break;
            (kept, keptBytes) = (kept + rune.Utf16SequenceLength, keptBytes + rune.Utf8SequenceLength);
        }

        return string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, kept)}… [cut {length - keptBytes} bytes]");
    }

    /// <summary>
    /// Writes control characters and line separators as escapes, so that no text can end its line or forge another. A backslash
    /// stays as it is: a line can only be split by a character that this never lets through.
    /// </summary>
    public static string Escape(string text)
    {
        var first = text.AsSpan().IndexOfAny(Unsafe);
        if (first < 0)
            return text;

        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (var c in text.AsSpan(first))
        {
            _ = c switch
            {
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                '\t' => escaped.Append(@"\t"),
                '\0' => escaped.Append(@"\0"),
                _ when Unsafe.Contains(c) => escaped.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)),
                _ => escaped.Append(c),
            };
        }

        return escaped.ToString();
    }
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

    /// <summary>Writes the line, unless it tells only of a wait or a tween that ended with its lifetime.</summary>
    public static void Write(LogLine line)
    {
        if (line.Exception is { } failure && Lifetime.IsEnd(failure))
            return;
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
