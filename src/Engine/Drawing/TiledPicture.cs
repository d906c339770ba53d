using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>Repeats a sprite over its rectangle; moving <see cref="Offset"/> scrolls the pattern.</summary>
public class TiledPicture(float tileWidth, Sprite? sprite = null) : Node
{
    public Sprite? Sprite { get; set => SetVisual(ref field, value); } = sprite;

    /// <summary>The place in the pattern at which the rectangle begins, in tiles, y up.</summary>
    public Vector2 Offset { get; set => SetVisual(ref field, value); }

    protected override void Draw(SKCanvas canvas)
    {
        if (Sprite is null)
            return;
        var tile = Sprite.ImageFor(tileWidth * Loop.Stage.PixelScale, Redraw);
        var zoom = tileWidth / tile.Width;
        var shift = new Vector2(-Offset.X % 1 * tile.Width, Offset.Y % 1 * tile.Height) * zoom;
        var matrix = SKMatrix.CreateScaleTranslation(zoom, zoom, shift.X, shift.Y);
        using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new(SKFilterMode.Linear), matrix);
        var paint = Paints.Plain(Color.White);
        paint.Shader = shader;
        canvas.DrawRect(Bounds, paint);
    }
}
