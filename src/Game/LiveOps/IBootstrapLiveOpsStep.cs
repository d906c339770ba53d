namespace Brindlecove.Tellmoor.LiveOps;

public interface IBootstrapLiveOpsStep
{
    /// <summary>Answers whether a banner started playing.</summary>
    Task<bool> TryPlayLiveOpsBanner();

    /// <summary>Waits, for a minute at most, until the banner has played to its end. Never fails.</summary>
    Task CompleteLiveOpsBanner();
}
