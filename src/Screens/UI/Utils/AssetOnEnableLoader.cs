namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>Builds a child when it is first enabled or asked for, and keeps that child active while it is enabled.</summary>
/// <param name="unloadOnDisable">Destroy the child on disabling, and build a new one the next time.</param>
public sealed class AssetOnEnableLoader(Func<Task<Node>> template, bool unloadOnDisable = false) : Behaviour
{
    public AssetOnEnableLoader(Func<Node> template, bool unloadOnDisable = false)
        : this(() => Task.FromResult(template()), unloadOnDisable)
    {
    }

    private AssetInstance<Node> Instance => field ??= new AssetInstance<Node>(Node, template);

    /// <summary>The child's <typeparamref name="T"/>, or null when it cannot be built. A child that exists is not activated.</summary>
    public async Task<T?> Load<T>() where T : class
    {
        if (Instance.Current is null && Exists)
            await Load();
        return Instance.Current?.Get<T>();
    }

    protected override void OnEnable() => Load().Forget();

    protected override void OnDisable()
    {
        Instance.Current?.Active = false;
        if (unloadOnDisable)
            Instance.Release();
    }

    protected override void OnDestroy() => Instance.Release();

    private async Task Load()
    {
        var disabled = IsActiveAndEnabled ? WhileEnabled : default;
        var node = await Instance.Get();
        node?.Active = !disabled.IsCancellationRequested || IsActiveAndEnabled;
    }
}
