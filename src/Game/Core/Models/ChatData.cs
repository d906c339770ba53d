namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>The stored state of a chat. It changes and compares by value, so it must not be a hash key.</summary>
public sealed record ChatData : IRepositoryItem
{
    // A story's chapters are counted in tens; no story has a thousand.
    public const int MaxStoryPart = 999;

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

    /// <summary>The points collected within the current level; at most those that complete it.</summary>
    public int Sympathy { get; set; }

    /// <summary>From 1 up to <see cref="StoryConfig.TopLevel"/>.</summary>
    public int Level { get; set; } = 1;

    /// <summary>The player has answered at least once.</summary>
    public bool StartedChat { get; set; }

    public string? LastMessage { get; set; }
    public DateTime DateTimeUpdated { get; set; }
    public Language Language { get; set; }
}
