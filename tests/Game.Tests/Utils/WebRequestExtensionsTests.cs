/*
 * Downloads pictures and sounds from a local TestHost and checks what comes back, what is cached
 * and how often the host was asked. Each test opens its content before downloading, because the
 * image cache lies under the cache folder of the current AssetSystem. Bad downloads must give
 * null, log an error and leave no image cache behind.
 */
using SkiaSharp;
using static Brindlecove.Tellmoor.Utils.WebRequestExtensions;

namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class WebRequestExtensionsTests
{
    private static string ImageCache => AssetSystem.Current.CacheFolder.PathOf("Images");

    [Fact]
    public void A_picture_is_downloaded_once_and_again_only_when_its_cache_file_is_damaged()
    {
        using var loop = new TestLoop();
        using var content = new TestContent().AddPicture("photo.png", 3, 2).Open();
        using var host = new TestHost(content.Folder);
        var url = $"{host.Address}photo.png";

        loop.Run(DownloadImage(url));
        // The second call has to be answered from the cache; the single request checked below
        // proves it.
        using var cached = SKBitmap.FromImage(loop.Run(DownloadImage(url))!.Image);

        Assert.Equal((3, 2, SKColors.Teal), (cached.Width, cached.Height, cached.GetPixel(2, 1)));
        Assert.Single(host.Requests);
        var path = Assert.Single(Directory.GetFiles(ImageCache));
        // The name is 43 characters of URL-safe Base64, the length that 32 bytes take without
        // padding, so no part of the address can upset the file system.
        Assert.Matches("^[A-Za-z0-9_-]{43}$", Path.GetFileName(path));

        var whole = File.ReadAllBytes(path);
        // The file is cut to 7 bytes, cut to 16 bytes, and kept at full length with its first two
        // bytes overwritten.
        foreach (byte[] damaged in new[] { whole[..7], whole[..16], [0xFF, 0xFF, .. whole[2..]] })
        {
            File.WriteAllBytes(path, damaged);
            Assert.Equal(3, loop.Run(DownloadImage(url))?.Width);
            // The fresh download must also have replaced the damaged file, byte for byte.
            Assert.Equal(whole, File.ReadAllBytes(path));
        }

        loop.ExpectError("[.LoadSpriteFromFile()] Failed to load cached image from");
    }

    [Fact]
    public void A_sound_is_downloaded_once()
    {
        using var loop = new TestLoop();
        using var content = new TestContent().AddSound("voice.wav", seconds: 2).Open();
        using var host = new TestHost(content.Folder);

        loop.Run(DownloadAudio($"{host.Address}voice.wav"));

        // The length is in seconds and matches the sound that was made, so the cached copy is
        // playable and not merely present.
        Assert.Equal(2, loop.Run(DownloadAudio($"{host.Address}voice.wav"))?.Length);
        Assert.Single(host.Requests);
    }

    [Theory]
    [InlineData(Endless.Plain)]
    [InlineData(Endless.Inflating)]
    public void A_picture_without_end_is_refused_at_its_limit_and_read_no_further(Endless endless)
    {
        using var loop = new TestLoop();
        using var content = new TestContent().Open();
        using var host = new TestHost(content.Folder) { Endless = { ["banner.png"] = endless } };

        Assert.Null(loop.Run(DownloadImage($"{host.Address}banner.png")));

        loop.ExpectError("banner.png is longer than 16777216 bytes");
        // The limit is 16 MiB. At least that much must have been sent, and the plain stream must
        // stop within 64 MiB; the inflating one need only stop before its end.
        Assert.InRange(host.SentUntilHungUp("banner.png"), 16 << 20, endless == Endless.Plain ? 64 << 20 : TestHost.EndlessLength - 1);
        Assert.False(Directory.Exists(ImageCache));
    }

    [Fact]
    public void A_small_picture_that_declares_more_pixels_than_a_shown_one_can_have_is_refused_undecoded()
    {
        using var loop = new TestLoop();
        using var content = new TestContent().Open();
        // 16384 by 16384 is 268435456 pixels, 64 times the limit, declared by a file of 28 bytes.
        // A limit on the length of the download alone would let it through.
        using var host = new TestHost(content.Folder) { Files = { ["huge.webp"] = LosslessWebPHeader(16384, 16384) } };

        Assert.Null(loop.Run(DownloadImage($"{host.Address}huge.webp")));

        loop.ExpectError("has 16384x16384 pixels, more than 4194304");
    }

    [Theory]
    [InlineData(" ", "URL is empty")]
    [InlineData("example.com/a.png", "URL is not well formed: example.com/a.png")]
    [InlineData("{host}a b.png", "URL is not well formed")]
    [InlineData("{host}missing.png", "Failed to download image")]
    [InlineData("{host}catalog.json", "Failed to download image")]
    public void A_failure_gives_nothing_and_is_logged_only_on_request(string url, string error)
    {
        using var loop = new TestLoop();
        using var content = new TestContent().Open();
        using var host = new TestHost(content.Folder);
        // The rows hold a placeholder because the host's address is known only once it runs.
        url = url.Replace("{host}", $"{host.Address}");

        // The silent call comes first, so the empty log can be checked before the second call
        // writes to it.
        Assert.Null(loop.Run(DownloadImage(url, logErrors: false)));
        Assert.Empty(loop.Log);
        Assert.Null(loop.Run(DownloadImage(url, logErrors: true)));
        loop.ExpectError($"[.DownloadImage()] {error}");
        Assert.False(Directory.Exists(ImageCache));
    }

    /// <summary>The start of a lossless WebP file: its size, and no pixels.</summary>
    private static byte[] LosslessWebPHeader(int width, int height)
    {
        // Lossless WebP stores each side less one in 14 bits, the width lowest. A side of 16384
        // becomes 16383, the largest value that fits.
        var bits = (uint)(width - 1) | ((uint)(height - 1) << 14);
        // The signature byte, four bytes of size and three zeros make 8 bytes, an even length, so
        // the chunk needs no padding.
        byte[] image = [0x2F, .. BitConverter.GetBytes(bits), 0, 0, 0];
        byte[] chunk = [.. "VP8L"u8, .. BitConverter.GetBytes(image.Length), .. image];
        // The RIFF length counts the "WEBP" mark and the chunk: 4 + 16 = 20.
        return [.. "RIFF"u8, .. BitConverter.GetBytes(chunk.Length + 4), .. "WEBP"u8, .. chunk];
    }
}
