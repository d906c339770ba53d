using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>
/// Bursts of one sprite from this node's place, which scatter and then fly to an attractor.
/// They live on the canvas, not on the node.
/// </summary>
public class Particles : Node
{
    /// <summary>The share of its life for which a particle scatters before the attractor begins to pull.</summary>
    private const float FreeShare = 0.3f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly List<Particle> _particles = [];

    public Particles() => (Width, Height, IgnoresPointer) = (0, 0, true);

    public Sprite? Sprite { get; set; }

    /// <summary>Where the particles end; without one they fade where they scattered.</summary>
    public Node? Attractor { get; set; }

    public int Count { get; init; } = 10;

    public float ParticleSize { get; init; } = 64;

    /// <summary>How far the particles scatter.</summary>
    public float Radius { get; init; } = 180;

    public float LifeSeconds { get; init; } = 0.9f;

    /// <summary>The seconds over which a burst is let out.</summary>
    public float Duration { get; init; } = 0.25f;

    public bool IsAlive => _particles.Count > 0;

    protected override bool DrawsAnywhere => true;

    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        var origin = WorldPosition;
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(Dice.Range(0, MathF.Tau));
            var scatter = new Vector2(cos, sin) * Radius * Dice.Range(0.35f, 1);
            _particles.Add(new Particle(origin, scatter, Loop.Time + Duration * i / Count, Dice.Range(0.7f, 1.15f), Dice.Range(-30f, 30f)));
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsAlive)
            return;
        _particles.RemoveAll(particle => Loop.Time >= particle.Birth + LifeSeconds);
        Redraw();
    }

    protected override void OnDisable() => _particles.Clear();

    protected override void Draw(SKCanvas canvas)
    {
        if (Sprite is null || !IsAlive)
            return;
        var target = Attractor is { Exists: true } ? Attractor.WorldPosition : (Vector2?)null;
        foreach (var particle in _particles)
        {
            var age = (float)(Loop.Time - particle.Birth) / LifeSeconds;
            if (age <= 0)
                continue;
            var scattered = particle.Origin + particle.Scatter * Eases.OutCubic(Math.Min(age / (2 * FreeShare), 1));
            var pull = Eases.InQuad(Math.Max(age - FreeShare, 0) / (1 - FreeShare));
            var place = ToLocal(Vector2.Lerp(scattered, target ?? scattered, pull));
            var half = ParticleSize * particle.Scale * Math.Min(age * 8, 1) / 2;

            canvas.Save();
            canvas.Translate(place.X, place.Y);
            canvas.RotateDegrees(particle.Tilt);
            canvas.DrawImage(Sprite.Image, new SKRect(-half, -half, half, half), Sampling, Paints.Plain(Color.White.WithAlpha((1 - age) * 6)));
            canvas.Restore();
        }
    }

    private readonly record struct Particle(Vector2 Origin, Vector2 Scatter, double Birth, float Scale, float Tilt);
}
