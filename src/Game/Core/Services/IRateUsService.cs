/*
 * Asks for a store review; the dummy completes at once and shows nothing.
 */
namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>The store's review prompt.</summary>
public interface IRateUsService
{
    Task RequestReviewsAsync();
}

public sealed class DummyRateUsService : IRateUsService
{
    public Task RequestReviewsAsync() => Task.CompletedTask;
}
