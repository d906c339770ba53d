using Brindlecove.Tellmoor.Catalog.UI;
namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>One story's card. It is drawn from a print, since text that is drawn at a new angle in every frame is slow.</summary>
public sealed class MatchCardItem : CachedNode
{
    private const float SpecialTagDelay = 0.2f;
    private const float SpecialTagInterval = 0.8f;

    private readonly Picture _avatar = new(fit: Fit.Cover);
    // The card's ground lies under any picture, so that the card is opaque whatever the picture is, and hides the card behind.
    private readonly Box _ground = new(Theme.Surface);
    private readonly Icon _stub = new("user-fill", 360, Theme.Raised);
    private readonly Node _backdrop = new();
    private readonly Artwork _sticker = new Artwork(fit: Fit.Contain).Sized(320, 118).At(Anchor.TopLeft).Inset(36);
    private readonly DateOutline _outline = new();
    private readonly Caption _name = new Caption("", Theme.Display).Shrinking();
    private readonly Caption _about = new Caption("", Theme.Body).Trimmed().LimitedTo(4);
    private readonly GenresContainer _genresContainer;
    private readonly AssetLoader _loader;
    private readonly ILocalization _loc;
    private readonly IStories _stories;
    private readonly IPlayer _player;
    private int _pulses;

    public MatchCardItem(GenresContainer genresContainer, AssetLoader loader, ILocalization loc, IStories stories, IPlayer player)
    {
        (_genresContainer, _loader, _loc, _stories, _player) = (genresContainer, loader, loc, stories, player);
        (Corners, KeepsPrintWhileHidden, IsOpaque) = (Theme.Radius, true, true);
        var text = new Column(Theme.SmallGap) { _name, _about, genresContainer.Inset((0, Theme.SmallGap, 0, 0)) };
        var foot = new PictureFoot(text.Padded((Theme.Margin, 0, Theme.Margin, Theme.Margin)), fade: 180);

        // What lies over the video has a print of its own, so that it is not drawn anew with each of the video's pictures.
        _ground.Add(_stub);
        Add([_ground, _avatar, _backdrop, new CachedNode { foot, _sticker, _outline }.Set(print => print.KeepsPrintWhileHidden = true)]);
    }

    /// <summary>None while the card's place in the deck is empty.</summary>
    public StoryConfig? Story { get; private set; }

    /// <summary>Puts a node between the picture and the text.</summary>
    public void AddBackdrop(Node node) => _backdrop.Add(node);

    /// <summary>Everything but the picture is there at once; the task ends when that has come too.</summary>
    public async Task Init(StoryConfig? story)
    {
        if (story != Story)
            (Story, _avatar.Sprite, _stub.Active) = (story, null, true);
        if (story is null)
            return;

        // The language and the player's interests may have changed under the same story.
        _name.Show(story.CharacterName);
        _about.Show($"{story.CharacterName} info");
        _about.Active = !string.IsNullOrWhiteSpace(_loc.Get($"{story.CharacterName} info"));
        _genresContainer.SetGenres(story.Tags);
        _sticker.Show(story.GetSticker(_player.Language)?.Key ?? "");
        var dates = _stories.GetRendezvousInfo(story, _player.Language);
        _outline.Show(dates.IsInstantRendezvous, dates.IsAfterChatRendezvous);
        await SetAvatar(story);
    }

    /// <summary>Pulses the chips of the story's special tags, one after another.</summary>
    public async Task PlaySpecialTagAnimation()
    {
        if (Story is not { } story)
            return;

        var run = ++_pulses;
        var delay = SpecialTagDelay;
        foreach (var chip in _genresContainer.Items.Where(IsSpecial).ToList())
        {
            if (!await chip.WaitForSeconds(delay) || run != _pulses)
                return;
            chip.Pulse.PlayPulseAnimation();
            delay = SpecialTagInterval;
        }

        bool IsSpecial(GenreItem chip) => story.SpecialTags.ElementAtOrDefault(Array.IndexOf(story.Tags, chip.Genre));
    }

    /// <summary>
    /// Puts the chips at rest at once, for a card that the player has taken hold of: while a chip pulses, the card is printed again in
    /// every frame, on top of turning it.
    /// </summary>
    public void StopSpecialTagAnimation()
    {
        _pulses++;
        foreach (var chip in _genresContainer.Items)
            chip.Pulse.Stop();
    }

    private async Task SetAvatar(StoryConfig story)
    {
        if (!story.Avatar.HasContent())
            return;
        var sprite = await _loader.Load(story.Avatar.Content, showError: true);

        // The picture is shown larger than it was decoded for: decoded again at once, it is printed sharp the first time.
        if (sprite is not null && story == Story)
            await _avatar.SharpenAhead(sprite);
        if (story == Story)
            (_avatar.Sprite, _stub.Active) = (sprite, sprite is null);
    }
}
