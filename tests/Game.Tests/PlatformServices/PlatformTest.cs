namespace Brindlecove.Tellmoor.Tests.PlatformServices;

/// <summary>A loop and a folder that holds the cloud and any number of data folders.</summary>
public abstract class PlatformTest : IDisposable
{
    protected TestLoop Loop { get; } = new();

    protected TempFolder Root { get; } = new();

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        using (Root)
        {
            Loop.Dispose();
        }
    }

    private protected Launch Start(string data = "data", string? referrer = null, string version = "1.0.0", int? opened = null) =>
        new(Loop, Root, data, referrer, version, opened);
}
