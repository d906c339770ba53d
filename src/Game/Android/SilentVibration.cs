namespace Brindlecove.Tellmoor.Android;

/// <summary>For a device that is to keep still.</summary>
public sealed class SilentVibration : IVibration
{
    public void Vibrate(VibrationType type)
    {
    }
}
