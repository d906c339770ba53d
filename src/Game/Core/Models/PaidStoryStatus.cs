namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>The stored state of a paid story's time-limited sale.</summary>
public sealed class PaidStoryStatus : IRepositoryItem
{
    public int Id { get; set; }

    /// <summary>The story's <see cref="StoryConfig.CharacterName"/>.</summary>
    public string Name { get; set; } = "";

    public bool IsShowPopup { get; set; }

    /// <summary>The sale has run out, or the story has been bought.</summary>
    public bool IsEnd { get; set; }

    /// <summary>When the sale ends, once its timer has started.</summary>
    public DateTime FinallyTime { get; set; }

    public bool IsStartTimer { get; set; }
}
