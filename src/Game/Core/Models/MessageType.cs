namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>Stored by number.</summary>
public enum MessageType
{
    /// <summary>The player's answer, or a choice offered as one.</summary>
    OutgoingText = 0,
    Text = 1,
    Image = 2,
    Audio = 3,
    Video = 4,
    Link = 5,
    Offline = 6,
    EndOfStory = 7,

    /// <summary>The published chapters end here.</summary>
    ComingSoon = 8,
    Date = 9,

    /// <summary>The banner that invites the player to write first.</summary>
    YourFirstMessage = 10,
    Ignore = 11,

    /// <summary>A line for the analytics, never shown.</summary>
    Stat = 12,
}
