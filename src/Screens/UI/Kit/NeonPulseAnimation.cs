/*
 * Plays one sequence that scales the node and tints the image, launching a ring before each of the
 * three settling steps. Rings run on tweens of their own and are tracked in a list, so Stop has to
 * clear both the sequence and the rings.
 */
namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Makes a chip leap and glow, and sends three rings out from it.</summary>
public sealed class NeonPulseAnimation(Box mainImage) : Behaviour
{
    /// <summary>
    /// Rings still fading. The last starts at 0.5 s and ends at 1.0 s, after the sequence's 0.95 s.
    /// </summary>
    private readonly List<Box> _rings = [];
    private Tween? _pulseSequence;
    private Color _restingColor;

    public void PlayPulseAnimation()
    {
        // An earlier pulse is finished before the colour is read, or a half-neon shade would be
        // kept as the resting one.
        _pulseSequence?.Complete();
        _restingColor = mainImage.Fill.From;
        _pulseSequence = new Sequence(this)
            .Then(Node.ScaleTo(1.95f, 0.2f)).With(ColorTo(Theme.Neon, 0.2f))
            .Call(() => FlashOutline(1.25f)).Then(Settle(1.65f))
            .Call(() => FlashOutline(1.35f)).Then(Settle(1.35f))
            .Call(() => FlashOutline(1.45f)).Then(Settle(0.98f))
            .Then(Node.ScaleTo(1, 0.2f).Eased(Eases.OutBack)).With(ColorTo(_restingColor, 0.3f));
    }

    /// <summary>Puts the chip back at rest at once, with no rings about it.</summary>
    public void Stop()
    {
        if (_pulseSequence is { IsActive: true } pulse)
        {
            // Killing leaves scale and colour wherever they were, so both are reset by hand.
            pulse.Kill();
            (Node.Scale, mainImage.Fill) = (Vector2.One, _restingColor);
        }

        // The last ring outlives the leap.
        foreach (var ring in _rings)
            ring.Destroy();
        _rings.Clear();
    }

    private Tween Settle(float scale) => Node.ScaleTo(scale, 0.15f).Eased(Eases.InOutQuad);

    private Tween ColorTo(Color color, float seconds) =>
        this.Tween(() => mainImage.Fill.From, fill => mainImage.Fill = fill, color, seconds);

    private void FlashOutline(float factor)
    {
        var ring = new Box(corners: Corners.Round) { Outline = new Outline(Theme.Neon, 4) }.Floating().Untouchable();
        Node.Insert(0, ring);
        _rings.Add(ring);
        ring.ScaleTo(factor, 0.5f).Eased(Eases.OutCubic);
        // A ring that fades out undisturbed takes itself off the list, so Stop only meets live
        // ones.
        ring.FadeTo(0, 0.5f).OnComplete(() =>
        {
            _rings.Remove(ring);
            ring.Destroy();
        });
    }
}
