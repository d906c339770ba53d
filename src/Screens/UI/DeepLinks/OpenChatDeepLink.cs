using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI.DeepLinks;

/// <summary>Opens the chat of the story that the link names.</summary>
public sealed class OpenChatDeepLink(IStories stories, IPlayer player, ScenarioOpener scenarioOpener) : IDeepLink
{
    public string Url => "tellmoorgame://open/chat";

    public async Task<bool> Handler(IReadOnlyDictionary<string, string> parameters)
    {
        var name = parameters.GetValueOrDefault("name", "");

        // A card that is only a picture has no script: its chat would stay in the list, empty for good.
        if (!stories.TryGetValue(name, out var story) || story.GetStoryContents(player.Language).Count == 0)
        {
            LogError($"Invalid scenario name in deep link: {name}", this);
            return false;
        }

        Log($"Open chat: {name}", this);
        await scenarioOpener.OpenChat(name, "deep_link_open_chat");
        return true;
    }
}
