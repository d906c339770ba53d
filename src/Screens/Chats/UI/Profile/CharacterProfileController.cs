/*
 * Runs the profile screen of one chat: the constructor creates the parts, has Build arrange them
 * and then BindTabs connect the tabs. Switching a tab goes to OnTabSwitched, which shows or hides
 * the panel of the same index. Leaving and unmatching are only announced, through Back and
 * Unmatch, for the owner to carry out. The settings remember for each character whether the date
 * tab has been opened, which ends its highlight.
 */
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;

namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>The character's profile: who they are, a gallery of the chat's media in four tabs, and the way to unmatch.</summary>
public sealed partial class CharacterProfileController : Column
{
    private readonly IChatStory _chatStory;
    private readonly UiConfig _uiConfig;
    private readonly GameEvents _events;
    private readonly ISettingsRepository _settings;
    private readonly DeleteChatPopup _deleteChatPopup;

    public CharacterProfileController(
        IChatStory chatStory, UiConfig uiConfig, GameEvents events, ISettingsRepository settings, ILocalization loc, IPlayer player,
        PopupLayer popups,
        GenreItem.Factory genreFactory, ChatAvatarButton avatarButton, Func<MediaType, MediaContentController> panel)
    {
        (_chatStory, _uiConfig, _events, _settings) = (chatStory, uiConfig, events, settings);
        _deleteChatPopup = new DeleteChatPopup(loc, () => Unmatch.SafeInvoke()).AddedTo(popups);
        _panels = [.. Kinds.Select(kind => panel(kind))];
        _genresContainer = new GenresContainer(player, genreFactory, Alignment.Center);
        _genresContainer.SetGenres(chatStory.Chat.GetGenres());
        // A character whose text comes out blank after trimming gets no description at all,
        // instead of an empty line.
        _about.Text = loc.Get($"{chatStory.NpcName} info").Trim();
        _about.Active = _about.Text != "";
        ShopButton = new GemBalanceButton(player);
        Build(new ChatItem(chatStory.Chat, ChatItem.Look.Portrait, player, loc), avatarButton, new UnmatchAvailability(chatStory, player));
        BindTabs();
    }

    public event Action? Back;

    /// <summary>The player has confirmed that the chat is to be deleted.</summary>
    public event Action? Unmatch;

    public GemBalanceButton ShopButton { get; }

    /// <summary>Saved games hold this key, so it does not follow the namespace.</summary>
    private string DateTabSeenKey => $"Brindlecove.Tellmoor.UI.Chat.Profile.ProfileController.{_chatStory.NpcName}";

    /// <summary>
    /// Reported each time the screen is enabled, not once per instance.
    /// </summary>
    protected override void OnEnable() => _events.OpenProfile(_chatStory.Chat);

    private void BindTabs()
    {
        foreach (var (index, tab) in _tabs.Index())
        {
            // The first tab is set without notifying and before the handler is attached, so the
            // screen opens with its panel in place and no transition.
            _panels[index].Active = index == 0;
            tab.Toggle.SetWithoutNotify(index == 0);
            tab.Toggle.Changed += show => OnTabSwitched(index, show);
        }

        _rendezvousTabHighlight.Active = !_settings.HasKey(DateTabSeenKey);
    }

    /// <summary>
    /// Runs for the tab being left as well, with show false; only opening the date tab gets past
    /// the check and marks it as seen.
    /// </summary>
    private void OnTabSwitched(int index, bool show)
    {
        _panels[index].ShowPanel(show, _uiConfig.ScreenAppearanceSecs);
        if (!show || Kinds[index] != MediaType.Rendezvous)
            return;

        _rendezvousTabHighlight.Active = false;
        _settings.Set(DateTabSeenKey, true);
    }

    private void UnmatchHandler()
    {
        // The popup is given its chat before it becomes visible; nothing is deleted until it
        // confirms, which raises Unmatch.
        _deleteChatPopup.Init(_chatStory.Chat);
        _deleteChatPopup.BringToFront();
        _deleteChatPopup.Active = true;
    }
}
