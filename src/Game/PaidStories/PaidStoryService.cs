/*
 * Keeps the stories on sale to the player in _configs. Initialize waits for the store, the stories
 * and the chats, then builds the list; until that succeeds GetPaidStories yields nothing. A change
 * of active chat takes that chat's story out, and Dispose ends the subscription made in the
 * constructor.
 */
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.PaidStories;

public sealed class PaidStoryService : IPaidStoryService, IDisposable
{
    private readonly IPurchasingService _purchasingService;
    private readonly IStories _storiesContainer;
    private readonly IChatService _chatService;
    private readonly IPlayer _player;
    private IReadOnlyList<StoryConfig> _configs = [];

    public PaidStoryService(IPurchasingService purchasingService, IStories storiesContainer, IChatService chatService, IPlayer player)
    {
        (_purchasingService, _storiesContainer, _chatService, _player) = (purchasingService, storiesContainer, chatService, player);
        chatService.ActiveChatChanged += OnActiveChatChanged;
    }

    /// <summary>
    /// An empty list counts as not initialized, so the next Initialize builds it again.
    /// </summary>
    public bool Initialized => _purchasingService.Initialized && _configs.Count > 0;

    public async Task<bool> Initialize()
    {
        if (Initialized)
            return true;

        await _purchasingService.Initialize();
        await _storiesContainer.WaitUntilInitialized();
        await _chatService.WaitUntilInitialized();

        // A list made while the store was away would lack the stories sold for money, and pass for complete once it is back.
        _configs = _purchasingService.Initialized ? [.. _storiesContainer.GetStories().Values.Where(IsOnSale)] : [];
        return Initialized;
    }

    public IEnumerable<StoryConfig> GetPaidStories() => _configs.Where(config => SuitsPlayer(config) && !HasChat(config));

    public void Dispose() => _chatService.ActiveChatChanged -= OnActiveChatChanged;

    /// <summary>
    /// A price in gems needs no store product; with Gems at 0 the story is listed only if the store
    /// knows its ProductID.
    /// </summary>
    private bool IsOnSale(StoryConfig config) => config is { IsPaidScenario: true, PaidConfig: { } paid }
        && (paid.Gems != 0 || _purchasingService.GetProduct(paid.ProductID) is not null)
        && !HasChat(config);

    private bool SuitsPlayer(StoryConfig config) =>
        _player.GenderContent == GenderContent.Bisexual || _player.GenderContent == config.GenderContent;

    private bool HasChat(StoryConfig config) => _chatService.Chats.Any(chat => chat.Story == config.StoryName);

    /// <summary>
    /// A new list replaces the old one, so an enumeration already under way is not broken by the
    /// change.
    /// </summary>
    private void OnActiveChatChanged(IChatStory? previous, IChatStory current) =>
        _configs = [.. _configs.Where(config => config.StoryName != current.Chat.Story)];
}
