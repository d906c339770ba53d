namespace Brindlecove.Tellmoor.UI.BackButton;

/// <summary>Keeps the back key from everything older, for an overlay that must not be left.</summary>
public sealed class BackKeyBlocker : BackKeyListener
{
    protected override bool OnHardwareBackButtonPressed() => true;
}
