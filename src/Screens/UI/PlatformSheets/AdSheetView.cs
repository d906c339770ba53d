/*
 * Shows a local clip under a countdown and a progress bar. AdSheet keeps the time: each frame
 * OnUpdate advances it, redraws from SecondsLeft and makes the video follow the sheet's pause
 * state. The clip loads apart from this, in the Play routine.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.UI.PlatformSheets;

/// <summary>The house clip over the whole screen. Its time counts even where the video cannot be played.</summary>
public sealed class AdSheetView : Box
{
    private readonly AdSheet _sheet;
    private readonly AssetReference<VideoClip> _clip = new("ads/house.webm");
    private readonly VideoPlayer _video = new(Fit.Cover);
    private readonly Caption _countdown = new("", Theme.Strong);
    private readonly ProgressBar _progress = new();
    private int _shownSeconds;

    public AdSheetView(AdSheet sheet)
        : base(Theme.Ground)
    {
        _sheet = sheet;
        _video.Failed += reason => LogWarning(reason, this);
        Add(
        [
            _video,
            new Row
            {
                new Box(Theme.Glass, Corners.Round) { _countdown.At(Anchor.Center) }.Tall(88).Padded((36, 0)),
                new Spacer(),
                Buttons.Close(sheet.Close),
            }.Padded(Theme.Margin).At(Anchor.TopEdge),
            new Column(Theme.Gap)
            {
                new Caption("A local ad. Closing it early earns nothing.", Theme.Small).Colored(Theme.Text).Centered(),
                _progress,
            }.Padded(Theme.Margin).At(Anchor.BottomEdge),
        ]);
        ShowTime();
    }

    protected override void OnStart() => StartRoutine(Play);

    protected override void OnUpdate(float deltaTime)
    {
        // Advanced before ShowTime, so the display shows this frame's time and not the last one's.
        _sheet.Advance(deltaTime);
        ShowTime();
        if (_sheet.IsPaused)
        {
            _video.Pause();
        }
        else if (_video is { IsPrepared: true, IsPlaying: false } && _video.Time < _video.Length)
        {
            // Resumes after a pause; the check against Length keeps a clip that has ended from
            // starting over.
            _video.Play();
        }
    }

    protected override void OnDestroy() => _clip.Release();

    private async Task Play(CancellationToken stop)
    {
        // The routine may be stopped while the clip loads, so the token is checked after the
        // await.
        if (await _clip.GetContentAsync() is { } clip && !stop.IsCancellationRequested)
        {
            _video.Clip = clip;
            _video.Play();
        }
    }

    private void ShowTime()
    {
        // The bar fills as time runs out: with a quarter left it stands at 0.75.
        _progress.Value = 1 - (_sheet.SecondsLeft / AdSheet.Seconds);
        // Rounded up, so 4.2 seconds read as 5 and 0 appears only when nothing is left.
        var seconds = (int)MathF.Ceiling(_sheet.SecondsLeft);
        if (seconds != _shownSeconds)
            _countdown.Show("Reward in {0}", _shownSeconds = seconds);
    }
}
