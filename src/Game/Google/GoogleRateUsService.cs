/*
 * Asks for a review in two steps: the flow is launched only if requesting it succeeded, and a
 * single check afterwards logs an error from either.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Google;

public sealed class GoogleRateUsService(IReviewClient reviewManager) : IRateUsService
{
    public async Task RequestReviewsAsync()
    {
        var error = await reviewManager.RequestFlowAsync();
        if (error == ReviewError.NoError)
            error = await reviewManager.LaunchFlowAsync();

        if (error != ReviewError.NoError)
            LogError($"Log error. For example, using {error}", this);
    }
}
