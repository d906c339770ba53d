using System.Globalization;
using Brindlecove.Ink;
using static Brindlecove.Tellmoor.Core.Models.RendezvousMessageType;

namespace Brindlecove.Tellmoor.Rendezvous;

/// <summary>The tag grammar of date scripts, in which every line of the scene is an ink choice.</summary>
public static class RendezvousMessageExtensions
{
    private static readonly Dictionary<string, RendezvousMessageType> TypeTags = new()
    {
        ["answer"] = Outgoing,
        ["choice"] = Outgoing,
        ["author"] = Author,
        ["in"] = In,
        ["out"] = Out,
        ["background"] = RendezvousMessageType.Background,
        ["end"] = End,
        ["video"] = Video,
        ["image"] = Image,
        ["stat"] = Stat,
        ["offline"] = Offline,
    };

    public static IReadOnlyList<RendezvousMessage> GetRendezvousChoices(this Story story) =>
        [.. story.CurrentChoices.Select(ToRendezvousMessage)];

    /// <summary>Applies tags of the form key or key:value. Of each kind the last one wins.</summary>
    public static RendezvousMessage ToRendezvousMessage(this Choice choice) =>
        choice.Tags.Aggregate(PlainMessage(Incoming, choice.Text), ExtractFromChoice);

    public static bool HasEmotion(this RendezvousMessage message) =>
        message.Emotion.Length > 0 && (message.IsSpeech() || message.Type is In or RendezvousMessageType.Background);

    /// <summary>Whether the message is a line that stands in a bubble.</summary>
    public static bool IsSpeech(this RendezvousMessage message) => message.Type is Incoming or Outgoing or Author;

    public static bool IsOffline(this RendezvousMessage message) => message.Type == Offline;

    /// <summary>The line that stood last when the player left; <see cref="Undefined"/> when there was none.</summary>
    public static RendezvousMessage GetLastMessage(this RendezvousData rendezvous) =>
        PlainMessage(rendezvous.LastMessageType, rendezvous.LastMessage) with { Emotion = rendezvous.LastEmotion };

    private static RendezvousMessage PlainMessage(RendezvousMessageType type, string text) =>
        new(type, Emotion: "", text, Cost: 0, Sympathy: 0, Hold: 0, Name: "");

    private static RendezvousMessage ExtractFromChoice(RendezvousMessage message, string tag)
    {
        var parts = tag.Split(':');
        var (key, value) = (parts[0], parts.ElementAtOrDefault(1) ?? "");
        return key switch
        {
            "sympathy" => message with { Sympathy = Number() },
            "cost" => message with { Cost = Number() },
            "hold" => message with { Hold = Number() },
            "emotion" => message with { Emotion = value.ToLowerInvariant() },
            "npc" => message with { Name = value },
            _ => message with { Type = TypeTags.GetValueOrDefault(key, message.Type) },
        };

        int Number()
        {
            if (!int.TryParse(value, CultureInfo.InvariantCulture, out var number))
                LogError($"Invalid {key} {value} of message: {message.Text}");

            return number;
        }
    }
}
