/*
 * Maps a vibration type to one of three feedback strengths, with Selection felt as Medium and
 * Success as Heavy. A type without a strength, such as None, gives null and leaves the device
 * still.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Android;

public sealed class HapticFeedbackVibration(IHaptics haptics) : IVibration
{
    public void Vibrate(VibrationType type)
    {
        HapticStrength? strength = type switch
        {
            VibrationType.Light => HapticStrength.Light,
            VibrationType.Medium or VibrationType.Selection => HapticStrength.Medium,
            VibrationType.Heavy or VibrationType.Success => HapticStrength.Heavy,
            _ => null,
        };
        if (strength is not null)
            haptics.Feedback(strength.Value);
    }
}
