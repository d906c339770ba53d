namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>Switches its picture or video between lying inside its frame and covering it when that is tapped.</summary>
public sealed class AspectModeSwitcher(bool useDoubleClick = true, float doubleClickDelta = 0.3f) : Behaviour, IClickHandler
{
    private double _lastClickTime = double.NegativeInfinity;

    bool IClickHandler.IsClickable => !useDoubleClick;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        var toggles = !useDoubleClick || Loop.Time - _lastClickTime <= doubleClickDelta;
        _lastClickTime = toggles ? double.NegativeInfinity : Loop.Time;
        if (toggles)
            Node.Get<IFitted>()?.ToggleFit();
    }
}
