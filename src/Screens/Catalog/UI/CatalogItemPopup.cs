/*
 * Fills a panel with one catalog entry and reports its showing, its closing and the start of its
 * chat as events. Show sets _item, which then guards the rest: Hide and StartChat do nothing while
 * it is null, and the two loads compare it before they touch the screen. Clear ends an entry's
 * stay by emptying the player and releasing the video.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>Introduces a story that has not been started, and starts it.</summary>
public sealed class CatalogItemPopup : Box
{
    private readonly Picture _avatar = new(fit: Fit.Cover);
    private readonly Caption _name = new Caption("", Theme.Display).Shrinking();
    private readonly Caption _description = new("", Theme.Body);
    private readonly TellmoorPlayer _videoAvatar;
    private readonly GenresContainer _genresContainer;
    private readonly ScenarioOpener _scenarioOpener;
    private readonly UiConfig _uiConfig;
    private readonly ICatalogEvents _gameEvents;

    /// <summary>None from the moment that the popup begins to leave.</summary>
    private CatalogItem? _item;

    public CatalogItemPopup(
        TellmoorPlayer videoAvatar, GenresContainer genresContainer, ScenarioOpener scenarioOpener,
        UiConfig uiConfig, ICatalogEvents gameEvents)
        : base(Theme.Ground)
    {
        (_videoAvatar, _genresContainer, Active) = (videoAvatar.AsAvatar(), genresContainer, false);
        (_scenarioOpener, _uiConfig, _gameEvents) = (scenarioOpener, uiConfig, gameEvents);
        Add(Build());
    }

    public void Show(CatalogItem item)
    {
        _gameEvents.CatalogItemPopupShown(item.StoryName);
        // Must come before _item is replaced, since Clear releases the video of the entry that
        // _item still names.
        Clear();
        _item = item;
        _name.Show(item.CharacterName);
        _description.Show($"{item.CharacterName} info");
        _genresContainer.SetGenres(item.Tags);
        BringToFront();
        this.ShowPanel(true, _uiConfig.ScreenAppearanceSecs);
        // Neither load is awaited, so the texts and the panel do not wait for the media.
        SetAvatar(item).Forget();
        PlayVideo(item).Forget();
    }

    public void Hide()
    {
        // A second press of the back button while the panel is leaving ends here and sends no
        // second event.
        if (_item is null)
            return;
        // The name is read before Clear, which sets _item to null.
        _gameEvents.CatalogItemPopupClosed(_item.StoryName);
        Clear();

        // A panel leaves opposite the side that is named.
        this.ShowPanel(false, _uiConfig.ScreenAppearanceSecs, AnimationDirection.Left);
    }

    public void StartChat()
    {
        // Starting a chat leaves _item set, so it is IsOpening that holds off further taps while
        // the story opens.
        if (_item is null || _scenarioOpener.IsOpening)
            return;
        _gameEvents.CatalogItemPopupChatStarted(_item.StoryName);
        _scenarioOpener.OpenChat(_item.StoryName, "catalog_popup").Forget();
    }

    /// <summary>
    /// Covers destruction while an entry is shown; after Hide the video is already released and
    /// _item is null.
    /// </summary>
    protected override void OnDestroy() => _item?.VideoAvatar.Release();

    private Node[] Build() =>
    [
        new Node
        {
            _avatar,
            _videoAvatar,
            new CachedNode { new Box(Brush.Vertical(Theme.Ground.WithAlpha(0), Theme.Ground)) }.Tall(420).At(Anchor.BottomEdge),
        }.Tall(1440).At(Anchor.TopEdge).Clipped(),
        new Column(Theme.Gap)
        {
            _name,
            _description,
            _genresContainer,
            Buttons.Primary("Start the story", StartChat).WithIcon("chat-circle-dots-fill").Inset((0, Theme.Margin, 0, Theme.Gap)),
        }.Padded(Theme.Margin).At(Anchor.BottomEdge),
        Buttons.Back(Hide, Theme.Glass).At(Anchor.TopLeft).Inset((Theme.Margin, 36)),
    ];

    private async Task SetAvatar(CatalogItem item)
    {
        // Keeps the previous character's picture from showing while the new one loads.
        _avatar.Sprite = null;
        var sprite = await item.Avatar.GetContentAsync();
        // If A is shown and then B, a late picture of A finds B in _item and is dropped.
        if (_item == item)
            _avatar.Sprite = sprite;
    }

    private async Task PlayVideo(CatalogItem item)
    {
        var video = await item.VideoAvatar.ToTellmoorVideo();
        // The entry may have changed during the load here too; an empty video is not played, which
        // leaves the picture alone.
        if (_item == item && !video.IsEmpty)
            await _videoAvatar.Play(video, disableBackgroundMusic: false);
    }

    // The picture is not released here: it belongs to the entry's tile.
    private void Clear()
    {
        _videoAvatar.Clear();
        _item?.VideoAvatar.Release();
        _item = null;
    }
}
