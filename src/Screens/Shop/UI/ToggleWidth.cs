namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>Makes its toggle wide while it is on, and narrow while it is off.</summary>
public sealed class ToggleWidth(float minWidth, float preferredWidth) : Behaviour
{
    protected override void OnLateUpdate() => Node.Width = ((Toggle)Node).IsOn ? preferredWidth : minWidth;
}
