using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>A decoded picture. It is never disposed: it lasts while anything shows it, whoever has released it.</summary>
public sealed class Sprite
{
    public Sprite(SKImage image, string name = "")
    {
        (Image, Name, Width, Height) = (image, name, image.Width, image.Height);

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

    private long Bytes => 4L * Width * Height;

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

    public override string ToString() => Name;
}
