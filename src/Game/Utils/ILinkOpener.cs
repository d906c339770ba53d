/*
 * Opens an address outside the game by starting the system's own opener as a separate process,
 * after checking that the address is absolute and its scheme is listed.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Brindlecove.Tellmoor.Utils;

public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>Hands web, mail and game addresses to the system. Anything else it would run as a file, so that is refused.</summary>
public sealed class DefaultLinkOpener(Action<ProcessStartInfo>? start = null) : ILinkOpener
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto, DeepLinkHandler.Scheme];

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !Schemes.Contains(address.Scheme))
        {
            LogWarning($"Not a link that may be opened: {url}", this);
            return;
        }

        // The address is one item of the argument list, so spaces or quotes in it cannot split it
        // into further arguments.
        var command = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            (start ?? Start)(command);
        }
        catch (Win32Exception e)
        {
            LogWarning($"Nothing on this computer opens {address}: {e.Message}", this);
        }
    }

    /// <summary>
    /// Dispose frees only the handle; the started process runs on.
    /// </summary>
    private static void Start(ProcessStartInfo command) => Process.Start(command)?.Dispose();
}
