/*
 * Takes reports of a catalogue popup's steps, identified by story name.
 */
namespace Brindlecove.Tellmoor.Core.Analytics;

public interface ICatalogEvents
{
    void CatalogItemPopupShown(string storyName);

    void CatalogItemPopupClosed(string storyName);

    void CatalogItemPopupChatStarted(string storyName);
}
