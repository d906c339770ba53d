using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI;

public sealed class GemsSympathyParticles : Node, IGemsSympathyParticles
{
    /// <summary>The gem of the balance, which every screen has in its top right corner.</summary>
    private static readonly Vector2 GemsStartPos = new(835, 1836);

    /// <summary>The character's avatar in the header.</summary>
    private static readonly Vector2 SympathyStartPos = new(184, 1832);

    private readonly Particles _gemsParticle = new() { Count = 12 };
    private readonly Particles _sympathyParticle = new() { Count = 7, ParticleSize = 56, Radius = 140, LifeSeconds = 1.1f };
    private readonly Node _gemsAttractor = new Node().Sized(0);
    private readonly Node _sympathyAttractor = new Node().Sized(0);
    private readonly UpSympathyAnimation _upSympathy = new UpSympathyAnimation().At(Anchor.TopLeft).Inset((120, 172, 0, 0));

    public GemsSympathyParticles()
    {
        IgnoresPointer = true;
        (_gemsParticle.Attractor, _sympathyParticle.Attractor) = (_gemsAttractor, _sympathyAttractor);
        Add([_gemsAttractor, _sympathyAttractor, _gemsParticle, _sympathyParticle, _upSympathy]);
    }

    public void AddGems(Node from) => Play(_gemsParticle, from.WorldRect.Center, GemsStartPos);

    public void PullGems(Node to) => Play(_gemsParticle, GemsStartPos, to.WorldRect.Center);

    public void PushSympathy(Node from)
    {
        // A bubble also hears of an unlock in the gallery, while its panel has slid off the screen.
        if (from.WorldRect.Center.X < 0)
            return;
        Play(_sympathyParticle, from.WorldRect.Center, SympathyStartPos);
        _upSympathy.Play();
    }

    protected override void OnAwake()
    {
        Load(_gemsParticle, "gem").Forget();
        Load(_sympathyParticle, "heart").Forget();
    }

    private static async Task Load(Particles particles, string prop) =>
        particles.Sprite = await new AssetReference<Sprite>(Prop.KeyOf(prop)).GetContentAsync();

    // Both ends are moved to their places, never put under the caller's node, which may die while the particles fly.
    private static void Play(Particles particles, Vector2 from, Vector2 to)
    {
        particles.WorldPosition = from;
        particles.Attractor?.WorldPosition = to;
        particles.Play();
    }
}
