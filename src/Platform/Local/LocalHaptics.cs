namespace Brindlecove.Platform.Local;

/// <summary>A desktop has nothing to shake, so each request is a log line.</summary>
internal sealed class LocalHaptics(Action<string> log) : IHaptics
{
    public void Feedback(HapticStrength strength) => log($"Haptic feedback: {strength}");

    public void Vibrate() => log("Vibration");
}
