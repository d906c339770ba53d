namespace Brindlecove.Tellmoor.Utils;

/// <summary>The links that come from outside: the one that the game was started with, and those handed to it while it runs.</summary>
public sealed class LinkActivation(string launchUrl)
{
    private bool _isHolding = true;
    private string? _held;

    /// <summary>Empty when there was none, and once a start-up has opened it.</summary>
    public string LaunchUrl { get; private set; } = launchUrl;

    public Action<string>? Receiver { get; set; }

    public void Activate(string url)
    {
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
}
