using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlecove.Tellmoor.Tests.Server;

/// <summary>An HTTP listener on a bare socket, so that a test sees the request as it was sent and can break off the reply.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Thread _thread;
    private volatile byte[] _reply = [];

    public LoopbackServer()
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public string Url { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Until this is called, the server hangs up without a word.</summary>
    public void Answer(string text, int status = 200, int missingBytes = 0) => _reply = Encoding.UTF8.GetBytes(
        $"HTTP/1.1 {status} Status\r\nConnection: close\r\n"
        + $"Content-Length: {Encoding.UTF8.GetByteCount(text) + missingBytes}\r\n\r\n{text}");

    public void Dispose()
    {
        _listener.Dispose();
        _thread.Join();
    }

    private static Request Read(Stream stream)
    {
        // Latin-1 reads one character for each byte, which is what Content-Length counts.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var line = reader.ReadLine() ?? "";
        var headers = new Dictionary<string, string>();
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers.Add(name, value);

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return new Request(line.Replace(" HTTP/1.1", ""), headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private void Serve()
    {
        while (Accept() is { } client)
        {
            using (client)
            {
                Requests.Enqueue(Read(client.GetStream()));
                client.GetStream().Write(_reply);
            }
        }
    }

    private TcpClient? Accept()
    {
        try
        {
            return _listener.AcceptTcpClient();
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
        {
            return null;
        }
    }

    public sealed record Request(string Line, Dictionary<string, string> Headers, string Body);
}
