namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>Builds a child when its node first becomes active, and destroys that child with itself.</summary>
public sealed class AssetOnAwakeLoader(Func<Task<Node>> template) : Behaviour
{
    private AssetInstance<Node>? _instance;

    public AssetOnAwakeLoader(Func<Node> template)
        : this(() => Task.FromResult(template()))
    {
    }

    protected override void OnAwake() => (_instance = new AssetInstance<Node>(Node, template)).Get().Forget();

    protected override void OnDestroy() => _instance?.Release();
}
