namespace Brindlecove.Tellmoor.Chats;

/// <summary>Reopens completed chats whose story has since gained a chapter.</summary>
public sealed class CompletedScenarioResumeService(
    IChatService chatService,
    IChatRepository chatRepository,
    IPlayer player,
    IChatEvents events,
    GameFolders folders)
{
    public IReadOnlyList<Chat> TryResumeReadyScenarios()
    {
        var ready = chatService.Chats.Where(chat => chat.CanResumeCompletedScenario(player.Language)).ToList();
        ready.ForEach(Resume);
        return ready;
    }

    private void Resume(Chat chat)
    {
        // A running chat story still holds the old chapter's script, and would save its position under the new number.
        chatService.DeactivateChat(chat);
        chat.PrepareNextChapter(folders);
        chat.ResumeFromCompleted();
        chatRepository.UpdateChat(chat.Data);
        events.ChapterStart(chat);
        events.CompletedScenarioResumed(chat);
    }
}
