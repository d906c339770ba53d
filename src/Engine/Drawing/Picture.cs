using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>
/// Shows a sprite. A picture has no size of its own, so one that arrives late moves nothing: give it a size or let it stretch.
/// </summary>
public class Picture(Sprite? sprite = null, Fit fit = Fit.Contain) : Node, IFitted
{
    private const float BlurPixels = 2.5f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly SKColorFilter Greyscale = SKColorFilter.CreateColorMatrix(
    [
        0.21f, 0.72f, 0.07f, 0, 0,
        0.21f, 0.72f, 0.07f, 0, 0,
        0.21f, 0.72f, 0.07f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    // Scaling, rounding and blurring are done once, into a print of the size shown; a frame only copies that.
    private SKImage? _print;
    private Recipe _printed;

    public Sprite? Sprite { get; set => SetVisual(ref field, value); } = sprite;

    public Fit Fit { get; set => SetVisual(ref field, value); } = fit;

    /// <summary>The point that stays in view when the sprite covers: (0, 0) is its top left corner, (1, 1) its bottom right.</summary>
    public Vector2 Focus { get; set => SetVisual(ref field, value); } = new(0.5f);

    /// <summary>Multiplies the sprite's colours; its alpha fades the picture.</summary>
    public Color Tint { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>The blur's radius in canvas units.</summary>
    public float Blur { get; set => SetVisual(ref field, value); }

    public bool IsGreyscale { get; set => SetVisual(ref field, value); }

    /// <summary>
    /// Ends when the sprite is at hand as sharp as this picture, as laid out now, shows it; so that its first print, drawn as soon as
    /// it is set, is not a blurred one that is printed again a few frames later.
    /// </summary>
    public Task SharpenAhead(Sprite sprite)
    {
        var place = Fit.Place(sprite.Size, Bounds, Focus);
        return place.Width > 0 ? sprite.SharpenFor(place.Width * Loop.Stage.PixelScale) : Task.CompletedTask;
    }

    protected override void OnDisable() => DropPrint();

    protected override void Draw(SKCanvas canvas)
    {
        var scale = Loop.Stage.PixelScale;
        var pixels = new SKSizeI((int)MathF.Round(Size.X * scale), (int)MathF.Round(Size.Y * scale));
        if (Sprite is null || Tint.A <= 0 || pixels.Width <= 0 || pixels.Height <= 0 || canvas.QuickReject(Bounds))
            return;

        var recipe = new Recipe(Sprite, pixels, Fit, Focus, Corners, Tint.WithAlpha(1), Blur, IsGreyscale);
        if (_print is null || recipe != _printed)
        {
            DropPrint();
            (_print, _printed) = (Print(recipe), recipe);
        }

        canvas.DrawPrint(_print, Bounds, Tint.A);
    }

    private SKImage Print(Recipe recipe)
    {
        var isOpaque = recipe.Sprite.Image.AlphaType == SKAlphaType.Opaque && Fit != Fit.Contain && Corners == default;
        var alpha = isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(recipe.Pixels.Width, recipe.Pixels.Height, SKImageInfo.PlatformColorType, alpha);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Scale(recipe.Pixels.Width / Size.X, recipe.Pixels.Height / Size.Y);

        var place = Fit.Place(recipe.Sprite.Size, Bounds, Focus);
        Corners.Clip(canvas, SKRect.Intersect(place, Bounds));
        using var blurred = Blur > 0 ? Blurred(recipe.Sprite, place, canvas.TotalMatrix.ScaleX) : null;
        using var tint = recipe.Tint == Color.White ? null : SKColorFilter.CreateBlendMode(recipe.Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = IsGreyscale ? Greyscale : tint };
        canvas.DrawImage(blurred ?? recipe.Sprite.ImageFor(place.Width * canvas.TotalMatrix.ScaleX, Reprint), place, Smooth, paint);
        return surface.Snapshot();
    }

    /// <summary>Blurs a copy so small that the radius is a few pixels: stretched again, it looks the same and cost far less.</summary>
    private SKImage Blurred(Sprite sprite, SKRect place, float pixelScale)
    {
        var scale = Math.Min(BlurPixels / Blur, pixelScale);
        var info = sprite.Image.Info.WithSize((int)MathF.Ceiling(place.Width * scale), (int)MathF.Ceiling(place.Height * scale));
        using var surface = SKSurface.Create(info);
        using var blur = SKImageFilter.CreateBlur(Blur * scale, Blur * scale, SKShaderTileMode.Clamp, null, info.Rect);
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.DrawImage(sprite.ImageFor(info.Width, Reprint), info.Rect, Smooth, paint);
        return surface.Snapshot();
    }

    private void Reprint()
    {
        DropPrint();
        Redraw();
    }

    private void DropPrint()
    {
        _print?.Dispose();
        (_print, _printed) = (null, default);
    }

    private readonly record struct Recipe(
        Sprite Sprite, SKSizeI Pixels, Fit Fit, Vector2 Focus, Corners Corners, Color Tint, float Blur, bool IsGreyscale);
}
