namespace Brindlecove.Tellmoor.UI;

/// <summary>Hears a tap on its node, without a button's look.</summary>
public sealed class ObjectClickHandler(Action? onClick = null) : Behaviour, IClickHandler
{
    public event Action? OnClick = onClick;

    void IClickHandler.OnClick(PointerEvent pointer) => OnClick?.Invoke();
}
