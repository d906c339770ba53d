namespace Brindlecove.Tellmoor.UI.Bootstrap;

/// <summary>What the player sees while the game starts.</summary>
public sealed class BootstrapScreen : Node
{
    private readonly ILocalization _localization;
    private readonly Label _progress = new Label("", Theme.Strong).Centered().Tall(56);
    private readonly ProgressBar _bar = new ProgressBar().Hidden();

    public BootstrapScreen(ILocalization localization)
    {
        _localization = localization;
        Add(new Column(Theme.Gap) { _progress, _bar }.At(Anchor.BottomEdge).Inset((200, 160)));
    }

    /// <summary>Shows the share of the bytes that has arrived; with a total of 0, only that the game is loading.</summary>
    public void DownloadProgress((long Downloaded, long Total) bytes)
    {
        _bar.Active = bytes.Total != 0;
        if (bytes.Total == 0)
        {
            _progress.Text = _localization.Get("Loading");
            return;
        }

        var share = (double)bytes.Downloaded / bytes.Total;
        _progress.Text = _localization.Get("Loading {0}%", (long)(share * 100));
        _bar.Value = (float)share;
    }
}
