namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>Reports taps on the links of its label.</summary>
public sealed class LinkHandler(Action<string>? onPressed = null) : Behaviour, IClickHandler
{
    /// <summary>Carries the id written in the link's tag.</summary>
    public event Action<string>? PressedLink = onPressed;

    bool IClickHandler.IsClickable => Loop.Stage.Input.PointerPosition is { } position && LinkAt(position) is not null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (LinkAt(pointer.Position) is { } link)
            PressedLink.SafeInvoke(link);
    }

    private string? LinkAt(Vector2 position) => Node.Get<Label>()?.LinkAt(position);
}
