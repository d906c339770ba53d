/*
 * Tries three sources in turn and stops at the first that yields a chat: a free story disliked
 * often enough, a chat that has just been resumed, and new content. The ids stored by
 * ResumeReadyScenarios serve two ends, as they suppress message banners and also mark the chats
 * that the second source looks at. Until Load has supplied a config, the defaults of MatchesConfig
 * apply.
 */
namespace Brindlecove.Tellmoor.Chats;

/// <summary>Chooses the chat that moves on by itself while the player is on the main screen.</summary>
public sealed class BackgroundChatService(
    IChatService chatService,
    IMatchRepository matchRepository,
    IStories stories,
    IPlayer player,
    CompletedScenarioResumeService completedScenarioResumeService)
{
    private readonly HashSet<int> _suppressMessageNotificationChatIds = [];
    private MatchesConfig _matchesConfig = new();

    private IEnumerable<StoryConfig> FreeStories =>
        chatService.GetAllStories().Where(story => stories.IsValidStory(story, player.Language) && !story.IsPaidScenario);

    /// <summary>
    /// The sort is stable, so chats with equally many likes keep the order of the chat service.
    /// </summary>
    private IEnumerable<Chat> ChatsByLikes => chatService.Chats.OrderByDescending(chat => LikeCount(chat.Story));

    public Task Load(MatchesConfig config)
    {
        _matchesConfig = config;
        return Task.CompletedTask;
    }

    /// <summary>Each resumed chat gets one banner of its own, so the banners of its first messages are suppressed.</summary>
    public IReadOnlyList<Chat> ResumeReadyScenarios()
    {
        var resumed = completedScenarioResumeService.TryResumeReadyScenarios();
        _suppressMessageNotificationChatIds.UnionWith(resumed.Select(chat => chat.Id));
        return resumed;
    }

    public bool ShouldSuppressMessageNotification(int chatId) => _suppressMessageNotificationChatIds.Contains(chatId);

    public void ClearMessageNotificationSuppression(int chatId) => _suppressMessageNotificationChatIds.Remove(chatId);

    /// <summary>Makes the chosen chat the active one; null when no chat has a reason to move.</summary>
    public async Task<IChatStory?> ActivateBackgroundChat() =>
        await ActivateDislikedStory() ?? await ActivateResumedChat() ?? await ActivateNewContent();

    // A character whom the player has only ever skipped writes first in the end.
    private async Task<IChatStory?> ActivateDislikedStory()
    {
        var now = Clock.Now;
        // A single like rules a story out. With a DislikeLimit of 3 and a delay of 3600 seconds, a
        // story whose third dislike at 10:00 was its last update is due from 11:00.
        bool IsDue(MatchData match) =>
            match.LikeCount == 0
            && match.DislikeCount >= _matchesConfig.DislikeLimit
            && (now - match.LastUpdateTime).TotalSeconds >= _matchesConfig.DelayDislikedChatSecs;

        if (FreeStories.FirstOrDefault(story => IsDue(matchRepository.GetMatchData(story.StoryName))) is not { } disliked)
            return null;

        // Added before the activation, so that the like count is no longer 0 and the next call
        // does not find the same story due, even if no chat comes of it.
        matchRepository.AddLike(disliked.StoryName);
        return await chatService.ActivateChat(disliked.StoryName);
    }

    private async Task<IChatStory?> ActivateResumedChat()
    {
        foreach (var chat in ChatsByLikes.Where(chat => ShouldSuppressMessageNotification(chat.Id)))
        {
            if (await ActivateChatWithNewData(chat) is { } chatStory)
                return chatStory;

            // A chat that could not be activated loses its mark and is not tried here again. An
            // activated one keeps it until the caller clears it, since its banners are still to be
            // suppressed.
            ClearMessageNotificationSuppression(chat.Id);
        }

        return null;
    }

    private async Task<IChatStory?> ActivateNewContent()
    {
        var chat = ChatsByLikes.FirstOrDefault(waiting => waiting.IsWithNewPart(player.Language));
        var fake = FreeStories.SelectByGender(player.GenderContent).Where(WasSwipedAsFake).MaxBy(story => LikeCount(story.StoryName));
        // Both candidates are already the most liked of their kind. With 2 likes each, a chat at
        // place 5 beats a fake at place 3, and an equal rank, which means the same story, goes to
        // the chat.
        if (chat is not null && (fake is null || Rank(chat.Story).CompareTo(Rank(fake.StoryName)) >= 0))
            return await ActivateChatWithNewData(chat);

        return fake is null ? null : await ActivateFakeStory(fake);
    }

    private async Task<IChatStory?> ActivateChatWithNewData(Chat chat)
    {
        chat.SetWaitNewData(false);
        var chatStory = await chatService.ActivateChat(chat.Story);
        if (chatStory is null)
            LogError($"ChatStory is null: {chat}", this);

        return chatStory;
    }

    private async Task<IChatStory?> ActivateFakeStory(StoryConfig story)
    {
        // Taking the fake mark off first keeps WasSwipedAsFake from choosing the story again,
        // whatever the activation returns.
        matchRepository.SetFake(story.StoryName, false, player.Language);
        var chatStory = await chatService.ActivateChat(story.StoryName);
        if (chatStory is null)
            LogError($"ChatStory is null: {story.StoryName}", this);

        return chatStory;
    }

    /// <summary>
    /// The swipe count leaves out a story that is marked as fake but has not been swiped yet.
    /// </summary>
    private bool WasSwipedAsFake(StoryConfig story) =>
        matchRepository.GetMatchData(story.StoryName) is var match && match.SwipeCount > 0 && match.IsFake(player.Language);

    private int LikeCount(string story) => matchRepository.GetMatchData(story).LikeCount;

    /// <summary>More likes win, and then the later place in the story order.</summary>
    private (int Likes, int Place) Rank(string story) =>
        (LikeCount(story), chatService.GetAllStories().ToList().FindIndex(config => config.StoryName == story));
}
