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

    /// <summary>Draws the canvas with its top left corner at the origin of the target.</summary>
    public void Present(SKCanvas canvas, float pixelScale)
    {
        using var scope = Loop.Enter();
        UpdateLayout();
        (PixelScale, NeedsDrawing, DrawnFrame) = (pixelScale, false, Loop.Frame);

        var saved = canvas.Save();
        canvas.Scale(pixelScale);
        GameLog.Guard((Stage: this, canvas), static call => call.Stage.Render(call.canvas));
        canvas.RestoreToCount(saved);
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
