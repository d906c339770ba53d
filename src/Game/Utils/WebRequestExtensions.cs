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

    public static string CacheDirectory => AssetSystem.Current.CacheFolder;

    public static string ImageCacheDirectory => Path.Combine(CacheDirectory, "Images");

    public static string AudioCacheDirectory => Path.Combine(CacheDirectory, "Audio");

    public static async Task<Sprite?> DownloadImage(string? url, bool logErrors = true) =>
        Parse(url, logErrors) is { } uri ? await DownloadImage(uri, logErrors) : null;

    public static async Task<AudioClip?> DownloadAudio(string? url, bool logErrors = true) =>
        Parse(url, logErrors) is { } uri ? await DownloadAudio(uri, logErrors) : null;

    public static async Task<Sprite?> DownloadImage(Uri uri, bool logErrors = true)
    {
        try
        {
            var path = Path.Combine(ImageCacheDirectory, GetCacheKey(uri));
            if (File.Exists(path) && await LoadSpriteFromFile(path, logErrors) is { } cached)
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
            var path = Path.Combine(AudioCacheDirectory, GetCacheKey(uri));
            if (File.Exists(path) && await LoadAudioClipFromFile(path, logErrors) is { } cached)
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

    private static Task<Sprite?> LoadSpriteFromFile(string filePath, bool logErrors) =>
        Try(() => new Sprite(ReadPixels(SafeFile.Read(filePath, MaxCachedBytes))), $"Failed to load cached image from {filePath}", logErrors);

    private static Task<AudioClip?> LoadAudioClipFromFile(string filePath, bool logErrors) => Try(
        () => AudioClip.Decode(SafeFile.Read(filePath, MaxCachedBytes), Path.GetFileName(filePath)),
        $"Failed to load cached audio from {filePath}",
        logErrors);

    private static Task CacheImage(Sprite sprite, string filePath, bool logErrors) =>
        Try(() => Store(filePath, WritePixels(sprite.Image)), $"Failed to cache image to {filePath}", logErrors);

    private static Task CacheAudio(byte[] audioData, string filePath, bool logErrors) =>
        Try(() => Store(filePath, audioData), $"Failed to cache audio to {filePath}", logErrors);

    private static string Store(string filePath, byte[] bytes)
    {
        SafeFile.Write(filePath, bytes);
        return filePath;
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
