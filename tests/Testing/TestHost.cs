using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlecove.Testing;

/// <summary>A static HTTP host for a folder, on the loopback interface, that can fail as real ones do.</summary>
public sealed class TestHost : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly string _folder;

    public TestHost(string folder)
    {
        _folder = folder;
        _listener.Start();
        Address = new Uri($"http://{_listener.LocalEndpoint}/");
        _ = Task.Run(Listen);
    }

    public enum Fault
    {
        None,
        Unavailable,
        CutOff,
        WrongBytes,
    }

    public Uri Address { get; }

    public Fault Failure { get; set; }

    /// <summary>Every answer stops half-way until this task has ended.</summary>
    public Task SecondHalf { get; set; } = Task.CompletedTask;

    /// <summary>The key whose answer comes one byte each 0.1 s for <see cref="TrickleSeconds"/>, and then all at once.</summary>
    public string? Trickled { get; set; }

    public double TrickleSeconds { get; set; } = 5;

    /// <summary>Answers given in place of the folder's files.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>The most that an endless answer sends before it ends by itself; one that was sent whole was never hung up on.</summary>
    public const long EndlessLength = 1L << 30;

    /// <summary>Keys whose answer has no length and no end: it goes on until the game hangs up, or for <see cref="EndlessLength"/> at most.</summary>
    public Dictionary<string, Endless> Endless { get; } = [];

    private ConcurrentDictionary<string, long> Sent { get; } = [];

    /// <summary>The keys that were asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose() => _listener.Dispose();

    /// <summary>
    /// The bytes, counted before any compression, that the endless answer to that key had sent when the game hung up. Compressed,
    /// that runs ahead of what the game read by all that the sockets hold, inflated, which can be most of the answer.
    /// </summary>
    public long SentUntilHungUp(string key) =>
        SpinWait.SpinUntil(() => Sent.ContainsKey(key), TimeSpan.FromSeconds(30)) ? Sent[key] : throw new TimeoutException($"{key} is still being sent.");

    private async Task Listen()
    {
        while (true)
            _ = Answer(await _listener.AcceptSocketAsync());
    }

    private async Task Answer(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        using var request = new StreamReader(stream);
        var key = Uri.UnescapeDataString((await request.ReadLineAsync())!.Split(' ')[1][1..]);
        while (await request.ReadLineAsync() is not (null or ""))
        {
        }

        Requests.Enqueue(key);
        if (Endless.TryGetValue(key, out var endless))
        {
            await SendEndlessly(stream, key, endless);
            return;
        }

        var path = Path.Combine(_folder, key);
        var status = Failure == Fault.Unavailable ? 503 : Files.ContainsKey(key) || File.Exists(path) ? 200 : 404;
        var body = status != 200 ? [] : Files.TryGetValue(key, out var given) ? given : await File.ReadAllBytesAsync(path);
        if (Failure == Fault.WrongBytes)
            Array.Reverse(body);

        var head = $"HTTP/1.1 {status} \r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        if (key == Trickled)
        {
            await Trickle(stream, body);
            return;
        }

        await stream.WriteAsync(body.AsMemory(..(body.Length / 2)));
        await SecondHalf;
        if (Failure != Fault.CutOff)
            await stream.WriteAsync(body.AsMemory((body.Length / 2)..));
    }

    private async Task SendEndlessly(NetworkStream stream, string key, Endless endless)
    {
        var zipped = endless == Testing.Endless.Inflating;
        var head = $"HTTP/1.1 200 \r\n{(zipped ? "Content-Encoding: gzip\r\n" : "")}Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        var block = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("{\"entries\":[", 1 << 12)));
        long sent = 0;
        try
        {
            await using var body = zipped ? new GZipStream(stream, CompressionLevel.Optimal, leaveOpen: true) : (Stream)stream;
            for (; sent < EndlessLength; sent += block.Length)
                await body.WriteAsync(block);
        }
        catch (IOException)
        {
            // The game hung up.
        }
        finally
        {
            Sent[key] = sent;
        }
    }

    private async Task Trickle(NetworkStream stream, byte[] body)
    {
        var sent = 0;
        try
        {
            for (var end = DateTime.UtcNow.AddSeconds(TrickleSeconds); sent < body.Length && DateTime.UtcNow < end; sent++)
            {
                await stream.WriteAsync(body.AsMemory(sent, 1));
                await Task.Delay(100);
            }

            await stream.WriteAsync(body.AsMemory(sent..));
        }
        catch (IOException)
        {
            // The game gave up on it.
        }
    }
}

/// <summary>How an answer without end comes.</summary>
public enum Endless
{
    /// <summary>As plain bytes.</summary>
    Plain,

    /// <summary>As a small gzip stream that inflates without end.</summary>
    Inflating,
}
