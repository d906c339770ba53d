namespace Brindlecove.Tellmoor.UI;

/// <summary>A screen's effects, which are built when its scope is; those asked for before are dropped.</summary>
public sealed class ParticlesInstance(AssetInstance<GemsSympathyParticles> assetLoader) : IGemsSympathyParticles
{
    private GemsSympathyParticles? _impl;

    public async Task Init() => _impl = await assetLoader.Get();

    public void AddGems(Node from) => _impl?.AddGems(from);

    public void PullGems(Node to) => _impl?.PullGems(to);

    public void PushSympathy(Node from) => _impl?.PushSympathy(from);
}
