using SkiaSharp;

namespace Brindlecove.Engine;

// Two spaces meet here. The game's (Position, WorldPosition, pointer events) has y up, from the canvas's bottom left corner.
// A node's drawing space (Draw, Arrange, ToLocal) has y down, from its own top left corner.
public partial class Node
{
    /// <summary>How far a node may draw outside its rectangle, for badges and glows, before it risks being cut or culled.</summary>
    private const float Overhang = 160;

    /// <summary>The offset from the place that the layout gave this node, y up.</summary>
    public Vector2 Position { get; set => SetVisual(ref field, value); }

    /// <summary>About the pivot. Scale does not affect layout.</summary>
    public Vector2 Scale { get; set => SetVisual(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise about the pivot.</summary>
    public float Rotation { get; set => SetVisual(ref field, value); }

    /// <summary>(0, 0) is the bottom left corner and (1, 1) the top right; it may lie outside.</summary>
    public Vector2 Pivot { get; set => SetVisual(ref field, value); } = new(0.5f);

    /// <summary>Of this node and its children as one group. At 0 the pointer passes through.</summary>
    public float Opacity { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>The rounding of what this node draws, and of its mask when it clips.</summary>
    public Corners Corners { get; set => SetVisual(ref field, value); }

    public bool ClipsChildren { get; set => SetVisual(ref field, value); }

    /// <summary>
    /// Keeps a node that is switched on from being drawn or hit, and what changes in it from asking for a frame: for a view that is
    /// readied ahead, which takes no room that the screen would miss.
    /// </summary>
    public bool IsOutOfSight
    {
        get;
        set
        {
            if (field == value)
                return;

            // Coming or going, the node asks for the frame that shows the change, as if it were in sight.
            field = false;
            Redraw();
            field = value;
        }
    }

    /// <summary>Keeps the pointer from what lies behind. A node that handles the pointer does so anyway.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer pass through this node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The pivot's place on the canvas, y up.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(PivotPoint);
        set
        {
            var shift = Parent is { } parent ? parent.ToLocal(value) - parent.ToLocal(WorldPosition) : Vector2.Zero;
            if (float.IsFinite(shift.X + shift.Y))
                Position += shift with { Y = -shift.Y };
        }
    }

    /// <summary>The upright rectangle around this node on the canvas, y up.</summary>
    public Rect WorldRect
    {
        get
        {
            var box = WorldMatrix.MapRect(Bounds);
            return new Rect(box.Left, Stage.CanvasSize.Y - box.Bottom, box.Width, box.Height);
        }
    }

    /// <summary>This node's rectangle in its own drawing space.</summary>
    protected SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>Whether children that lie outside the clip are skipped; for lists, whose rows keep within their rectangles.</summary>
    protected virtual bool CullsChildren => false;

    /// <summary>Whether this node may draw anywhere on the canvas, not only within its rectangle and overhang, as particles do.</summary>
    protected virtual bool DrawsAnywhere => false;

    private Vector2 PivotPoint => Size * Pivot with { Y = 1 - Pivot.Y };

    private Vector2 Corner => Location + Position with { Y = -Position.Y };

    private bool IsUpright => Rotation == 0 && Scale == Vector2.One;

    internal bool IsShown => Active && !IsOutOfSight && Opacity > 0 && Scale.X != 0 && Scale.Y != 0;

    internal SKMatrix WorldMatrix => Parent is { } parent ? parent.WorldMatrix.PreConcat(LocalMatrix) : LocalMatrix;

    private SKMatrix LocalMatrix
    {
        get
        {
            if (IsUpright)
                return SKMatrix.CreateTranslation(Corner.X, Corner.Y);
            var m = Matrix3x2.CreateScale(Scale, PivotPoint)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation), PivotPoint)
                * Matrix3x2.CreateTranslation(Corner);
            return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        }
    }

