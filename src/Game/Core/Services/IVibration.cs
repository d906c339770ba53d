/*
 * Plays a vibration of the requested type; the dummy ignores the call, whatever the type.
 */
namespace Brindlecove.Tellmoor.Core.Services;

public enum VibrationType
{
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
    Success = 4,
    Selection = 5,
}

public interface IVibration
{
    void Vibrate(VibrationType type);
}

public sealed class DummyVibration : IVibration
{
    public void Vibrate(VibrationType type) { }
}
