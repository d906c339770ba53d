namespace Brindlecove.Tellmoor.LiveOps;

/// <summary>The view that plays a banner.</summary>
public interface ILiveOpsBannerController
{
    /// <summary>Completes once the main video has started.</summary>
    Task Show(TellmoorVideo video, TellmoorVideo textVideo);

    /// <summary>Completes when both videos have reached their end.</summary>
    Task WaitUntilFinished();

    Task Hide();
}
