/*
 * Shows an icon that bounces now and then, preceded by a text badge until that has once played to
 * its end. Show resets the badge, plays the explanation if its key is missing from the settings,
 * then stays in the bounce loop. StopLoopAnimation ends that loop and lets Show's task finish,
 * while Hide only deactivates the row.
 */
namespace Brindlecove.Tellmoor.UI;

/// <summary>The sign on a picture or video that it opens over the whole screen. The first one ever explains itself.</summary>
public sealed class FullScreenIconAnimation : Row
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.UI.FullScreenIconAnimation");

    private const string FirstPlayAnimationPrefKey = "FirstPlayAnimationPrefKey";
    private const float FadeSpeed = 0.3f;
    private const float StartDelay = 0.5f;
    private const float Delay = 2.5f;
    /// <summary>
    /// The pause before each bounce: with two scalings of 0.2 seconds, a round takes 8.4 seconds.
    /// </summary>
    private const float RepetitionArrowBounceTime = 8;

    private readonly IUiSettings _settings;
    /// <summary>
    /// The pivot in the middle of the right edge makes the badge grow out of the icon beside it.
    /// </summary>
    private readonly Badge _description = new("Full screen", Theme.Glass) { Pivot = new Vector2(1, 0.5f) };
    private readonly ScaleWithBounceAnimationComponent _baseAnimationComponent = new() { Duration = 0.2f };
    private Tween? _currentTween;

    public FullScreenIconAnimation(IUiSettings settings)
        : base(Theme.SmallGap)
    {
        (_settings, Active, IgnoresPointer) = (settings, false, true);
        Add([_description, new IconDisc("arrows-out", 64, Theme.Glass, iconSize: 36).With(_baseAnimationComponent)]);
    }

    /// <summary>Ends only when the bounce is stopped.</summary>
    public async Task Show()
    {
        (_description.Scale, _description.Opacity, _description.Active) = (Vector2.Zero, 0, false);
        Active = true;
        await PlayFirstTimeAnimation();
        await _baseAnimationComponent.PlayLoopBounceAnimation(RepetitionArrowBounceTime);
    }

    public void Hide() => Active = false;

    public void StopLoopAnimation() => _baseAnimationComponent.Stop();

    private async Task PlayFirstTimeAnimation()
    {
        // The key's presence is what counts, not its value.
        if (_settings.HasKey(FirstPlayAnimationPrefKey, Owner))
            return;
        _currentTween?.Kill();
        // Takes 0.5 + 0.3 + 2.5 + 0.3 = 3.6 seconds, and the bounce loop starts only after it.
        await (_currentTween = new Sequence(this)
            .Pause(StartDelay)
            .Call(() => _description.Active = true)
            .Then(_description.FadeTo(1, FadeSpeed)).With(_description.ScaleTo(1, FadeSpeed))
            .Pause(Delay)
            .Then(_description.FadeTo(0, FadeSpeed)).With(_description.ScaleTo(0, FadeSpeed))
            .Call(() => _description.Active = false));
        // Written after the await, so an explanation that doesn't get this far is played again
        // next time.
        _settings.SetBool(FirstPlayAnimationPrefKey, true, Owner);
    }
}
