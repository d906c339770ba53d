/*
 * Finds the chat with the latest update time and has the scenario opener open its story.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI.DeepLinks;

/// <summary>Opens the chat that moved last.</summary>
public sealed class OpenLastChatDeepLink(IChatService chatService, ScenarioOpener scenarioOpener) : IDeepLink
{
    public string Url => "tellmoorgame://open/chat/last";

    public async Task<bool> Handler(IReadOnlyDictionary<string, string> parameters)
    {
        // With no chats there is no latest one, so the link reports false and opens nothing.
        if (chatService.Chats.MaxBy(chat => chat.DateTimeUpdated) is not { } last)
            return false;

        await scenarioOpener.OpenChat(last.Story, "deep_link_last_chat");
        return true;
    }
}
