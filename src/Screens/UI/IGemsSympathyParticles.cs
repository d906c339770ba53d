namespace Brindlecove.Tellmoor.UI;

/// <summary>The effects of rewards and payments. They run on by themselves, and outlive the node that they were given.</summary>
public interface IGemsSympathyParticles
{
    /// <summary>Gems burst there and fly to the balance.</summary>
    void AddGems(Node from);

    /// <summary>Gems leave the balance and fly there.</summary>
    void PullGems(Node to);

    /// <summary>Hearts rise from there.</summary>
    void PushSympathy(Node from);
}

/// <summary>For views that are shown outside their screen, as in a banner.</summary>
public sealed class DummyGemsSympathyParticles : IGemsSympathyParticles
{
    public void AddGems(Node from) { }

    public void PullGems(Node to) { }

    public void PushSympathy(Node from) { }
}

/// <summary>A screen's effects, which are built when its scope is; those asked for before are dropped.</summary>
public sealed class ParticlesInstance(AssetInstance<GemsSympathyParticles> assetLoader) : IGemsSympathyParticles
{
    private GemsSympathyParticles? _impl;

    public async Task Init() => _impl = await assetLoader.Get();

    public void AddGems(Node from) => _impl?.AddGems(from);

    public void PullGems(Node to) => _impl?.PullGems(to);

    public void PushSympathy(Node from) => _impl?.PushSympathy(from);
}
