namespace Brindlecove.Tellmoor.Utils;

public interface IApplicationPause
{
    /// <summary>Raised with true when the application is paused and with false when it resumes.</summary>
    event Action<bool>? OnPauseChanged;
}