    /// <summary>A point of this node's drawing space on the canvas.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        var point = WorldMatrix.MapPoint(local.X, local.Y);
        return new Vector2(point.X, Stage.CanvasSize.Y - point.Y);
    }

    /// <summary>A point of the canvas in this node's drawing space; not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => Unmap(WorldMatrix, world with { Y = Stage.CanvasSize.Y - world.Y });

    /// <summary>Asks for a new frame, in which this node and all below it are drawn anew. Nothing is drawn until something does.</summary>
    public void Redraw()
    {
        NoteRedraw();

        // A print that is kept while hidden must not come back stale.
        var isSeen = IsActiveAndEnabled;
        for (var node = this; node is not null; node = node.Parent)
        {
            (node as CachedNode)?.Expire();
            isSeen &= !node.IsOutOfSight;
        }
        if (isSeen)
            Loop.Stage?.NeedsDrawing = true;
    }

    /// <summary>
    /// Draws this node onto nothing, as it would be seen at rest in the place that the layout gave it, whatever the offsets, turns
    /// and opacity of it and its parents: the prints that it needs are made now, and its pictures are asked for at the size shown,
    /// in a frame that shows nothing new.
    /// </summary>
    public void DrawAhead()
    {
        if (!IsActiveAndEnabled || Loop.Stage is not { } stage)
            return;
        stage.UpdateLayout();
        var pixels = Stage.CanvasSize * stage.PixelScale;
        using var canvas = new SKNoDrawCanvas((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        canvas.Scale(stage.PixelScale);
        var corner = Vector2.Zero;
        for (var node = this; node is not null; node = node.Parent)
            corner += node.Location;
        canvas.Translate(corner.X, corner.Y);
        GameLog.Guard((Node: this, Canvas: (SKCanvas)canvas), static call => call.Node.DrawSubtree(call.Canvas));
    }

    /// <summary>Draws this node's own picture, beneath its children.</summary>
    protected virtual void Draw(SKCanvas canvas) { }

    /// <summary>Draws this node and its children. Override it to put an effect around both.</summary>
    protected virtual void DrawSubtree(SKCanvas canvas)
    {
        Draw(canvas);
        if (_children.Count == 0)
            return;
        if (ClipsChildren)
            Corners.Clip(canvas, Bounds);

        var seen = CullsChildren ? SKRect.Inflate(canvas.LocalClipBounds, Overhang, Overhang) : SKRect.Empty;
        foreach (var child in _children)
        {
            if (child.IsShown && (!CullsChildren || child.Touches(seen)))
                child.Render(canvas);
        }
    }

    /// <summary>Sends what is drawn from here to the end of <see cref="DrawSubtree"/> through the paint, as one picture.</summary>
    protected void BeginLayer(SKCanvas canvas, SKPaint paint) => canvas.SaveLayer(SKRect.Inflate(Bounds, Overhang, Overhang), paint);

    /// <summary>Sets the field of a property that affects only the look.</summary>
    protected void SetVisual<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        Redraw();
    }

    internal void Render(SKCanvas canvas)
    {
        if (Loop.Stage?.SkipsUnchanged(canvas, _damage.Area) == true)
            return;
        var saved = canvas.Save();
        canvas.Concat(LocalMatrix);
        if (!(ClipsChildren && canvas.QuickReject(Bounds)))
        {
            if (Opacity < 1)
                BeginLayer(canvas, Paints.Plain(Color.White.WithAlpha(Opacity)));
            DrawSubtree(canvas);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>The topmost node at a point of the parent's drawing space that stops the pointer.</summary>
    internal Node? HitTest(Vector2 point)
    {
        if (!IsShown || IgnoresPointer)
            return null;
        point = IsUpright ? point - Corner : Unmap(LocalMatrix, point);
        var isInside = Bounds.Contains(point.X, point.Y);
        if (ClipsChildren && !isInside)
            return null;

        var near = SKRect.Inflate(SKRect.Create(point.X, point.Y, 0, 0), Overhang, Overhang);
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if ((!CullsChildren || _children[i].Touches(near)) && _children[i].HitTest(point) is { } hit)
                return hit;
        }
        return isInside && (BlocksPointer || Get<IPointerHandler>() is not null) ? this : null;
    }

    private bool Touches(SKRect area) => area.IntersectsWithInclusive(SKRect.Create(Corner.X, Corner.Y, Size.X, Size.Y));

    private static Vector2 Unmap(SKMatrix matrix, Vector2 point) =>
        matrix.TryInvert(out var inverse) ? (Vector2)inverse.MapPoint(point.X, point.Y) : new Vector2(float.NaN);
}
