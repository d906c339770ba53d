using static SDL.SDL3;

namespace Brindlecove.Engine.Desktop;

public static unsafe class SystemLanguage
{
    /// <summary>The code of the language that the player reads best, such as "ru"; empty if the system does not say.</summary>
    public static string Read()
    {
        // These two outrank LANG on a Unix system, but SDL does not look at them.
        var locale = Variable("LC_ALL") ?? Variable("LC_MESSAGES") ?? Preferred();
        return string.Concat(locale.TakeWhile(char.IsAsciiLetterLower).Take(3));
    }

    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    private static string Preferred()
    {
        using var locales = SDL_GetPreferredLocales();
        return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) ?? "" : "";
    }
}
