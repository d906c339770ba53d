/*
 * Answers the back key with a click on the button that the behaviour is attached to, which
 * AsBackButton does in one call.
 */
namespace Brindlecove.Tellmoor.UI.BackButton;

/// <summary>Lets the back key click its button.</summary>
public sealed class HardwareBackButton(bool registerOnWake = false) : BackKeyListener(registerOnWake)
{
    protected override bool OnHardwareBackButtonPressed()
    {
        // While the button can't be clicked, false lets the press go on to older members.
        if (Node is not Button { IsClickable: true } button)
            return false;
        Tellmoor.Utils.TaskExtensions.SafeInvoke(button.Click);
        return true;
    }
}

public static class BackButtonExtensions
{
    public static T AsBackButton<T>(this T button, bool registerOnWake = false) where T : Button =>
        button.With(new HardwareBackButton(registerOnWake));
}
