namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>Lets a debug build open a gallery's locked media.</summary>
public interface IDebugChatContent
{
    bool Unlock(string contentKey);
}

public sealed class DummyDebugChatContent : IDebugChatContent
{
    public bool Unlock(string contentKey) => false;
}
