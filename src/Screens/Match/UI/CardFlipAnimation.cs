/*
 * Keeps a card's turn in step with an animator clip. Once both a sprite service and an enabled
 * node are there, the clip is started along with a routine that polls its phase and starts a flip
 * when the phase passes the trigger. The flip narrows the picture to nothing, swaps the sprite and
 * widens it again. Disabling stops the clip, the routine and the flip together.
 */
namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>Turns a picture over once in each loop of its animator's "Move" clip, showing the next picture of a cycle.</summary>
public sealed class CardFlipAnimation(Picture primary, Animator animator, Picture? secondary = null) : Behaviour
{
    public const string MoveClip = "Move";

    private const float StartDelay = 0.2f;
    private const float FlipDuration = 0.6f;
    private const float EndDelay = 0.3f;
    private const float ChangePoint = 0.5f;
    private const float TriggerPhase = 0.45f;

    private FlipSpriteService? _spriteService;
    private Routine? _syncRoutine;
    private Tween? _flip;

    public void Initialize(FlipSpriteService service)
    {
        _spriteService = service;
        SetSprite(service.Next());
        PlayAnimation();
    }

    /// <summary>Leaves the card flat, also when it is stopped in mid-turn.</summary>
    public void StopAnimation()
    {
        _syncRoutine?.Stop();
        _flip?.Kill();
        animator.Stop();
        SetWidth(1);
    }

    // A parent that initialises its cards on being enabled does so before they are, when they can start no routine.
    protected override void OnEnable() => PlayAnimation();

    protected override void OnDisable() => StopAnimation();

    private void PlayAnimation()
    {
        // Initialize and OnEnable may come in either order: the first finds the other's condition
        // unmet and returns, the second starts the motion.
        if (!IsActiveAndEnabled || _spriteService is not { } service)
            return;

        // Stopping first keeps a repeated call from leaving two routines running.
        StopAnimation();
        animator.Play(MoveClip);
        _syncRoutine = StartRoutine(stop => AnimatorSyncRoutine(service, stop));
    }

    private async Task AnimatorSyncRoutine(FlipSpriteService service, CancellationToken stop)
    {
        while (true)
        {
            await Wait.Until(IsPastTrigger, stop);
            // A flip lasts 0.2 + 0.6 + 0.3 = 1.1 seconds with its pauses; one still running at the
            // next trigger is left to finish.
            if (_flip is not { IsActive: true })
                _flip = FlipSequence(service);
            // Without this wait for the phase to drop below the trigger, one loop could start a
            // second flip.
            await Wait.While(IsPastTrigger, stop);
        }

        bool IsPastTrigger() => animator is { Current: MoveClip, Phase: >= TriggerPhase };
    }

    private Sequence FlipSequence(FlipSpriteService service)
    {
        var switched = false;
        return new Sequence(this).Pause(StartDelay).Then(this.Animate(FlipDuration, Turn).Eased(Eases.SmoothStep)).Pause(EndDelay);

        void Turn(float progress)
        {
            // Width falls from 1 to 0 and rises back: progress 0.25 gives 0.5, 0.5 gives 0, 0.75
            // gives 0.5.
            SetWidth(progress <= ChangePoint ? 1 - progress / ChangePoint : (progress - ChangePoint) / (1 - ChangePoint));
            if (switched || progress < ChangePoint)
                return;
            switched = true;
            SetSprite(service.Next());
        }
    }

    private void SetWidth(float share)
    {
        primary.Scale = new Vector2(share, 1);
        secondary?.Scale = primary.Scale;
    }

    private void SetSprite(Sprite? sprite)
    {
        // An empty cycle yields null, which keeps the picture already shown.
        primary.Sprite = sprite ?? primary.Sprite;
        secondary?.Sprite = primary.Sprite;
    }
}
