using Brindlecove.Ink;

namespace Brindlecove.Tellmoor.Chats;

/// <summary>
/// Runs a chat's ink script. A chapter's script is kept in a file from its first load on, so that a content update never
/// changes it under a saved position.
/// </summary>
public sealed class InkStory(
    Chat chat,
    IChatMessageRepository messageRepository,
    IChatRepository chatRepository,
    AssetLoader loader,
    GameFolders folders) : IStory
{
    private Story? _activeInkStory;

    // The empty story stands in for a script that cannot be had. The saved position belongs to the real one and is left alone.
    private bool _isStandIn;

    public Chat Chat => chat;

    public async Task LoadStory()
    {
        _activeInkStory = null;
        if (chat.Config is not { } config)
        {
            LogError($"Unknown story config '{chat.Story}' for {chat.Language}", this);
            return;
        }

        var script = await BuildCachedScript() ?? await BuildAssetScript(config);
        _isStandIn = script is null;
        _activeInkStory = script ?? new Story(StoryConfig.EmptyStoryJson);
        _activeInkStory.OnError += OnStoryError;
    }

    public void PrepareNextChapter()
    {
        _activeInkStory = null;
        chat.PrepareNextChapter(folders);
    }

    public ChatMessage? GetMessage() => _activeInkStory?.ToChatMessage();

    public Task<bool> NextMessage()
    {
        if (_isStandIn || _activeInkStory is not { CanContinue: true } story)
            return Task.FromResult(false);

        ContinueToText(story);
        return Task.FromResult(true);
    }

    public IReadOnlyList<ChatMessage> GetChoices()
    {
        if (_activeInkStory is not { } story)
            return [];

        SkipEmptyLinesBeforeChoices(story);
        return story.GetChoices(chat.Id);
    }

    public Task<bool> SelectChoice(int index)
    {
        _activeInkStory?.ChooseChoiceIndex(index);
        return Task.FromResult(_activeInkStory is not null);
    }

    public Task<IReadOnlyList<ChatMessage>> LoadHistory(int chatId) => Task.FromResult(messageRepository.LoadHistory(chatId));

    public void UpdateMessage(ChatMessage message) => messageRepository.UpdateMessage(message);

    public void AddMessage(ChatMessage message) => messageRepository.AddMessage(message);

    public Task UpdateChat()
    {
        if (_activeInkStory is not null && !_isStandIn)
            chat.StoryState = _activeInkStory.SaveState();

        chatRepository.UpdateChat(chat.Data);
        return Task.CompletedTask;
    }

    private static bool HasText(Story story) => story.CurrentText.RemoveTrailingNewLine().Length > 0;

    private static void ContinueToText(Story story)
    {
        do
        {
            story.Continue();
        }
        while (story.CanContinue && !HasText(story));
    }

    private static void SkipEmptyLinesBeforeChoices(Story story)
    {
        if (!story.CanContinue || HasText(story))
            return;

        var position = story.SaveState();
        ContinueToText(story);
        if (HasText(story))
            story.LoadState(position);
    }

    /// <summary>Reading a chapter's script and parsing it take tens of milliseconds, so both are done away from the main thread.</summary>
    private async Task<Story?> BuildCachedScript()
    {
        var (name, json, position) = (chat.GetStoryFileName(folders), chat.StoryJson, chat.StoryState);
        chat.StoryJson = await Background.Run(() => DispensableFile.ReadText(folders.Root, name)) ?? json;
        if (string.IsNullOrEmpty(chat.StoryJson))
            return null;

        try
        {
            json = chat.StoryJson;
            return await Background.Run(() => AtPosition(new Story(json), position));
        }
        catch (StoryException e)
        {
            // The file may be damaged, or the position may have come with a restored database and belong to a newer script.
            LogWarning($"The cached script of '{chat.Story}' is of no use and is fetched again: {e.Message}", this);
            chat.StoryJson = "";
            chat.TryDeleteStoryJsonFile(folders);
            return null;
        }
    }

    private async Task<Story?> BuildAssetScript(StoryConfig config)
    {
        var chapters = config.GetStoryContents(chat.Language);
        var part = chat.StoryPart;
        if (part < 0 || part >= chapters.Count)
        {
            LogError($"{config.StoryName}: Invalid index {part} when StoryContent.Count = {chapters.Count} for {chat.Language}", this);
            return null;
        }

        var reference = chapters[part].Json;
        var asset = await loader.Load(reference, showSpinner: false, showError: true);
        reference.Release();

        // The chat may have been moved to its next chapter meanwhile; this text must not be cached as that one's.
        if (asset is null || chat.StoryPart != part)
            return null;

        var (name, text, position) = (chat.GetStoryFileName(folders), asset.Text, chat.StoryState);
        var script = await Parse(text, reference.Key);
        chat.StoryJson = text;
        await Background.Run(() => DispensableFile.WriteText(folders.Root, name, text));
        try
        {
            return await Background.Run(() => AtPosition(script, position));
        }
        catch (StoryException e)
        {
            LogError($"Chapter {part + 1} of '{chat.Story}' starts again: its saved position does not fit the script. {e.Message}", this);
            chat.RestartChapter();
            return script;
        }
    }

    private async Task<Story> Parse(string json, string key)
    {
        try
        {
            return await Background.Run(() => new Story(json));
        }
        catch (StoryException e)
        {
            loader.ShowLoadError().Forget();
            throw new StoryException($"The script {key} is damaged: {e.Message}", e);
        }
    }

    private static Story AtPosition(Story script, string? position)
    {
        if (position.IsNotEmpty())
            script.LoadState(position);

        return script;
    }

    private void OnStoryError(string message, ErrorType type)
    {
        if (type >= ErrorType.Error)
            LogError($"[{chat.Story} Part {chat.StoryPart}][{type}] {message}", this);
    }
}
