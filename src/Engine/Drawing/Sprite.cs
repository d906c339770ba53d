using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>A decoded picture. It is never disposed: it lasts while anything shows it, whoever has released it.</summary>
public sealed class Sprite
{
    private const int SmallestHalf = 32;

    // The picture at half its size, at a quarter and so on. They are made where it is decoded, off the main thread.
    private readonly List<SKImage> _halves = [];

    public Sprite(SKImage image, string name = "")
    {
        (Image, Name, Width, Height) = (image, name, image.Width, image.Height);
        while (Math.Min(image.Width, image.Height) >= 2 * SmallestHalf)
            _halves.Add(image = Halve(image));

        // The pixels are native memory; without this the collector would see a few bytes and be in no hurry.
        GC.AddMemoryPressure(Bytes);
    }

    ~Sprite() => GC.RemoveMemoryPressure(Bytes);

    public SKImage Image { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public float AspectRatio => (float)Width / Height;

    private long Bytes => 4L * Width * Height * 4 / 3;

    /// <summary>Decodes a WebP, PNG or JPEG file, on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Sprite Decode(ReadOnlySpan<byte> file, string name = "")
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not a picture.");
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException($"{name} is a broken picture.");
        bitmap.SetImmutable();
        return new Sprite(SKImage.FromBitmap(bitmap), name);
    }

    /// <summary>The smallest copy that is at least that many pixels wide, from which plain filtering skips no pixel.</summary>
    public SKImage ImageFor(float width) => _halves.FindLast(half => half.Width >= width - 1) ?? Image;

    public override string ToString() => Name;

    private static SKImage Halve(SKImage image)
    {
        using var surface = SKSurface.Create(image.Info.WithSize(image.Width / 2, image.Height / 2));
        surface.Canvas.DrawImage(image, SKRect.Create(image.Width / 2, image.Height / 2), new SKSamplingOptions(SKFilterMode.Linear));
        return surface.Snapshot();
    }
}
