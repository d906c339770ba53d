using SkiaSharp;

namespace Brindlecove.Engine;

// The window draws only the part of the canvas that changed since its last frame (its damage), so that a heart that beats or a
// caret that blinks costs what it covers rather than the whole screen. Before each present, a pass over what is shown finds where
// every node lies on the canvas now; a node damages where it lay and where it lies if it moved or was resized, and with all below it
// if it was redrawn.
public partial class Node
{
    private DamageRecord _damage;

    /// <summary>
    /// Notes where this node and all below it lie on the canvas, in canvas units with y down, and adds to the damage whatever changed
    /// since the last present. Children are visited as they would be drawn, those of a list as far as the canvas reaches.
    /// </summary>
    /// <returns>The area that this node and all below it may draw on.</returns>
    internal SKRect FindDamage(SKMatrix parent, DamagePass pass)
    {
        var matrix = IsUpright ? Translated(parent, Corner) : parent.PreConcat(LocalMatrix);
        var own = DrawsAnywhere ? Stage.Everywhere : Cover(matrix, SKRect.Inflate(Bounds, Overhang, Overhang));
        var area = own;
        if (_children.Count > 0)
        {
            var seen = CullsChildren && matrix.TryInvert(out var fromCanvas)
                ? SKRect.Inflate(Cover(fromCanvas, Stage.Everywhere), Overhang, Overhang)
                : SKRect.Empty;
            foreach (var child in _children)
            {
                if (child.IsShown && (!CullsChildren || child.Touches(seen)))
                    area = Join(area, child.FindDamage(matrix, pass));
            }
        }

        // What was not shown in the last present has been taken off already, as it went: what hides a node or takes it away redraws
        // its parent, whose area held it.
        var wasShown = _damage.Pass == pass.Number - 1;
        if (_damage.RedrawnFor == pass.Number)
            pass.Add(wasShown ? Join(_damage.Area, area) : area);
        else if (!wasShown)
            pass.Add(own);
        else if (own != _damage.Own)
            pass.Add(Join(_damage.Own, own));
        _damage = _damage with { Own = own, Area = area, Pass = pass.Number };
        return area;
    }

    /// <summary>Tells the next search that this node and all below it are to be drawn anew.</summary>
    private void NoteRedraw()
    {
        if (Loop.Stage?.DamagePass is not { } pass || _damage.RedrawnFor == pass.Number)
            return;
        _damage.RedrawnFor = pass.Number;
        pass.NoteRedrawn(_damage.Area);
    }

    private static SKMatrix Translated(SKMatrix m, Vector2 by)
    {
        m.TransX += m.ScaleX * by.X + m.SkewX * by.Y;
        m.TransY += m.SkewY * by.X + m.ScaleY * by.Y;
        return m;
    }

    /// <summary>The upright rectangle around a rectangle's image under an affine matrix.</summary>
    private static SKRect Cover(SKMatrix m, SKRect r)
    {
        if (m is { SkewX: 0, SkewY: 0 })
        {
            var (x0, x1) = (m.ScaleX * r.Left + m.TransX, m.ScaleX * r.Right + m.TransX);
            var (y0, y1) = (m.ScaleY * r.Top + m.TransY, m.ScaleY * r.Bottom + m.TransY);
            return new SKRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }

        var (left, top, right, bottom) = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        ReadOnlySpan<Vector2> corners = [new(r.Left, r.Top), new(r.Right, r.Top), new(r.Left, r.Bottom), new(r.Right, r.Bottom)];
        foreach (var corner in corners)
        {
            var (x, y) = (m.ScaleX * corner.X + m.SkewX * corner.Y + m.TransX, m.SkewY * corner.X + m.ScaleY * corner.Y + m.TransY);
            (left, top, right, bottom) = (MathF.Min(left, x), MathF.Min(top, y), MathF.Max(right, x), MathF.Max(bottom, y));
        }
        return new SKRect(left, top, right, bottom);
    }

    internal static SKRect Join(SKRect a, SKRect b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : new SKRect(MathF.Min(a.Left, b.Left), MathF.Min(a.Top, b.Top), MathF.Max(a.Right, b.Right), MathF.Max(a.Bottom, b.Bottom));

    /// <param name="Own">This node's rectangle with its overhang, in the last search that found it shown.</param>
    /// <param name="Area">That of this node and all below it that was shown then.</param>
    /// <param name="Pass">That search's number.</param>
    /// <param name="RedrawnFor">The search after the last call of <see cref="Redraw"/>.</param>
    private record struct DamageRecord(SKRect Own, SKRect Area, int Pass, int RedrawnFor);
}

/// <summary>The search for what changed on the canvas, made before each present. It holds no node, so that none outlives its scene.</summary>
internal sealed class DamagePass
{
    private SKRect _redrawn;
    private bool _isCurrent;

    /// <summary>That of the next search.</summary>
    public int Number { get; private set; } = 1;

    /// <summary>In canvas units, y down.</summary>
    public SKRect Damage { get; private set; }

    public void Add(SKRect area) => Damage = Node.Join(Damage, area);

    /// <param name="area">Where what asked for a redraw lay in the last search.</param>
    public void NoteRedrawn(SKRect area) => _redrawn = Node.Join(_redrawn, area);

    /// <summary>
    /// Whether what asked for a redraw since the last search lay over the whole canvas then, as a list that scrolls or a tab that
    /// slides does: the frame is drawn whole, and searching it would cost as much as a tenth of the drawing for nothing.
    /// </summary>
    public bool CoversEverything() => _redrawn.Contains(Stage.Everywhere);

    /// <summary>Leaves the search out of a frame that is drawn whole; the next one is searched again, and drawn whole too.</summary>
    public void Skip() => (Number, _redrawn, _isCurrent) = (Number + 1, SKRect.Empty, false);

    /// <summary>Where the tree has changed since the last search; null if that was not the last present, so that it is unknown.</summary>
    public SKRect? Find(Node root)
    {
        Damage = SKRect.Empty;
        root.FindDamage(SKMatrix.Identity, this);
        var wasCurrent = _isCurrent;
        (Number, _redrawn, _isCurrent) = (Number + 1, SKRect.Empty, true);
        return wasCurrent ? Damage : null;
    }
}
