using System.ComponentModel;
using System.Diagnostics;

namespace Brindlecove.Platform.Local;

/// <summary>Shows a notification through the desktop's own notifier, on Linux and macOS.</summary>
public sealed class SystemNotifier(string appName, Action<string> log)
{
    private const string MacScript = "display notification (item 2 of argv) with title (item 1 of argv)";

    public void Show(Notification notification)
    {
        // The texts travel as arguments after "--", so neither a shell nor the notifier reads them as instructions.
        var command = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", "on run argv", "-e", MacScript, "-e", "end run"])
            : new ProcessStartInfo("notify-send", ["--app-name", appName]);
        command.ArgumentList.Add("--");
        command.ArgumentList.Add(notification.Title);
        command.ArgumentList.Add(notification.Text);
        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception e)
        {
            log($"No system notifier: {e.Message}");
        }
    }
}
