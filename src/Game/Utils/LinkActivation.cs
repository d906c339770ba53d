using System.Text;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>
/// The links that come from outside: the one that the game was started with, and those handed to it while it runs. One longer than
/// <see cref="LongestLink"/> is dropped, wherever it came from, and reaches neither the log nor the events whole; so is a referrer
/// that the game was first started with (<see cref="Admit"/>).
/// </summary>
public sealed class LinkActivation(string launchUrl)
{
    /// <summary>In UTF-8 bytes: far longer than any link of the game, and short enough to read in no time.</summary>
    public const int LongestLink = 4096;

    // As much of a dropped link as the log shows.
    private const int ShownPart = 100;

    private bool _isHolding = true;
    private string? _held;

    /// <summary>Empty when there was none, and once a start-up has opened it.</summary>
    public string LaunchUrl { get; private set; } = Admit(launchUrl) ?? "";

    public Action<string>? Receiver { get; set; }

    public void Activate(string url)
    {
        if (Admit(url) is null)
            return;

        if (_isHolding)
            _held = url;
        else
            Receiver?.Invoke(url);
    }

    /// <summary>Keeps the newest link back, so that none takes the player past the start-up's gates.</summary>
    public void Hold() => _isHolding = true;

    /// <summary>Called when the first scene is up.</summary>
    public void Release()
    {
        var held = _held;
        (_isHolding, _held, LaunchUrl) = (false, null, "");
        if (held is not null)
            Activate(held);
    }

    /// <summary>Drops a text from outside that is longer than <see cref="LongestLink"/>: cut, it would be another link.</summary>
    /// <param name="what">Names the text in the log.</param>
    /// <returns>The text, or null for one that is too long, which is logged.</returns>
    public static string? Admit(string url, string what = "link")
    {
        var length = Encoding.UTF8.GetByteCount(url);
        if (length <= LongestLink)
            return url;

        LogWarning($"A {what} of {length} bytes, longer than {LongestLink}, was ignored: {url[..ShownPart]}…");
        return null;
    }
}
