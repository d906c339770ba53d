/*
 * Supplies the sale's countdown: CurrentTimerText to start with, TimerChanged from then on.
 */
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

public interface IOfferTimerProvider
{
    event Action<string>? TimerChanged;

    string CurrentTimerText { get; }
}
