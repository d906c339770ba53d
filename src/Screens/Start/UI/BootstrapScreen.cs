/*
 * Lays out the start-up screen and keeps two things on it current: the download progress, which
 * the caller pushes in through DownloadProgress, and the portraits, which wait for the player's
 * data. Making the portraits active runs BootstrapBackground's own OnEnable, which picks the set
 * by the player's GenderContent.
 */
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.Profile.UI;

namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>What the player sees while the game starts.</summary>
public sealed class BootstrapScreen : Node
{
    private readonly ILocalization _localization;
    private readonly IPlayer _player;
    private readonly BootstrapBackground _people;
    private readonly Label _progress = new Label("", Theme.SmallStrong).Centered();
    private readonly ProgressBar _bar = new() { Opacity = 0 };

    public BootstrapScreen(
        ILocalization localization, IPlayer player, ILiveOpsVideoCache bannerCache, LiveOpsBannerController banner,
        BootstrapBackground people, AppVersion version)
    {
        (_localization, _player, _people) = (localization, player, people);
        Add(
        [
            new Artwork("ui/title.webp"),
            new Label("Tellmoor", Theme.Logo).At(Anchor.Top).Inset(new Insets(Top: 380)),
            people.Hidden().At(Anchor.Center).Shifted(0, -380).Set(cards => cards.Scale = new Vector2(0.7f)),
            new StartTips(localization, duration: 4).Centered().At(Anchor.TopEdge).Inset((160, 1600, 160, 0)),
            banner,
            new Column(Theme.Gap) { _progress, _bar }.At(Anchor.BottomEdge).Inset((240, 96)),
            version.At(Anchor.BottomRight).Inset((Theme.Margin, 32)),
        ]);
        Add(new LiveOpsObjectEnabler(bannerCache, banner));
    }

    /// <summary>Shows the share of the bytes that has arrived; with a total of 0, only that the game is loading.</summary>
    public void DownloadProgress((long Downloaded, long Total) bytes)
    {
        // This also keeps the division below from running with a total of 0.
        if (bytes.Total == 0)
        {
            (_progress.Text, _bar.Opacity) = (_localization.Get("Loading"), 0);
            return;
        }

        // The cast keeps the fraction that whole-number division would drop. With 512 of 2048
        // bytes the share is 0.25, giving "25%" and a bar at a quarter. The percentage is cut, not
        // rounded, so 255 of 256 still reads 99%.
        var share = (double)bytes.Downloaded / bytes.Total;
        (_progress.Text, _bar.Opacity, _bar.Value) = (_localization.Get("Loading {0}%", (long)(share * 100)), 1, (float)share);
    }

    /// <summary>
    /// Paired with OnDisable, so the player does not go on calling a screen that is gone.
    /// </summary>
    protected override void OnEnable() => _player.OnInit += ShowPeople;

    protected override void OnDisable() => _player.OnInit -= ShowPeople;

    // Whom to show is known only once the player has been loaded.
    private void ShowPeople() => _people.Active = true;
}
