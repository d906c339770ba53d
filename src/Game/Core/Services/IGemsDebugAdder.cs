namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>Lets a debug build grant gems.</summary>
public interface IGemsDebugAdder
{
    void AddGems(int gems);
}

public sealed class DummyGemsDebugAdder : IGemsDebugAdder
{
    public void AddGems(int gems) { }
}
