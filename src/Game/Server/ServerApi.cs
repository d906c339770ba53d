using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.Server;

/// <summary>
/// The base of the game server's area clients. Whatever the network or the server does comes back as a <see cref="Response{T}"/>, on
/// the main loop. Segments and queries go into the URL as they are.
/// </summary>
/// <param name="data">The connection settings, read anew for each request.</param>
/// <param name="segments">The area's path prefix.</param>
public abstract partial class ServerApi(GameServerData data, string segments)
{
    [GeneratedRegex(@"^[a-zA-Z0-9_-]{1,64}\z")]
    private static partial Regex SegmentPattern { get; }

    public static bool IsValidSegment(string? segment) => segment is not null && SegmentPattern.IsMatch(segment);

    /// <summary>An id as a URL needs it, whatever minus sign the player's culture uses.</summary>
    protected static string Digits(int id) => id.ToString(CultureInfo.InvariantCulture);

    protected Task<Response<T>> SendGet<T>(string? segment = null, string? query = null)
        where T : class => CreateRequest(HttpMethod.Get, segment, null, query).Send<T>();

    protected Task<Response<T>> SendPost<T>(string? segment = null, string? body = null, string? query = null)
        where T : class => CreateRequest(HttpMethod.Post, segment, body, query).Send<T>();

    protected Task<Response<T>> SendPut<T>(string? segment = null, string? body = null)
        where T : class => CreateRequest(HttpMethod.Put, segment, body, null).Send<T>();

    protected Task<Response<T>> SendDelete<T>(string? segment = null, string? body = null)
        where T : class => CreateRequest(HttpMethod.Delete, segment, body, null).Send<T>();

    private ServerRequest CreateRequest(HttpMethod method, string? segment, string? body, string? query)
    {
        var endpoint = GetEndPoint(segment);
        return new ServerRequest(method, string.IsNullOrWhiteSpace(query) ? endpoint : $"{endpoint}?{query}", data.Authorization, body);
    }

    private string GetEndPoint(string? segment)
    {
        var area = $"{data.BaseUrl.TrimEnd('/')}/{segments}";
        return string.IsNullOrEmpty(segment) ? area : $"{area}/{segment}";
    }
}
