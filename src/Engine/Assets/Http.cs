using System.Net;

namespace Brindlecove.Engine.Assets;

/// <summary>Downloads that give up on a silent host, however long a flowing one takes.</summary>
public static class Http
{
    internal const long MaxBytes = 256 << 20;

    private static readonly TimeSpan MaxSilence = TimeSpan.FromSeconds(20);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    });

    internal static bool IsWeb(Uri address) => address.Scheme is "http" or "https";

    public static Task<byte[]> Get(Uri address) => Background.Track(Task.Run(async () =>
    {
        using var body = new MemoryStream();
        await Copy(address, body, MaxBytes);
        return body.ToArray();
    }));

    internal static async Task Copy(Uri address, Stream target, long maxBytes, Action<long>? progress = null)
    {
        using var silence = new CancellationTokenSource(MaxSilence);
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token);
            var buffer = new byte[64 << 10];
            for (long total = 0; await body.ReadAsync(buffer, silence.Token) is > 0 and var count;)
            {
                total += count;
                if (total > maxBytes)
                    throw new InvalidDataException($"{address} is longer than {maxBytes} bytes.");

                target.Write(buffer, 0, count);
                progress?.Invoke(total);
                silence.CancelAfter(MaxSilence);
            }
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"{address.Host} does not answer.");
        }
    }
}
