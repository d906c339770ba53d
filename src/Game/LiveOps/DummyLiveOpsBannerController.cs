namespace Brindlecove.Tellmoor.LiveOps;

/// <summary>Shows nothing; the banners still rotate and download.</summary>
public sealed class DummyLiveOpsBannerController : ILiveOpsBannerController
{
    public Task Show(TellmoorVideo video, TellmoorVideo textVideo) => Task.CompletedTask;

    public Task WaitUntilFinished() => Task.CompletedTask;

    public Task Hide() => Task.CompletedTask;
}
