/*
 * Lets callers shake the device, at a chosen strength or plainly.
 */
namespace Brindlecove.Platform;

public interface IHaptics
{
    void Feedback(HapticStrength strength);

    /// <summary>The device's plain buzz.</summary>
    void Vibrate();
}

public enum HapticStrength
{
    Light,
    Medium,
    Heavy,
}
