/*
 * Turns pointer, wheel and key reports into calls on handlers, found by hit-testing the stage and
 * climbing from the hit node through its parents. A press remembers its position, the node and the
 * nearest click handler; moves while the button is held may turn it into a drag, which drops the
 * click handler, and the release ends what is left. Text and keys go to the focused handler
 * instead. Reports run through Deliver, inside the loop's scope. EndFrame must follow each frame,
 * or a finished tap would go on counting as held.
 */
namespace Brindlecove.Engine.Input;

/// <summary>Takes what the window or a test driver reports, in canvas units with y up, and hands it to the nodes.</summary>
public sealed class InputRouter
{
    /// <summary>How far the pointer may slip before a press becomes a drag.</summary>
    private const float DragThreshold = 16;

    private readonly Stage _stage;
    private readonly VelocityTracker _velocity = new();
    private Vector2 _pressPosition;
    private Node? _pressedNode;
    private IClickHandler? _hovered;
    private IClickHandler? _pressed;
    private IDragHandler? _dragged;
    private bool _isHeld;
    private bool _wasPressedThisFrame;

    internal InputRouter(Stage stage) => _stage = stage;

    /// <summary>Escape or the mouse's back button.</summary>
    public event Action? BackPressed;

    /// <summary>Null while the pointer is outside the window.</summary>
    public Vector2? PointerPosition { get; private set; }

    /// <summary>
    /// Whether the button is held, or went down since the last frame ended: a tap whose press and release both fall between
    /// two frames is still seen by everything that looks in the next one.
    /// </summary>
    public bool IsPointerDown => _isHeld || _wasPressedThisFrame;

    public bool IsOverClickable => _hovered is { IsClickable: true };

    public IKeyboardHandler? Focused
    {
        // A focused handler that is disabled reads as null here but stays stored, so it has the
        // focus again once it is enabled.
        get => IsListening(field) ? field : null;
        set
        {
            if (field == value)
                return;
            // The stored handler is taken, not the filtered one, so a disabled handler still hears
            // that it lost the focus. The field changes before either call, so both see the new
            // state.
            var previous = field;
            field = value;
            using (new Lifetime.Calling(previous, isInput: true))
                previous?.OnFocusChanged(false);
            using (new Lifetime.Calling(value, isInput: true))
                value?.OnFocusChanged(true);
        }
    }

    /// <summary>The topmost node at that point that stops the pointer.</summary>
    public Node? NodeAt(Vector2 position)
    {
        _stage.UpdateLayout();
        // The stage is tested with y down, so y is flipped: on a canvas 1000 high, 900 becomes
        // 100.
        return _stage.HitTest(position with { Y = Stage.CanvasSize.Y - position.Y });
    }

    public void PointerMove(Vector2 position) => Deliver(() =>
    {
        // Built before PointerPosition is overwritten, since the delta needs the old one; the
        // first move after the pointer was away has a delta of zero.
        var pointer = new PointerEvent(position, _pressPosition, position - (PointerPosition ?? position));
        PointerPosition = position;
        if (_isHeld)
            Drag(pointer);
        RefreshHover();
    });

    public void PointerDown(Vector2 position) => Deliver(() =>
    {
        // Ends a press whose release never came, without a click, while its own press position and
        // velocity samples still stand.
        Release(position, isClick: false);
        (PointerPosition, _pressPosition, _isHeld, _wasPressedThisFrame) = (position, position, true, true);
        _velocity.Restart(position, _stage.Loop.Time);
        _pressedNode = NodeAt(position);
        // The focus survives only a press on the focused handler's node or on something in it.
        if (!Handlers<IKeyboardHandler>(_pressedNode).Contains(Focused))
            Focused = null;
        // All listening drag handlers up the chain hear the press, because which of them will want
        // the drag is decided only after the threshold.
        foreach (var handler in Handlers<IDragHandler>(_pressedNode))
        {
            using var calling = new Lifetime.Calling(handler, isInput: true);
            handler.OnPress();
        }
        _pressed = Handlers<IClickHandler>(_pressedNode).FirstOrDefault();
        using (new Lifetime.Calling(_pressed, isInput: true))
            _pressed?.OnPressChanged(true);
    });

    public void PointerUp(Vector2 position) => Deliver(() => Release(position, isClick: true));

