namespace Brindlecove.Tellmoor.Core.Models;

public static class ChatDataExtensions
{
    public static bool IsWaitingContinuation(this Chat chat, Language language) => chat.WaitNewData && chat.IsWaitingNewPart(language);

    public static bool IsOffline(this Chat chat) => chat.GetOfflineLeft() > TimeSpan.Zero;

    public static string GetOfflineText(this Chat chat) => chat.GetOfflineLeft().GetRemainingTimeText();

    /// <summary>Where the script of the current chapter is kept, so that a saved state always meets the script that made it.</summary>
    public static string GetStoryFilePath(this Chat chat, GameFolders folders) => folders.Root.PathOf(chat.GetStoryFileName(folders));

    /// <summary>The name within the data folder of the script of the current chapter.</summary>
    public static string GetStoryFileName(this Chat chat, GameFolders folders) =>
        folders.StoryScripts.NameOf($"{chat.Language} - {chat.Story.ToFileName()} - {chat.StoryPart}.json");

    public static void TryDeleteStoryJsonFile(this Chat chat, GameFolders folders) =>
        DispensableFile.Delete(folders.Root, chat.GetStoryFileName(folders), "the chapter's script is no longer needed");

    /// <summary>
    /// Deletes the cached scripts of every chat, as when another database takes this one's place: a chat of the same story and
    /// chapter in it would otherwise meet the script that the discarded game kept, not its own.
    /// </summary>
    public static void DeleteAllStoryJsonFiles(GameFolders folders)
    {
        var scripts = folders.StoryScripts;
        foreach (var file in folders.Root.List(scripts.Folder).Where(file => file.Kind == FolderRoot.EntryKind.File && scripts.Holds(file.Name)))
            DispensableFile.Delete(folders.Root, scripts.NameOf(file.Name), "another saved game takes this one's place");
    }

    /// <summary>Steps to the next chapter; raises nothing and stores nothing.</summary>
    public static void PrepareNextChapter(this Chat chat, GameFolders folders)
    {
        chat.TryDeleteStoryJsonFile(folders);
        chat.StoryPart++;
        chat.StoryJson = "";
        chat.StoryState = "";
    }
}
