/*
 * Reports every chat's progress toward a date as hidden, and drops subscribers, since nothing here
 * raises the event.
 */
namespace Brindlecove.Tellmoor.Core.Chats;

public sealed class DummyChatRendezvousService : IChatRendezvousProgressService
{
    public event Action<ChatProgressSnapshot>? ProgressChanged { add { } remove { } }

    public ChatProgressSnapshot GetSnapshot(IChatStory chatStory) => ChatProgressSnapshot.Hidden(chatStory.Id);
}
