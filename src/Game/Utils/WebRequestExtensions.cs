using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>Downloads pictures and sounds from the web and keeps them on disk for good. Every failure gives null.</summary>
public static class WebRequestExtensions
{
    // Pictures and sounds are held whole to be decoded: what is larger than any of them could be is refused as it arrives.
    private const int MaxBytes = 16 << 20;

    // A small file can declare a picture of hundreds of millions of pixels; one shown from an address is never beyond this.
    private const long MaxPixels = 2048 * 2048;

    // A cached picture is written anew by the game, and may come out larger than it arrived; what is not one is refused when read.
    private const long MaxCachedBytes = 4 * MaxBytes;

    private static FolderRoot Cache => AssetSystem.Current.CacheFolder;

    public static async Task<Sprite?> DownloadImage(string? url, bool logErrors = true) =>
        Parse(url, logErrors) is { } uri ? await DownloadImage(uri, logErrors) : null;

    public static async Task<AudioClip?> DownloadAudio(string? url, bool logErrors = true) =>
        Parse(url, logErrors) is { } uri ? await DownloadAudio(uri, logErrors) : null;

    public static async Task<Sprite?> DownloadImage(Uri uri, bool logErrors = true)
    {
        try
        {
            var path = $"Images/{GetCacheKey(uri)}";
            if (Cache.HoldsFile(path) && await LoadSpriteFromFile(path, logErrors) is { } cached)
                return cached;

            var body = await Http.Get(uri, MaxBytes);
            var sprite = await Background.Run(() => Decode(body, Path.GetFileName(path)));
            await CacheImage(sprite, path, logErrors);
            return sprite;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            Complain($"Failed to download image: {e.Message}", logErrors);
            return null;
        }
    }

    public static async Task<AudioClip?> DownloadAudio(Uri uri, bool logErrors = true)
    {
        try
        {
            var path = $"Audio/{GetCacheKey(uri)}";
            if (Cache.HoldsFile(path) && await LoadAudioClipFromFile(path, logErrors) is { } cached)
                return cached;

            var body = await Http.Get(uri, MaxBytes);
            var clip = await Background.Run(() => AudioClip.Decode(body, Path.GetFileName(path)));
            await CacheAudio(body, path, logErrors);
            return clip;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            Complain($"Failed to download audio: {e.Message}", logErrors);
            return null;
        }
    }

    private static Sprite Decode(byte[] body, string name)
    {
        using (var data = SKData.CreateCopy(body))
        using (var codec = SKCodec.Create(data))
        {
            if (codec?.Info is { } info && (long)info.Width * info.Height > MaxPixels)
                throw new InvalidDataException($"{name} has {info.Width}x{info.Height} pixels, more than {MaxPixels}.");
        }

        return Sprite.Decode(body, name);
    }

    private static string GetCacheKey(Uri url) => Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(url.ToString())));

    private static Uri? Parse(string? url, bool logErrors, [CallerMemberName] string methodName = "")
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsWellFormedOriginalString())
            return uri;

        Complain(string.IsNullOrWhiteSpace(url) ? "URL is empty" : $"URL is not well formed: {url}", logErrors, methodName);
        return null;
    }

    // The names are within the cache folder; what is logged is the whole path.
    private static Task<Sprite?> LoadSpriteFromFile(string name, bool logErrors) =>
        Try(() => new Sprite(ReadPixels(Cache.Read(name, MaxCachedBytes))), $"Failed to load cached image from {Cache.PathOf(name)}", logErrors);

    private static Task<AudioClip?> LoadAudioClipFromFile(string name, bool logErrors) => Try(
        () => AudioClip.Decode(Cache.Read(name, MaxCachedBytes), Path.GetFileName(name)),
        $"Failed to load cached audio from {Cache.PathOf(name)}",
        logErrors);

    private static Task CacheImage(Sprite sprite, string name, bool logErrors) =>
        Try(() => Store(name, WritePixels(sprite.Image)), $"Failed to cache image to {Cache.PathOf(name)}", logErrors);

    private static Task CacheAudio(byte[] audioData, string name, bool logErrors) =>
        Try(() => Store(name, audioData), $"Failed to cache audio to {Cache.PathOf(name)}", logErrors);

    private static string Store(string name, byte[] bytes)
    {
        Cache.Write(name, bytes);
        return name;
    }

    // A cached picture is its width, height, pixel format and byte count as 32-bit integers, and then its raw pixels.
    private static byte[] WritePixels(SKImage image)
    {
        using var bitmap = new SKBitmap(image.Width, image.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        int[] header = [bitmap.Width, bitmap.Height, (int)bitmap.ColorType, bitmap.ByteCount];
        return [.. header.SelectMany(BitConverter.GetBytes), .. bitmap.GetPixelSpan()];
    }

    private static SKImage ReadPixels(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        var info = new SKImageInfo(reader.ReadInt32(), reader.ReadInt32(), (SKColorType)reader.ReadInt32(), SKAlphaType.Premul);
        var length = reader.ReadInt32();
        var pixels = file.AsSpan((int)reader.BaseStream.Position);
        var isSound = info is { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888, Width: > 0, Height: > 0 }
            && length == pixels.Length && length == info.BytesSize64;
        return isSound ? SKImage.FromPixelCopy(info, pixels) : throw new InvalidDataException("The pixels do not fit the header.");
    }

    private static async Task<T?> Try<T>(Func<T> fileWork, string failure, bool logErrors, [CallerMemberName] string methodName = "")
        where T : class
    {
        try
        {
            return await Background.Run(fileWork);
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            Complain($"{failure}: {e.Message}", logErrors, methodName);
            return null;
        }
    }

    private static void Complain(string message, bool logErrors, [CallerMemberName] string methodName = "")
    {
        if (logErrors)
            LogError(message, null, methodName);
    }
}
