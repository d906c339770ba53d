namespace Brindlecove.Engine.Input;

/// <summary>The pointer on the canvas, y up.</summary>
/// <param name="Delta">The way since the previous event.</param>
/// <param name="Velocity">Units a second, over the last moments of a drag.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta = default, Vector2 Velocity = default)
{
    /// <summary>The way since the press.</summary>
    public Vector2 Travel => Position - PressPosition;

    public bool IsHorizontal => Math.Abs(Travel.X) > Math.Abs(Travel.Y);
}

/// <summary>A node or a behaviour that hears the pointer. An event goes to the nearest enabled handler at or above what was hit.</summary>
public interface IPointerHandler;

public interface IClickHandler : IPointerHandler
{
    /// <summary>Whether a click would do anything now; the cursor shows it.</summary>
    bool IsClickable => true;

    void OnClick(PointerEvent pointer);

    void OnHoverChanged(bool isHovered) { }

    void OnPressChanged(bool isPressed) { }
}

/// <summary>A drag that a handler takes cancels the click.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>False leaves the drag to a handler further up, as a pager does with a vertical one.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    /// <summary>The pointer went down on this or on something in it; a drag or a click may follow.</summary>
    void OnPress() { }

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Notches: positive y is away from the player, positive x to the right. False passes them on upward.</summary>
    bool OnWheel(Vector2 notches);
}
