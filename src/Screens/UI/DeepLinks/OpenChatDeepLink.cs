namespace Brindlecove.Tellmoor.UI.DeepLinks;

/// <summary>Opens the chat of the story that the link names.</summary>
public sealed class OpenChatDeepLink(IStories stories, ScenarioOpener scenarioOpener) : IDeepLink
{
    public string Url => "tellmoorgame://open/chat";

    public async Task<bool> Handler(IReadOnlyDictionary<string, string> parameters)
    {
        var name = parameters.GetValueOrDefault("name", "");
        if (!stories.TryGetValue(name, out _))
        {
            LogError($"Invalid scenario name in deep link: {name}", this);
            return false;
        }

        Log($"Open chat: {name}", this);
        await scenarioOpener.OpenChat(name, "deep_link_open_chat");
        return true;
    }
}
