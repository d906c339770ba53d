namespace Brindlecove.Tellmoor.Catalog;

/// <summary>The free stories that the player can start in their language and gender, by group and then by rating.</summary>
public sealed class CatalogService : IDisposable
{
    private readonly IChatService _chatService;
    private readonly IStories _stories;
    private readonly IPlayer _player;
    private IReadOnlyList<CatalogItem>? _catalogItems;

    public CatalogService(IChatService chatService, IStories stories, IPlayer player)
    {
        (_chatService, _stories, _player) = (chatService, stories, player);
        chatService.ActiveChatChanged += OnActiveChatChanged;
        player.OnGenderChanged += OnGenderChanged;
        player.OnLanguageChanged += OnLanguageChanged;
    }

    /// <summary>The list that was last handed out has gone stale.</summary>
    public event Action? UpdateRequired;

    /// <summary>Whether the next <see cref="GetCatalogItems"/> builds a new list.</summary>
    public bool HasUpdate => _catalogItems is null;

    public IReadOnlyList<CatalogItem> GetCatalogItems() => _catalogItems ??= Build(_player.Language);

    public void Reset() => _catalogItems = null;

    public void ResetWithNotification()
    {
        Reset();
        UpdateRequired.SafeInvoke();
    }

    public void Dispose()
    {
        _chatService.ActiveChatChanged -= OnActiveChatChanged;
        _player.OnGenderChanged -= OnGenderChanged;
        _player.OnLanguageChanged -= OnLanguageChanged;
    }

    private static CatalogItemStatus GetStatus(Chat? chat, Language language) => chat switch
    {
        null => CatalogItemStatus.None,
        { IsCompleted: true } => CatalogItemStatus.Finished,
        _ when chat.IsWaitingContinuation(language) => CatalogItemStatus.Waiting,
        _ => CatalogItemStatus.Continue,
    };

    private List<CatalogItem> Build(Language language)
    {
        var chats = _chatService.Chats.ToLookup(chat => chat.Story);
        var stories = _stories.GetStories().Values
            .SelectByGender(_player.GenderContent)
            .Where(story => _stories.IsValidStory(story, language) && !story.IsPaidScenario);

        // Sorted in place rather than by a query over the enum and rating keys, whose generic code the ReadyToRun image lacks, so
        // that the main screen's first showing would compile it. Stories that tie keep the order in which the configuration lists
        // them: each goes in after those that come before it or tie with it.
        var items = new List<CatalogItem>();
        foreach (var story in stories)
        {
            var item = ToItem(story, chats[story.StoryName].FirstOrDefault(), language);
            var at = items.Count;
            while (at > 0 && ComesBefore(item, items[at - 1]))
                at--;
            items.Insert(at, item);
        }
        return items;

        static bool ComesBefore(CatalogItem item, CatalogItem other) =>
            item.Group != other.Group ? item.Group < other.Group : item.Rating > other.Rating;
    }

    private CatalogItem ToItem(StoryConfig story, Chat? chat, Language language) => new(
        story.StoryName,
        story.CharacterName,
        story.Avatar.Content.GetCopy(),
        story.VideoAvatar.GetCopy(),
        GetStatus(chat, language),
        GetGroup(story, language),
        story.Rating,
        story.GetFirstRendezvousName(language),
        story.Tags);

    private CatalogItemGroup GetGroup(StoryConfig story, Language language)
    {
        if (story.IsRendezvousFirst(language))
            return CatalogItemGroup.RendezvousFirst;
        return _stories.HasRendezvous(story, language) ? CatalogItemGroup.RendezvousAfterChat : CatalogItemGroup.Chat;
    }

    private void OnActiveChatChanged(IChatStory? previous, IChatStory current) => ResetWithNotification();

    private void OnGenderChanged(GenderContent gender) => ResetWithNotification();

    private void OnLanguageChanged(Language language) => ResetWithNotification();
}
