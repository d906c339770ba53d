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