    public void PointerLeave() => Deliver(() =>
    {
        // A held button keeps its grip outside the window.
        if (!_isHeld)
            PointerPosition = null;
        RefreshHover();
    });

    public void Wheel(Vector2 notches) => Deliver(() =>
    {
        // Climbs from the node under the pointer until a handler returns true; with no pointer
        // position nobody is asked.
        foreach (var handler in Handlers<IWheelHandler>(PointerPosition is { } position ? NodeAt(position) : null))
        {
            using var calling = new Lifetime.Calling(handler, isInput: true);
            if (handler.OnWheel(notches))
                return;
        }
    });

    public void Back() => Deliver(() => BackPressed?.Invoke());

    public void Type(string text) => Deliver(() =>
    {
        using var calling = new Lifetime.Calling(Focused, isInput: true);
        Focused?.OnText(text);
    });

    public void Press(Key key) => Deliver(() =>
    {
        using var calling = new Lifetime.Calling(Focused, isInput: true);
        Focused?.OnKey(key);
    });

    internal void EndFrame() => _wasPressedThisFrame = false;

    internal void RefreshHover()
    {
        // Nothing is hovered during a drag, so handlers that the pointer crosses do not light up.
        var hovered = _dragged is null && PointerPosition is { } position ? ClickHandlerAt(position) : null;
        if (hovered == _hovered)
            return;
        _hovered?.OnHoverChanged(false);
        _hovered = hovered;
        hovered?.OnHoverChanged(true);
    }

    private void Drag(PointerEvent pointer)
    {
        _velocity.Add(pointer.Position, _stage.Loop.Time);
        if (_dragged is null && pointer.Travel.Length() > DragThreshold)
        {
            // Asked from the pressed node upward. If nobody wants the drag, the press stays a
            // possible click and the next move past the threshold asks again.
            _dragged = Handlers<IDragHandler>(_pressedNode).FirstOrDefault(handler => handler.WantsDrag(pointer));
            if (_dragged is null)
                return;
            using (new Lifetime.Calling(_pressed, isInput: true))
                _pressed?.OnPressChanged(false);
            // Forgetting the click handler is what keeps the release of a drag from clicking.
            _pressed = null;
            using (new Lifetime.Calling(_dragged, isInput: true))
                _dragged.OnDragBegin(pointer);
            // The first drag step covers the whole way since the press, so the units spent
            // reaching the threshold are not lost.
            pointer = pointer with { Delta = pointer.Travel };
        }
        if (IsListening(_dragged))
        {
            using var calling = new Lifetime.Calling(_dragged, isInput: true);
            _dragged?.OnDrag(pointer);
        }
    }

    private void Release(Vector2 position, bool isClick)
    {
        // The state is cleared before any handler is called, so code that runs in a callback
        // already finds the press over.
        var (pressed, dragged) = (_pressed, _dragged);
        (_pressed, _dragged, _pressedNode, _isHeld) = (null, null, null, false);
        var pointer = new PointerEvent(position, _pressPosition, Velocity: _velocity.At(_stage.Loop.Time));

        if (IsListening(dragged))
        {
            using var calling = new Lifetime.Calling(dragged, isInput: true);
            dragged?.OnDragEnd(pointer);
        }
        using (new Lifetime.Calling(pressed, isInput: true))
        {
            pressed?.OnPressChanged(false);
            // Clicks only if the nearest click handler at the release point is still the pressed
            // one; sliding off it cancels.
            if (isClick && pressed is not null && pressed == ClickHandlerAt(position))
                pressed.OnClick(pointer);
        }
    }

    private IClickHandler? ClickHandlerAt(Vector2 position) => Handlers<IClickHandler>(NodeAt(position)).FirstOrDefault();

    private void Deliver(Action input)
    {
        using var scope = _stage.Loop.Enter();
        GameLog.Guard(input);
    }

    private static bool IsListening(object? handler) => handler is SceneObject { IsActiveAndEnabled: true };

    /// <summary>
    /// Yields the node itself, then its behaviours, then the same for its parent. It is lazy, so a
    /// handler that an earlier one disabled is skipped.
    /// </summary>
    private static IEnumerable<T> Handlers<T>(Node? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var handler in node.Behaviours.Prepend<SceneObject>(node).Where(IsListening).OfType<T>())
                yield return handler;
        }
    }
}
