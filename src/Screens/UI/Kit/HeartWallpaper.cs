/*
 * Draws one square tile on awakening and hands it over as the sprite to be repeated.
 */
using SkiaSharp;

namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>The ground, with faint hearts in staggered rows.</summary>
public sealed class HeartWallpaper() : TiledPicture(TileSize)
{
    private const int TileSize = 280;
    private const float HeartSize = 64;

    protected override void OnAwake()
    {
        using var surface = SKSurface.Create(new SKImageInfo(TileSize, TileSize));
        var canvas = surface.Canvas;
        canvas.DrawPaint(Paints.Plain(Theme.Ground));
        // Hearts start at (0, 0) and (140, 140) in the 280 tile, so repeating it shifts every
        // other row by half a tile.
        foreach (var corner in new[] { 0, TileSize / 2 })
        {
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(HeartSize / Icon.GridSize, HeartSize / Icon.GridSize, corner, corner));
            canvas.DrawPath(Icon.PathOf("heart-fill"), Paints.Plain(Theme.Surface));
        }

        Sprite = new Sprite(surface.Snapshot());
    }
}
