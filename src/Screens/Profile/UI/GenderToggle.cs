namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>A picture card that stands for women, men or both, and is ticked while it is on. Its place gives it its size.</summary>
public sealed class GenderToggle : Toggle
{
    private static readonly (string Picture, string Clip) Girl = ("ui/gender-girl.webp", "stories/mira/avatar.webm");
    private static readonly (string Picture, string Clip) Man = ("ui/gender-man.webp", "stories/theo/avatar.webm");
    private static readonly Vector2 Face = new(0.5f, 0.62f);

    private readonly Node _pictures;
    private readonly Box _frame = new(corners: Theme.Radius) { Outline = new Outline(Theme.Action, 8) };
    private readonly IconDisc _checkmark = new("check", 64, Theme.Action, iconSize: 40);

    public GenderToggle(GenderContent genderContent)
    {
        (GenderContent, Fill, Corners, PressedScale) = (genderContent, Theme.Surface, Theme.Radius, Theme.WidePressedScale);
        var (captionKey, people) = genderContent switch
        {
            GenderContent.Girl => ("Women", new[] { Girl }),
            GenderContent.Man => ("Men", [Man]),
            _ => ("Everyone", [Girl, Man]),
        };
        _pictures = new Node
        {
            new Row { people.Select(person => new Artwork(person.Picture) { Focus = Face }.At(Anchor.Fill).Growing()) },
        };
        Add(
        [
            _pictures.Rounded(Theme.Radius).Clipped().Floating(),
            new Box(Theme.Shade, Theme.Radius).Tall(220).Floating(Anchor.BottomEdge),
            new Caption(captionKey, Theme.Heading).At(Anchor.BottomLeft).Inset((36, 34)),
            new Box(Theme.Text.WithAlpha(0.2f), Corners.Round).Sized(64).At(Anchor.BottomRight).Inset(28).Holding(_checkmark),
            _frame,
        ]);
        Showing(isOn => _checkmark.Active = _frame.Active = isOn).WithFeedback();
    }

    public GenderContent GenderContent { get; }

    /// <summary>Brings the portrait to life while the card is on. For a card of one person.</summary>
    public GenderToggle WithPreview(TellmoorPlayer player)
    {
        var clip = new AssetReference<VideoClip>((GenderContent == GenderContent.Man ? Man : Girl).Clip);
        _pictures.Add(player.AsAvatar(Face));
        Changed += _ => FollowSwitch().Forget();
        return this;

        // The card may be switched again while its video loads or starts.
        async Task FollowSwitch()
        {
            if (IsOn)
                await player.Play(player.Video ?? await clip.ToTellmoorVideo(), disableBackgroundMusic: false);
            if (!IsOn)
                player.Pause();
        }
    }
}
