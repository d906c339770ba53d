namespace Brindlecove.Tellmoor.PaidStories;

/// <summary>The stories that the player can still buy.</summary>
public interface IPaidStoryService
{
    /// <summary>True when the store has answered and there is a story to sell.</summary>
    Task<bool> Initialize();

    /// <summary>Each enumeration follows the player's gender setting and chats as they are then.</summary>
    IEnumerable<StoryConfig> GetPaidStories();
}

public sealed class DummyPaidStoryService : IPaidStoryService
{
    public Task<bool> Initialize() => Task.FromResult(false);
    public IEnumerable<StoryConfig> GetPaidStories() => [];
}
