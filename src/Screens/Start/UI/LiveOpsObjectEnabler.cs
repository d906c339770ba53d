using Brindlecove.Tellmoor.LiveOps;
namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>Keeps a node active exactly while a banner video is ready, or with <paramref name="disableObject"/> while none is.</summary>
public sealed class LiveOpsObjectEnabler(ILiveOpsVideoCache videoCache, Node targetObject, bool disableObject = false) : Behaviour
{
    protected override void OnEnable()
    {
        videoCache.OnCacheStateChanged += OnCacheStateChanged;
        OnCacheStateChanged();
    }

    protected override void OnDisable() => videoCache.OnCacheStateChanged -= OnCacheStateChanged;

    private void OnCacheStateChanged() => UpdateState().Forget();

    private async Task UpdateState() => targetObject.Active = await videoCache.HasCachedVideo() != disableObject;
}
