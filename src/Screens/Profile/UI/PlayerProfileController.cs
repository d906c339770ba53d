/*
 * Lays out the player's page and keeps the interests card and two reminder marks in step with the
 * player's tags. Enabling the page fills the card, and so does the end of the interests selector.
 * The selector is made when first opened, reused while the page stays enabled, and destroyed when
 * it is disabled.
 */
using Brindlecove.Tellmoor.Catalog.UI;
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>The player's own page: name, interests, whom to meet, and the account.</summary>
public sealed partial class PlayerProfileController : Node
{
    private readonly IPlayer _player;
    private readonly ILocalization _loc;
    private readonly ILinkOpener _linkOpener;
    private readonly PopupLayer _popups;
    private readonly Func<UserGenresSelector> _tagsSelectorFactory;
    private UserGenresSelector? _tagsSelector;

    public PlayerProfileController(
        IPlayer player,
        ILocalization loc,
        ILinkOpener linkOpener,
        PopupLayer popups,
        Func<UserGenresSelector> tagsSelectorFactory,
        UserNameEditor nameEditor,
        GenderSelector genderSelector,
        GenderObject genderObject,
        AuthenticationContainerInfo account)
    {
        (_player, _loc, _linkOpener, _popups, _tagsSelectorFactory) = (player, loc, linkOpener, popups, tagsSelectorFactory);
        // Must come before InterestsCard is called below, as that puts the field's current value
        // into the card.
        _interests = new GenresContainer(player, new GenreItem.Factory());
        Add(new ScrollView(new Column(Theme.Gap)
        {
            NameCard(nameEditor),
            InterestsCard(),
            new Column(Theme.Gap) { new Caption("I want to meet", Theme.Heading), genderSelector }.With(genderObject),
            account,
            new MenuRow("users-fill", "Join our community", OpenCommunity, MenuRow.Leaves()),
        }.Padded((Theme.Margin, 0))));
    }

    /// <summary>Reminds of the missing interests while this page is hidden; it belongs on the switch that shows the page.</summary>
    public AttentionMark ProfileChevron { get; } = new();

    public void Show()
    {
        // Active is set first because UpdateChevronState reads it.
        Active = true;
        UpdateChevronState();
    }

    public void Hide()
    {
        Active = false;
        UpdateChevronState();
    }

    public void UpdateChevronState()
    {
        _interestsChevron.Active = !_player.IsTagValid();
        // With too few valid interests, an open page shows only the mark on its card, while a
        // hidden page also lights the one on its tab.
        ProfileChevron.Active = !Active && !_player.IsTagValid();
    }

    protected override void OnEnable() => ShowInterests();

    protected override void OnDisable()
    {
        _tagsSelector?.Destroy();
        // Without the null, the next opening would reuse the destroyed selector, as ??= makes a
        // new one only for null.
        _tagsSelector = null;
    }

    private void ShowInterests()
    {
        _interests.SetGenres(_player.Tags);
        _interests.Active = _player.Tags.Count > 0;
        _interestsHint.Active = !_interests.Active;
        UpdateChevronState();
    }

    /// <summary>
    /// The page may be destroyed while the selector is open, so the card is refreshed afterwards
    /// only if the page still exists.
    /// </summary>
    private async Task OpenTagsSelector()
    {
        _tagsSelector ??= _tagsSelectorFactory();
        await _tagsSelector.AddedTo(_popups).Show();
        if (Exists)
            ShowInterests();
    }

    private void OpenCommunity() => _linkOpener.Open(_loc.Get("{Store}CommunityUrl"));
}
