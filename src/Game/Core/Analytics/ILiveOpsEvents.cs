/*
 * Takes banner reports by story name; a download adds its bytes and milliseconds.
 */
namespace Brindlecove.Tellmoor.Core.Analytics;

public interface ILiveOpsEvents
{
    void LiveOpsBannerShown(string storyName);

    void LiveOpsBannerDownloaded(string storyName, long downloadBytes, float downloadTimeMs);

    void LiveOpsBannerCompleted(string storyName);
}
