namespace Brindlecove.Tellmoor.Utils;

/// <summary>Brings up an on-screen keyboard, where there is one.</summary>
public interface IKeyboardActivator
{
    Task Activate();
}

public sealed class DummyKeyboardActivator : IKeyboardActivator
{
    public Task Activate() => Task.CompletedTask;
}
