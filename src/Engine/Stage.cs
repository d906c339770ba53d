using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>The root of the tree: a fixed canvas with the open scene on it and the persistent layer above.</summary>
public sealed class Stage : Node
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    internal Stage()
    {
        (Width, Height, ClipsChildren) = (CanvasSize.X, CanvasSize.Y, true);
        var sceneLayer = new Node { Name = "Scenes" };
        Scenes = new SceneDirector(sceneLayer);
        Input = new InputRouter(this);
        Add([sceneLayer, Persistent]);
        Refresh();
    }

    public static Stage Current => GameLoop.Current.Stage;

    public SceneDirector Scenes { get; }

    /// <summary>Lies above every scene and survives scene changes.</summary>
    public Node Persistent { get; } = new() { Name = "Persistent" };

    public InputRouter Input { get; }

    public Color Background { get; set => SetVisual(ref field, value); } = Color.Black;

    /// <summary>Whether anything has changed since the last <see cref="Present"/>.</summary>
    public bool NeedsDrawing { get; set; } = true;

    /// <summary>The frame of the last <see cref="Present"/>: while it lies a few frames back, nothing on the screen is moving.</summary>
    public long DrawnFrame { get; private set; }

    /// <summary>Pixels to a canvas unit in the last <see cref="Present"/>.</summary>
    public float PixelScale { get; private set; } = 0.5f;

    private protected override bool ShouldBeEnabled => Active;

    internal DamagePass DamagePass { get; } = new();
    private (SKCanvas? Canvas, SKRect Area) _changing;

    /// <summary>The whole canvas, in its drawing space.</summary>
    internal static SKRect Everywhere => new(0, 0, CanvasSize.X, CanvasSize.Y);

    /// <summary>Draws the canvas with its top left corner at the origin of the target.</summary>
    public void Present(SKCanvas canvas, float pixelScale) => Present(canvas, pixelScale, onlyChanges: false);

    /// <summary>
    /// Draws, onto a target that still holds the last present at the same scale, only the part of the canvas that has changed since.
    /// </summary>
    /// <returns>The target's pixels that were drawn, which may be none.</returns>
    public SKRectI PresentChanges(SKCanvas canvas, float pixelScale) => Present(canvas, pixelScale, onlyChanges: pixelScale == PixelScale);

    /// <summary>Whether a node whose drawing covers that area is left undrawn on this canvas, which is not being drawn there.</summary>
    internal bool SkipsUnchanged(SKCanvas canvas, SKRect area) => canvas == _changing.Canvas && !area.IntersectsWith(_changing.Area);

    private SKRectI Present(SKCanvas canvas, float pixelScale, bool onlyChanges)
    {
        using var scope = Loop.Enter();
        UpdateLayout();
        var damage = SKRect.Empty;
        if (onlyChanges && DamagePass.CoversEverything())
        {
            DamagePass.Skip();
            onlyChanges = false;
        }
        else if (DamagePass.Find(this) is { } found)
        {
            damage = found;
        }
        else
        {
            onlyChanges = false;
        }
        (PixelScale, NeedsDrawing, DrawnFrame) = (pixelScale, false, Loop.Frame);

        var whole = SKRectI.Ceiling(SKRect.Create(CanvasSize.X * pixelScale, CanvasSize.Y * pixelScale));
        var pixels = whole;
        if (onlyChanges)
        {
            // On whole pixels, so that those at the edge are drawn over rather than blended with what they showed.
            var scaled = new SKRect(damage.Left * pixelScale, damage.Top * pixelScale, damage.Right * pixelScale, damage.Bottom * pixelScale);
            pixels = SKRectI.Intersect(SKRectI.Ceiling(scaled, outwards: true), whole);
            if (pixels.IsEmpty)
                return SKRectI.Empty;
            var drawn = new SKRect(pixels.Left / pixelScale, pixels.Top / pixelScale, pixels.Right / pixelScale, pixels.Bottom / pixelScale);
            _changing = (canvas, drawn);
        }

        var saved = canvas.Save();
        if (onlyChanges)
            canvas.ClipRect(pixels);
        canvas.Scale(pixelScale);
        GameLog.Guard((Stage: this, canvas), static call => call.Stage.Render(call.canvas));
        canvas.RestoreToCount(saved);
        _changing = default;
        return pixels;
    }

    protected override void Draw(SKCanvas canvas)
    {
        canvas.ClipRect(Bounds);
        canvas.Clear(Background);
    }

    internal void EndFrame() => GameLog.Guard(this, static stage =>
    {
        stage.Input.EndFrame();
        stage.UpdateLayout();
        if (stage.NeedsDrawing)
            stage.Input.RefreshHover();
    });
}
