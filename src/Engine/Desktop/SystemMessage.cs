using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindlecove.Engine.Desktop;

/// <summary>A box of the system's that says why the game cannot start, for a player who started it from an icon and sees no terminal.</summary>
public static class SystemMessage
{
    /// <summary>
    /// Waits until the player closes the box. Where there is no display to show it on, it returns at once. A request from the system
    /// to end, such as SIGTERM, ends the process meanwhile with exit code 1.
    /// </summary>
    /// <returns>Whether the box was shown.</returns>
    public static unsafe bool ShowError(string title, string message)
    {
        if (!HasDisplay())
            return false;

        // The box holds the main thread in the window library's own loop. The JIT's runtime ends at such a request by itself, but a
        // natively compiled one only notes it, and would wait for the player.
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndAtOnce);
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndAtOnce);
        using var sighup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndAtOnce);

        // Started, the window library draws the box with the system's fonts and icon.
        GameWindow.ChooseVideoDriver();
        var isStarted = SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) != 0;
        if (!isStarted && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;

        var isShown = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
        if (!isStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return isShown;
    }

    private static void EndAtOnce(PosixSignalContext context) => Environment.Exit(1);

    private static bool HasDisplay() => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
}
