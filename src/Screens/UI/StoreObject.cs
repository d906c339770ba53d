namespace Brindlecove.Tellmoor.UI;

/// <summary>Keeps its node only in builds for the given stores; elsewhere it is destroyed, or just hidden.</summary>
public sealed class StoreObject(Store requiredStore, bool justHide = false) : Behaviour
{
    public Store RequiredStore => requiredStore;

    protected override void OnAwake()
    {
        if (GameStore.Is(RequiredStore))
            return;
        if (justHide)
            Node.Active = false;
        else
            Node.Destroy();
    }
}
