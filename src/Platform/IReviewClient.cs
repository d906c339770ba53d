namespace Brindlecove.Platform;

/// <summary>The store's review prompt. Whether the player saw it or wrote a review is never reported.</summary>
public interface IReviewClient
{
    Task<ReviewError> RequestFlowAsync();

    /// <summary>Launches the flow that the last successful request prepared.</summary>
    Task<ReviewError> LaunchFlowAsync();
}

public enum ReviewError
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
