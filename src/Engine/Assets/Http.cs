using System.Net;
using System.Net.Sockets;

namespace Brindlecove.Engine.Assets;

/// <summary>
/// Downloads that give up on a host that falls silent or only trickles, however long a flowing one takes: every stretch of
/// <see cref="MaxSilence"/> must bring <see cref="MinBytesPerStretch"/> bytes or the end of the file.
/// </summary>
public static class Http
{
    internal const long MaxBytes = 256 << 20;

    private const int MinBytesPerStretch = 16 << 10;

    private static readonly TimeSpan MaxSilence = TimeSpan.FromSeconds(20);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    });

    internal static bool IsWeb(Uri address) => address.Scheme is "http" or "https";

    /// <summary>Whether a download failed on its way, rather than on what arrived.</summary>
    public static bool IsConnectionFailure(Exception exception) => exception switch
    {
        HttpRequestException or HttpIOException or TimeoutException or IOException { InnerException: SocketException } => true,
        AggregateException { InnerExceptions: [var inner] } => IsConnectionFailure(inner),
        _ => false,
    };

    /// <summary>A body that is small enough to be held whole: it is held only up to its limit, and refused there.</summary>
    /// <param name="maxBytes">A longer body fails the download, counted as it arrives after any decompression.</param>
    /// <param name="abandon">Ends the download with an <see cref="OperationCanceledException"/>.</param>
    public static Task<byte[]> Get(Uri address, int maxBytes, CancellationToken abandon = default)
    {
        return Background.Download(async closing =>
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(abandon, closing);
            using var body = new MemoryStream();
            await Copy(address, body, maxBytes, abandon: either.Token);
            return body.ToArray();
        });
    }

    internal static async Task Copy(
        Uri address, Stream target, long maxBytes, Action<long>? progress = null, CancellationToken abandon = default)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(abandon);
        silence.CancelAfter(MaxSilence);
        long stretch = 0;
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            if (response.Content.Headers.ContentLength > maxBytes)
                throw TooLong(address, maxBytes);
            await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token);
            var buffer = new byte[64 << 10];
            for (long total = 0; await body.ReadAsync(buffer, silence.Token) is > 0 and var count;)
            {
                total += count;
                if (total > maxBytes)
                    throw TooLong(address, maxBytes);

                target.Write(buffer, 0, count);
                progress?.Invoke(total);
                stretch += count;
                if (stretch >= MinBytesPerStretch)
                {
                    silence.CancelAfter(MaxSilence);
                    stretch = 0;
                }
            }
        }
        catch (OperationCanceledException) when (!abandon.IsCancellationRequested)
        {
            throw new TimeoutException(stretch == 0
                ? $"{address.Host} does not answer."
                : $"{address.Host} sent {stretch} bytes in {MaxSilence.TotalSeconds} s, too few to go on.");
        }
    }

    private static InvalidDataException TooLong(Uri address, long maxBytes) => new($"{address} is longer than {maxBytes} bytes.");
}
