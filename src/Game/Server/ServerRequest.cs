using System.Text;

namespace Brindlecove.Tellmoor.Server;

/// <summary>One HTTP request and, once it is complete, its whole reply.</summary>
internal sealed class ServerRequest(HttpMethod method, string url, string authorization, string? body)
{
    private static readonly HttpClient Client =
        new(new SocketsHttpHandler { UseCookies = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    public HttpMethod Method => method;

    public string Url => url;

    /// <summary>0 while there is no reply.</summary>
    public int Status { get; private set; }

    /// <summary>As much of the reply as arrived.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Why there was no reply, or only part of one.</summary>
    public string? TransportFailure { get; private set; }

    public bool HasSucceeded => TransportFailure is null && Status < 400;

    public async Task Exchange()
    {
        using var message = CreateMessage();
        using var received = new MemoryStream();
        try
        {
            using var reply = await Background.Track(Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead));
            Status = (int)reply.StatusCode;
            await Background.Track(reply.Content.CopyToAsync(received));
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException)
        {
            TransportFailure = failure.Message;
        }

        Text = Encoding.UTF8.GetString(received.GetBuffer(), 0, (int)received.Length).TrimStart('\uFEFF');
    }

    private HttpRequestMessage CreateMessage()
    {
        // "Content-Type" goes out with every request, and only content can carry it: a request without a body has an empty one.
        var content = new ByteArrayContent(string.IsNullOrWhiteSpace(body) ? [] : Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = new("application/json");
        var message = new HttpRequestMessage(method, url) { Content = content };
        if (authorization.Length > 0)
            message.Headers.TryAddWithoutValidation("Authorization", authorization);
        return message;
    }
}
