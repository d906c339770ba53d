using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Android;

/// <summary>For a device that has one buzz for everything.</summary>
public sealed class DeviceVibration(IHaptics haptics) : IVibration
{
    public void Vibrate(VibrationType type)
    {
        if (type != VibrationType.None)
            haptics.Vibrate();
    }
}
