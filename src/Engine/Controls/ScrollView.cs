namespace Brindlecove.Engine.Controls;

/// <summary>
/// A window on content that is higher than it, moved by the wheel and by dragging.
/// Without a fixed height it fits its content.
/// </summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float WheelStep = 180;
    private const float Friction = 4;
    private const float WheelFriction = 18;
    private const float RestingSpeed = 10;

    private float _offset;
    private float _reportedOffset;
    private float _speed;
    private float _friction;

    public ScrollView(Node content)
    {
        (Content, ClipsChildren) = (content, true);
        Add(content);
    }

    /// <summary>Raised once in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public Node Content { get; }

    /// <summary>Short content lies at the bottom, and a view that is at the bottom stays there while the content grows.</summary>
    public bool IsAnchoredAtBottom { get; init; }

    /// <summary>How much of the content is above the view.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _speed = 0;
            MoveTo(value);
        }
    }

    /// <summary>How much of the content does not fit.</summary>
    public float Range { get; private set; }

    /// <summary>1 at the top and when everything fits, 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? 1 - _offset / Range : 1;
        set => Offset = (1 - value) * Range;
    }

    private Vector2 View => Vector2.Max(Size - Padding.Size, Vector2.Zero);

    public Tween ScrollTo(float normalizedPosition, float seconds) =>
        this.Tween(() => NormalizedPosition, position => NormalizedPosition = position, normalizedPosition, seconds);

    bool IDragHandler.WantsDrag(PointerEvent pointer) => Range > 0;

    void IDragHandler.OnPress() => _speed = 0;

    void IDragHandler.OnDrag(PointerEvent pointer) => Offset += pointer.Delta.Y;

    void IDragHandler.OnDragEnd(PointerEvent pointer) => (_speed, _friction) = (pointer.Velocity.Y, Friction);

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        // A glide covers speed / friction, so each notch adds exactly one step to the way that is left.
        var wayLeft = _friction == WheelFriction ? _speed / _friction : 0;
        (_speed, _friction) = ((wayLeft - notches.Y * WheelStep) * WheelFriction, WheelFriction);
        return Range > 0;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_speed == 0)
            return;
        var slowed = _speed * MathF.Exp(-_friction * deltaTime);
        var target = _offset + (_speed - slowed) / _friction;
        MoveTo(target);
        _speed = _offset == target && Math.Abs(slowed) > RestingSpeed ? slowed : 0;
    }

    protected override void OnLateUpdate()
    {
        if (_reportedOffset == _offset)
            return;
        _reportedOffset = _offset;
        Scrolled?.Invoke();
    }

    protected override void OnDisable() => _speed = 0;

    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Min(Content.Measure(room with { Y = float.PositiveInfinity }), room);

    protected override void ArrangeContent(Vector2 corner, Vector2 room)
    {
        var staysAtBottom = IsAnchoredAtBottom && _offset >= Range - 1;
        var landmark = staysAtBottom || (_offset == 0 && !IsAnchoredAtBottom) ? null : FindLandmark();
        var before = landmark?.Location.Y ?? 0;

        Range = Math.Max(Content.DesiredSize.Y - room.Y, 0);
        PlaceContent();
        MoveTo(staysAtBottom ? Range : _offset + (landmark?.Location.Y ?? 0) - before);
    }

    /// <summary>A row in view, which is kept in its place when rows above it come, go or change their height.</summary>
    private Node? FindLandmark()
    {
        // From the bottom of a bottom-anchored list, as the rows that come into view at its top are still finding their height.
        var rows = Content.Children.Where(row => row is { Active: true, IsFloating: false, Size.Y: > 0 });
        return IsAnchoredAtBottom
            ? rows.LastOrDefault(row => row.Location.Y < _offset + View.Y)
            : rows.FirstOrDefault(row => row.Location.Y + row.Size.Y > _offset);
    }

    private void MoveTo(float offset)
    {
        SetVisual(ref _offset, Math.Clamp(offset, 0, Range));
        PlaceContent();
    }

    private void PlaceContent()
    {
        var height = IsAnchoredAtBottom ? Content.DesiredSize.Y : Math.Max(Content.DesiredSize.Y, View.Y);
        var top = Math.Max(View.Y - height, 0) - _offset;
        Content.Arrange(Padding.TopLeft + new Vector2(0, top), View with { Y = height });
    }
}
