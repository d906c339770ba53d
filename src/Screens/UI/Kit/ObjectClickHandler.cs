namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Reports taps on a node that is no button, and so has no pressed look.</summary>
public sealed class ObjectClickHandler : Behaviour, IClickHandler
{
    public event Action? OnClick;

    /// <summary>Whether the cursor promises that a tap does something.</summary>
    public bool IsClickable { get; set; } = true;

    void IClickHandler.OnClick(PointerEvent pointer) => OnClick.SafeInvoke();
}
