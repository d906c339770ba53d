/*
 * Reports what the player does with the catalogue popup. The three public methods differ only in
 * event name; Send adds the story name as npc_id to a fresh set of base parameters.
 */
using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Core.Analytics;

internal sealed class GameEventsCatalogReporter(IAnalyticsSender sender, GameEventsParamBuilder builder)
{
    public void CatalogItemPopupShown(string storyName) => Send("catalog_popup_shown", storyName);

    public void CatalogItemPopupClosed(string storyName) => Send("catalog_popup_closed", storyName);

    public void CatalogItemPopupChatStarted(string storyName) => Send("catalog_popup_chat_started", storyName);

    private void Send(string eventName, string storyName) =>
        sender.LogEvent(eventName, builder.CreateBaseParameters().With("npc_id", storyName));
}
