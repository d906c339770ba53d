/*
 * Chooses between two targets for a story's name: its chat if one exists, otherwise the match tab
 * of the main screen. For the latter, the wanted card and the tab are stored before the scene is
 * opened.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI.DeepLinks;

/// <summary>Opens the deck with the named story's card on top, or that story's chat if the two have matched already.</summary>
public sealed class OpenMatchDeepLink(
    IUiSettings settings,
    IStories stories,
    IDesiredFirstMatch firstMatchStory,
    IChatService chatService,
    ScenarioOpener scenarioOpener) : IDeepLink
{
    public string Url => "tellmoorgame://open/match";

    public async Task<bool> Handler(IReadOnlyDictionary<string, string> parameters)
    {
        var name = parameters.GetValueOrDefault("name", "");
        if (chatService.Chats.Any(chat => chat.Story == name))
        {
            Log($"Chat exists. Open chat: {name}", this);
            await scenarioOpener.OpenChat(name, "deep_link_open_match");
            return true;
        }

        // While another scenario is opening, the callback doesn't run: neither card nor tab is
        // stored, and the result is false.
        return await scenarioOpener.OpenMainScreenHandler(() =>
        {
            // An unknown or missing name still opens the deck, just with no card asked for.
            if (stories.TryGetValue(name, out _))
            {
                Log($"Open match: {name}", this);
                firstMatchStory.SetDesiredFirstMatch(name);
            }
            settings.SetMainSubscreen(UiConfig.MainMenuButton.Match);
        });
    }
}
