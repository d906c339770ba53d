namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>The progress of one date of one chat.</summary>
public sealed record RendezvousData : IRepositoryItem
{
    public int Id { get; set; }
    public int ChatId { get; set; }

    /// <summary>Not stored.</summary>
    public string NpcName { get; set; } = "";

    /// <summary>The name of the date's <see cref="RendezvousContent"/>.</summary>
    public string Story { get; set; } = "";

    /// <summary>The date's former names. Neither stored nor compared.</summary>
    public List<string> StoryAliases { get; set; } = [];

    /// <summary>The compiled script, kept so that a started date resumes with the script that it began with.</summary>
    public string StoryJson { get; set; } = "";

    public string StoryState { get; set; } = "";
    public string Background { get; set; } = "";
    public string LastEmotion { get; set; } = "";
    public RendezvousMessageType LastMessageType { get; set; }
    public string LastMessage { get; set; } = "";
    public bool IsCompleted { get; set; }

    /// <summary>Unlike <see cref="IsCompleted"/>, a replay does not clear it.</summary>
    public bool IsCompletedAtLeastOnce { get; set; }

    /// <summary>Not stored.</summary>
    public int ReplayPrice { get; set; }

    public bool Equals(RendezvousData? other) =>
        other is not null
        && (Id, ChatId, NpcName, Story, ReplayPrice) == (other.Id, other.ChatId, other.NpcName, other.Story, other.ReplayPrice)
        && (StoryJson, StoryState, Background) == (other.StoryJson, other.StoryState, other.Background)
        && (LastEmotion, LastMessageType, LastMessage) == (other.LastEmotion, other.LastMessageType, other.LastMessage)
        && (IsCompleted, IsCompletedAtLeastOnce) == (other.IsCompleted, other.IsCompletedAtLeastOnce);

    public override int GetHashCode() => HashCode.Combine(ChatId, Story);
}
