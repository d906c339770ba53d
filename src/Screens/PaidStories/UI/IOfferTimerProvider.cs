/*
 * Declares a source of timer text that can be read at any moment or followed through an event.
 */
namespace Brindlecove.Tellmoor.PaidStories.UI;

public interface IOfferTimerProvider
{
    event Action<string>? TimerChanged;

    string CurrentTimerText { get; }
}
