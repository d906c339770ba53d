using System.Diagnostics.CodeAnalysis;
using System.Net;
using LinkAction = System.Func<System.Collections.Generic.IReadOnlyDictionary<string, string>, System.Threading.Tasks.Task<bool>>;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>Routes the links of the game's own scheme to their handlers, and reports each outcome.</summary>
public sealed class DeepLinkHandler(IGameEvents events)
{
    public const string Scheme = "tellmoorgame";

    private readonly Dictionary<string, LinkAction> _handlers = [];
    private Func<Task<string>>? _startUrl;

    public static bool TryGetDeepLink(string? url, [NotNullWhen(true)] out DeepLink? deepLink)
    {
        deepLink = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Scheme
            ? new DeepLink($"{Scheme}://{uri.Host}{uri.AbsolutePath.TrimEnd('/')}".ToLowerInvariant(), ParseQuery(uri.Query), url)
            : null;
        return deepLink is not null;
    }

    public void RegisterHandler(string url, LinkAction handler)
    {
        if (TryGetDeepLink(url, out var link))
            _handlers[link.Path] = handler;
        else
            LogError($"Invalid url: {url}", this);
    }

    public void RegisterStartURLHandler(Func<Task<string>> handler) => _startUrl = handler;

    public Task<string> GetStartURL() => (_startUrl ?? throw new InvalidOperationException("Start URL handler not registered"))();

    /// <summary>True when the link was handled. A text that is no link of the game opens the start link in its place.</summary>
    public async Task<bool> Open(string url)
    {
        if (TryGetDeepLink(url, out var link))
            return await Process(link);

        LogError($"Unknown deep link: {url}", this);
        return TryGetDeepLink(await GetStartURL(), out var start) && await Process(start);
    }

    private static Dictionary<string, string> ParseQuery(string query)
    {
        var parameters = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in (query.StartsWith('?') ? query[1..] : query).Split('&'))
        {
            if (pair.Split('=', StringSplitOptions.RemoveEmptyEntries) is [var key, var value])
                parameters[WebUtility.UrlDecode(key)] = WebUtility.UrlDecode(value);
        }

        return parameters;
    }

    private async Task<bool> Process(DeepLink link)
    {
        if (!_handlers.TryGetValue(link.Path, out var handler))
        {
            LogError($"Unknown deep link: {link.OriginalUrl}", this);
            return false;
        }

        try
        {
            var isHandled = await handler(link.Parameters);
            events.DeepLink(link.Path, link.Parameters, isHandled);
            return isHandled;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
            return false;
        }
    }

    /// <param name="Path">Scheme, host and path in lower case, without a trailing slash.</param>
    /// <param name="Parameters">The decoded query; names compare without regard to case.</param>
    public sealed record DeepLink(string Path, IReadOnlyDictionary<string, string> Parameters, string OriginalUrl);
}
