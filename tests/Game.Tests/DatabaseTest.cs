namespace Brindlecove.Tellmoor.Tests;

/// <summary>A loop and a real, migrated database for each test.</summary>
public abstract class DatabaseTest : IDisposable
{
    protected TestLoop Loop { get; } = new();

    protected TestDatabase Db { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        using (Loop)
        {
            Db.Dispose();
        }
    }
}
