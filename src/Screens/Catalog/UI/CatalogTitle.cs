namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>The heading over a group of tiles.</summary>
public sealed class CatalogTitle : Caption
{
    public CatalogTitle(CatalogItemGroup group)
        : base($"CatalogItemGroup.{group}", Theme.Heading) => Margin = (0, 8);
}
