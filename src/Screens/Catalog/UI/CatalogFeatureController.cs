namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>Shows one set of nodes or the other by the downloadable configuration's catalog flag, once, when the screen opens.</summary>
public sealed class CatalogFeatureController(ConfigService configService) : Behaviour
{
    public List<Node> EnabledObjects { get; } = [];

    public List<Node> DisabledObjects { get; } = [];

    protected override void OnAwake()
    {
        var isOn = configService.AppRemoteConfig.CatalogFeature;
        EnabledObjects.ForEach(node => node.Active = isOn);
        DisabledObjects.ForEach(node => node.Active = !isOn);
    }
}
