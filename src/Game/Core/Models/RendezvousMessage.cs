namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>One line of a date.</summary>
/// <param name="Emotion">The character's emotion in lower case; empty for none.</param>
/// <param name="Hold">The seconds of an offline wait.</param>
/// <param name="Name">The speaker, when the script names one.</param>
public sealed record RendezvousMessage(
    RendezvousMessageType Type, string Emotion, string Text, int Cost, int Sympathy, int Hold, string Name);

/// <summary>Stored by number.</summary>
public enum RendezvousMessageType
{
    Undefined = 0,
    Incoming = 1,
    Outgoing = 2,
    Author = 3,
    In = 4,
    Out = 5,
    Background = 6,
    End = 7,
    Video = 8,
    Image = 9,
    Stat = 10,
    Offline = 11,
}
