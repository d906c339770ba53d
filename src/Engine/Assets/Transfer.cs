using System.Security.Cryptography;

namespace Brindlecove.Engine.Assets;

/// <summary>One file on its way into the cache. It is written beside its place and moved there only when whole and sound.</summary>
internal sealed class Transfer
{
    private long _bytes;

    // Shared by all who ask for the file, so its await carries none of theirs.
    public Transfer(Uri address, FolderRoot cache, string name, CatalogEntry? expected) =>
        Completion = Lifetime.Unowned.Run(
            () => Background.Download(closing => cache.WriteAsync(name, file => Receive(address, file, expected, closing))));

    public Task Completion { get; }

    public long Bytes => Interlocked.Read(ref _bytes);

    private async Task Receive(Uri address, Stream file, CatalogEntry? expected, CancellationToken closing)
    {
        await Http.Copy(address, file, expected?.Size ?? Http.MaxBytes, bytes => Interlocked.Exchange(ref _bytes, bytes), closing);
        file.Flush();
        file.Position = 0;
        if (expected is not null && Convert.ToHexStringLower(SHA256.HashData(file)) != expected.Hash)
            throw new InvalidDataException($"{expected.Key} does not have the hash that the catalog gives.");
    }
}
