/*
 * Turns ink story lines and choices into chat messages by reading the tags attached to them. Both
 * ToChatMessage overloads build a message from the text without its trailing new line and hand it
 * to SetMetadata, which changes that same message and returns it. GetChoices does this for the
 * choices the story offers at the moment of the call, so the order of the list follows the story.
 */
using System.Globalization;
using Brindlecove.Ink;

namespace Brindlecove.Tellmoor.Chats;

/// <summary>The tag grammar of chat scripts: turns ink lines and choices into messages.</summary>
public static class InkStoryExtensions
{
    /// <summary>
    /// Tag keys that set the message type. SetMetadata looks here before its other cases, so a key
    /// added here hides a case of the same name there.
    /// </summary>
    private static readonly Dictionary<string, MessageType> TypeTags = new()
    {
        ["answer"] = MessageType.OutgoingText,
        ["end"] = MessageType.EndOfStory,
        ["wait"] = MessageType.ComingSoon,
        ["image"] = MessageType.Image,
        ["voice"] = MessageType.Audio,
        ["video"] = MessageType.Video,
        ["link"] = MessageType.Link,
        ["offline"] = MessageType.Offline,
        ["date"] = MessageType.Date,
        ["stat"] = MessageType.Stat,
    };

    public static ChatMessage ToChatMessage(this Story story) =>
        new ChatMessage { Type = MessageType.Text, Data = story.CurrentText.RemoveTrailingNewLine() }.SetMetadata(story.CurrentTags);

    /// <summary>
    /// No type is given here: it keeps the default of ChatMessage unless a tag such as "answer"
    /// sets it.
    /// </summary>
    public static ChatMessage ToChatMessage(this Choice choice, int chatId) =>
        new ChatMessage { ChatId = chatId, Data = choice.Text.RemoveTrailingNewLine() }.SetMetadata(choice.Tags);

    public static IReadOnlyList<ChatMessage> GetChoices(this Story story, int chatId) =>
        [.. story.CurrentChoices.Select(choice => choice.ToChatMessage(chatId))];

    /// <summary>Applies tags of the form key or key:value. Emoji tags add up; of any other kind the last one wins.</summary>
    public static ChatMessage SetMetadata(this ChatMessage message, IEnumerable<string> tags)
    {
        // Collects emoji tags whole, each behind a '#', for one parse after the loop.
        var likes = "";
        foreach (var tag in tags)
        {
            var parts = tag.Split(':');
            // Null when the value is absent or not an integer: "cost:5" gives 5, while "cost" and
            // "cost:abc" give null and so a cost of 0. A "line" tag without a number keeps the
            // line the message had.
            int? number = int.TryParse(parts.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var value) ? value : null;
            switch (parts[0])
            {
                case var key when TypeTags.TryGetValue(key, out var type):
                    message.Type = type;
                    break;
                case "cost":
                    message.Cost = number ?? 0;
                    break;
                case "sympathy":
                    message.Sympathy = number ?? 0;
                    break;
                case "hold":
                    message.Hold = number ?? 0;
                    break;
                case "line":
                    message.Line = number ?? message.Line;
                    break;
                case "emoji":
                    likes += $"#{tag}";
                    break;
                case "hot":
                    message.IsHot = true;
                    break;
                case "Player" or "NPC":
                    break;

                // Keys beyond 'y', Cyrillic ones among them, are the authors' own notes.
                case [<= 'y', ..]:
                    Log($"Unhandled tag {tag}");
                    break;
            }
        }

        message.Likes = Likes.Parse(likes);
        // Runs after the loop so that the checks see the message with its tags applied, whatever
        // their order. For a rendezvous the -1 replaces the number from a "cost" tag.
        if (message.IsRendezvous())
        {
            message.Cost = -1;
        }
        else if (message.IsAnswer())
        {
            message.Like = message.Likes.Like1;
        }

        return message;
    }
}
