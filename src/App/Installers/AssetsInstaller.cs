using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>
/// Sends players who pay in roubles to the regional content host and all others to the world-wide one. The choice is made once the
/// store has answered, and holds for the rest of the process.
/// </summary>
internal sealed class AssetsInstaller
{
    private SelectedHost _host;

    private enum SelectedHost
    {
        Uninitialized,
        WorldWideHost,
        RussianHost,
    }

    /// <summary>Runs where the application's scope is opened: the content's locations follow the store from then on.</summary>
    public void Open(AppConfig config, IPurchasingService purchasing) => AssetSystem.Current.RewriteLocation = location =>
    {
        UpdateHost(purchasing);
        return SpoofHost(location, config);
    };

    private static string Move(string location, string from, string to) =>
        from != "" && to != "" && location.StartsWith(from, StringComparison.Ordinal) ? to + location[from.Length..] : location;

    private void UpdateHost(IPurchasingService purchasing)
    {
        if (_host == SelectedHost.Uninitialized && purchasing.Initialized)
            _host = purchasing.GetPacks().FirstOrDefault()?.Currency == "RUB" ? SelectedHost.RussianHost : SelectedHost.WorldWideHost;
    }

    private string SpoofHost(string location, AppConfig config) => _host switch
    {
        SelectedHost.WorldWideHost => Move(location, config.RussianHost, config.WorldWideHost),
        SelectedHost.RussianHost => Move(location, config.WorldWideHost, config.RussianHost),
        _ => location,
    };
}
