namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>The stored state of a chat. It changes and compares by value, so it must not be a hash key.</summary>
public sealed record ChatData : IRepositoryItem
{
    public int Id { get; set; }

    /// <summary>The last published chapter has been played, and the chat waits for the next.</summary>
    public bool WaitNewData { get; set; }

    public bool IsCompleted { get; set; }
    public string Story { get; set; } = "";

    /// <summary>The ink runtime's saved state within the current chapter.</summary>
    public string? StoryState { get; set; }

    /// <summary>The index of the current chapter.</summary>
    public int StoryPart { get; set; }

    /// <summary>The character is offline until this time.</summary>
    public DateTime Offline { get; set; }

    /// <summary>The points collected within the current level.</summary>
    public int Sympathy { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>The player has answered at least once.</summary>
    public bool StartedChat { get; set; }

    public string? LastMessage { get; set; }
    public DateTime DateTimeUpdated { get; set; }
    public Language Language { get; set; }
}
