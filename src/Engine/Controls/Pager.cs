namespace Brindlecove.Engine.Controls;

/// <summary>Shows one child at a time and slides sideways between them, by a drag or from code.</summary>
public class Pager : Node, IDragHandler
{
    private const float SlideSeconds = 0.3f;
    private const float FlickSpeed = 600;
    private const float TurningShare = 0.2f;

    private readonly float _gap;
    private Tween? _sliding;

    public Pager(float gap = 0) => (_gap, ClipsChildren) = (gap, true);

    /// <summary>Raised inside the call that moves the pager, not when the slide ends.</summary>
    public event Action<int>? PageChanged;

    public int Page { get; private set; }

    public int PageCount => Children.Count(child => child is { Active: true, IsFloating: false });

    protected override bool CullsChildren => true;

    /// <summary>The page in view, with a fraction while between two.</summary>
    private float Scroll { get; set => SetLayout(ref field, value); }

    private float Stride => Size.X + _gap;

    private int LastPage => Math.Max(PageCount - 1, 0);

    public void GoTo(int page, bool animated = true)
    {
        page = Math.Clamp(page, 0, LastPage);
        _sliding?.Kill();
        if (animated)
            _sliding = this.Tween(() => Scroll, scroll => Scroll = scroll, page, SlideSeconds).Eased(Eases.OutCubic);
        else
            Scroll = page;

        if (Page == page)
            return;
        Page = page;
        PageChanged?.Invoke(page);
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => pointer.IsHorizontal && PageCount > 1;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        _sliding?.Kill();
        Scroll = Math.Clamp(Scroll - pointer.Delta.X / Stride, -TurningShare, LastPage + TurningShare);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        var turns = Math.Abs(pointer.Velocity.X) > FlickSpeed || Math.Abs(pointer.Travel.X) > Stride * TurningShare;
        GoTo(turns ? Page - Math.Sign(pointer.Travel.X) : Page);
    }

    // A drag that is cut short never reports its end.
    protected override void OnDisable()
    {
        _sliding?.Kill();
        Scroll = Page;
    }

    protected override void ArrangeContent(Vector2 corner, Vector2 room)
    {
        if (Page > LastPage)
            Scroll = Page = LastPage;

        corner.X -= Scroll * Stride;
        foreach (var page in Flow)
        {
            page.Arrange(corner, room);
            corner.X += Stride;
        }
    }
}
