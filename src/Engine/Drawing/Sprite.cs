using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>
/// A picture. It is never disposed: it lasts while anything shows it, whoever has released it. A loaded one holds for good only its
/// file and a thumbnail; larger copies are decoded at the size shown and stay for as long as the <see cref="SpriteCache"/> lets them.
/// </summary>
public sealed class Sprite
{
    /// <summary>
    /// The longest side of a picture that is decoded. The game draws none larger than its canvas, 1920 units at the longest, and a
    /// window draws those at about two pixels a unit at most; yet a file of a few hundred kilobytes can declare hundreds of millions
    /// of pixels.
    /// </summary>
    public const int LargestSide = 4096;

    private const int ThumbnailSide = 128;
    private const int SmallestSide = 32;

    // Each copy is half the size of the one before it, and the last is never dropped.
    private readonly List<SKImage> _copies;
    private readonly byte[]? _file;
    private Task _sharpening = Task.CompletedTask;

    public Sprite(SKImage image, string name = "")
        : this(image, image.Info.Size, file: null, name)
    {
    }

    private Sprite(SKImage image, SKSizeI size, byte[]? file, string name) =>
        (_copies, Width, Height, _file, Name) = (WithHalves(image), size.Width, size.Height, file, name);

    /// <summary>The largest copy at hand. It may be dropped by the next frame, so it is not to be kept.</summary>
    public SKImage Image => _copies[0];

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public float AspectRatio => (float)Width / Height;

    /// <summary>The pixels that <see cref="Shrink"/> would free.</summary>
    internal int SparePixels => _copies.Take(SpareCopies).Sum(copy => copy.Width * copy.Height);

    private int SpareCopies => _copies.SkipLast(1).Count(copy => Math.Max(copy.Width, copy.Height) > ThumbnailSide);

    /// <summary>Decodes a WebP, PNG or JPEG file, on any thread, and keeps all its pixels.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture, or one larger than <see cref="LargestSide"/>.</exception>
    public static Sprite Decode(ReadOnlySpan<byte> file, string name = "")
    {
        using var codec = OpenCodec(file, name);
        return new Sprite(ReadPixels(codec, scale: 1, name), name);
    }

    public override string ToString() => Name;

    /// <summary>Like <see cref="Decode"/>, but only as sharp as a window with that many pixels to a canvas unit needs it.</summary>
    internal static Sprite Load(byte[] file, string name, float pixelScale)
    {
        using var codec = OpenCodec(file, name);
        return new Sprite(ReadPixels(codec, pixelScale, name), codec.Info.Size, file, name);
    }

    /// <summary>The smallest copy that is at least that many pixels wide, from which plain filtering skips no pixel.</summary>
    /// <param name="sharpened">Called in a later frame if no copy was wide enough, when it is worth asking again.</param>
    internal SKImage ImageFor(float width, Action sharpened)
    {
        var enough = _copies.FindLast(copy => copy.Width >= Math.Min(width - 1, Width));
        if (_file is null)
            return enough ?? Image;

        SpriteCache.Current.NoteUse(this);
        if (enough is null)
            Sharpen(_file, width / Width, sharpened).Forget();
        return enough ?? Image;
    }

    /// <summary>Ends when there is a copy at least that many pixels wide, decoding one off the main thread if there is none yet.</summary>
    internal Task SharpenFor(float width)
    {
        if (_file is null || _copies.Exists(copy => copy.Width >= Math.Min(width - 1, Width)))
            return Task.CompletedTask;
        if (_sharpening.IsCompleted)
            _sharpening = Redecode(_file, width / Width);
        return _sharpening;
    }

    internal void Shrink() => Drop(SpareCopies);

    // The size is the header's, read before any pixel is decoded.
    private static SKCodec OpenCodec(ReadOnlySpan<byte> file, string name)
    {
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not a picture.");
        if (codec.Info is { Width: <= LargestSide, Height: <= LargestSide })
            return codec;

        var size = codec.Info.Size;
        codec.Dispose();
        throw new InvalidDataException($"{name} is a picture of {size.Width}x{size.Height} pixels, over {LargestSide} on a side.");
    }

    private static SKImage ReadPixels(SKCodec codec, float scale, string name)
    {
        // WebP can be decoded at any size; the other formats offer only a few, which may be too small.
        var size = codec.EncodedFormat == SKEncodedImageFormat.Webp ? codec.GetScaledDimensions(scale) : codec.Info.Size;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException($"{name} is a broken picture.");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static List<SKImage> WithHalves(SKImage image)
    {
        List<SKImage> copies = [image];
        while (Math.Min(image.Width, image.Height) >= 2 * SmallestSide)
            copies.Add(image = Halve(image));
        return copies;
    }

    private static SKImage Halve(SKImage image)
    {
        using var surface = SKSurface.Create(image.Info.WithSize(image.Width / 2, image.Height / 2));
        surface.Canvas.DrawImage(image, SKRect.Create(image.Width / 2, image.Height / 2), new SKSamplingOptions(SKFilterMode.Linear));
        return surface.Snapshot();
    }

    private async Task Sharpen(byte[] file, float scale, Action sharpened)
    {
        // The sharper copies are the picture's, whoever asked for them first.
        if (_sharpening.IsCompleted)
            _sharpening = Lifetime.Unowned.Run(() => Redecode(file, scale));
        await _sharpening;
        sharpened();
    }

    private async Task Redecode(byte[] file, float scale)
    {
        var sharper = await Background.Run(() => Load(file, Name, scale));
        Drop(_copies.Count);
        _copies.AddRange(sharper._copies);
        SpriteCache.Current.NoteUse(this);
    }

    private void Drop(int count)
    {
        foreach (var copy in _copies.Take(count))
            copy.Dispose();
        _copies.RemoveRange(0, count);
    }
}
