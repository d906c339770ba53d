namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>Keeps idle tiles as its hidden children.</summary>
internal sealed class CatalogItemPool : Node
{
    private const int MaxIdle = 20;

    private readonly Func<CatalogItemView> _create;

    public CatalogItemPool(Func<CatalogItemView> create) => (_create, Active) = (create, false);

    /// <summary>The tile leaves the pool by being put into a slot.</summary>
    public CatalogItemView Take() => Children is [.., CatalogItemView idle] ? idle : _create();

    public void Return(CatalogItemView view)
    {
        view.Unload();
        if (Children.Count < MaxIdle)
            Add(view);
        else
            view.Destroy();
    }
}
