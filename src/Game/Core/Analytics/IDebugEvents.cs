namespace Brindlecove.Tellmoor.Core.Analytics;

public interface IDebugEvents
{
    /// <summary>Reports one step of the start-up, numbered and timed from the last step that reset the timer.</summary>
    void Debug(string debugEvent, string? message = null, bool resetTimer = false);
}
