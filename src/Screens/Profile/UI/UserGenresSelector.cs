/*
 * Offers a toggle for each Tag and gathers the picks in a list of its own, apart from the player's
 * tags until they are saved. Each enabling rebuilds the toggles from the player's tags, which is
 * how unconfirmed picks are dropped. A change of a toggle updates the list and then the button,
 * and saving stores the list and closes the selector.
 */
using Brindlecove.Tellmoor.Catalog.UI;
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Lets the player pick their interests. Picks that are not confirmed are dropped.</summary>
public sealed class UserGenresSelector : Box
{
    public const int RequiredGenresAmount = 5;

    private readonly IPlayer _player;
    private readonly ILocalization _loc;
    private readonly GenreItem.Factory _genreFactory = new(textSize: 34);
    private readonly WrapRow _container = new(16, Alignment.Center);
    private readonly PillButton _genreButton;
    private readonly List<Tag> _selectedGenres = [];

    public UserGenresSelector(IPlayer player, ILocalization loc)
        : base(Theme.Ground)
    {
        (_player, _loc, Active) = (player, loc, false);
        _genreButton = Buttons.Primary("Save", () => Complete().Forget()).Named("Save interests");

        // The count must stay readable while the button is off, so the button turns grey in place of fading.
        _genreButton.DisabledOpacity = 1;
        _genreButton.Caption.Add(new ButtonLabelColor(Theme.Text, Theme.Muted));
        Add(new Column(Theme.Gap)
        {
            new Column
            {
                new ScreenHeader("My interests").Holding(Buttons.Close(Close, Theme.Raised)),
                new Caption("Pick five things you love", Theme.Hint).Inset((Theme.Margin, -Theme.Gap, Theme.Margin, 0)),
            },
            new ScrollView(_container.Padded((Theme.Margin, Theme.SmallGap))).Growing(),
            _genreButton.Inset((Theme.Margin, 0, Theme.Margin, Theme.Margin)),
        });
    }

    /// <summary>Ends when the selector has closed.</summary>
    public Task Show()
    {
        // Activated before the wait, which lasts only while the selector is active.
        Active = true;
        return this.WaitWhileActive();
    }

    public void Close() => Active = false;

    protected override void OnEnable() => InitGenresScreen();

    private void InitGenresScreen()
    {
        // The toggles below add their tags to this list again, so anything left in it would be
        // counted twice.
        _selectedGenres.Clear();
        _container.DestroyChildren();
        foreach (var tag in Enum.GetValues<Tag>())
        {
            var toggle = _genreFactory.Create(tag, _container).Toggle;
            toggle.Changed += isOn => OnToggled(tag, isOn);
            // Set after the handler is attached, so that a tag the player already has enters the
            // list through OnToggled. Five stored tags thus open the selector at 5/5 with the
            // button on.
            toggle.IsOn = _player.Tags.Contains(tag);
        }

        // A player without tags switches no toggle on, so the button would otherwise miss its
        // first update.
        OnGenresUpdated();
    }

    private void OnToggled(Tag tag, bool isOn)
    {
        if (isOn)
            _selectedGenres.Add(tag);
        else
            _selectedGenres.Remove(tag);
        OnGenresUpdated();
    }

    private void OnGenresUpdated()
    {
        // The count must match exactly. A sixth pick is accepted, but shows 6/5 and turns the
        // button off until one is removed.
        _genreButton.Interactable = _selectedGenres.Count == RequiredGenresAmount;
        _genreButton.Fill = _genreButton.Interactable ? Theme.Action : Theme.Raised;
        _genreButton.Caption.Show("{0} {1}/{2}", _loc.Get("Save"), _selectedGenres.Count, RequiredGenresAmount);
    }

    private async Task Complete()
    {
        // Closing waits for the tags to be stored, so whoever awaits Show can read the new ones.
        // If storing throws, the selector stays open with its picks.
        await _player.SetTags(_selectedGenres);
        Close();
    }
}
