using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>The game's door to the asset system: updates the catalog, downloads groups, and tells the player when a load fails.</summary>
/// <param name="limits">How long the host may take; the defaults unless a test gives others.</param>
public sealed class AssetLoader(AssetLoader.Limits? limits = null)
{
    private const float QuietSeconds = 0.1f;

    private readonly Limits _limits = limits ?? new Limits();

    private readonly Dictionary<string, AssetDownload> _label2Handle = [];
    private ISpinner? _spinner;
    private INoConnectionNotification? _noConnection;
    private Task? _asyncLazyInit;
    private bool _hasCheckedCatalog;
    private bool _isHostTooSlow;

    /// <summary>Brings the catalog up to date, or keeps the one at hand. Never fails; overlapping calls share one run.</summary>
    public Task Initialize() => _asyncLazyInit is { IsCompleted: false } ? _asyncLazyInit : _asyncLazyInit = InternalInit();

    /// <summary>Ends once the first catalog check of the run has ended: from then on the catalog in use stays until the next one.</summary>
    public Task WhenCatalogChecked() => Wait.Until(() => _hasCheckedCatalog);

    public void RegisterLoadingNotificator(ISpinner spinner) => _spinner = spinner;

    public void RegisterNetworkErrorNotificator(INoConnectionNotification noConnection) => _noConnection = noConnection;

    public Task<bool> SilentLoad(string key) => Load(key, showSpinner: false, showError: false);

    /// <summary>
    /// Loads one asset. With <paramref name="showError"/> it tries again each time the player closes the popup, unless there is nothing
    /// to download: a damaged file of the game's own would hold the player in that popup for ever.
    /// </summary>
    /// <param name="key">A key or label to download first.</param>
    public async Task<T?> Load<T>(AssetReference<T> reference, bool showSpinner = false, bool showError = false, string? key = null)
        where T : class
    {
        if (!reference.IsValid)
        {
            LogError($"Runtime key is invalid: {reference.Key}", this);
            return null;
        }

        showError &= _noConnection is not null;
        if (!string.IsNullOrEmpty(key))
            await Load(key, showSpinner, showError);

        var spinner = showSpinner ? _spinner : null;
        spinner?.Show();
        var asset = await reference.GetContentAsync();
        while (showError && asset is null)
        {
            await ProcessNoConnection(showError, IssueOf(reference.Operation?.Exception));
            asset = await reference.GetContentAsync();
            showError = await reference.GetDownloadBytes() > 0;
        }

        spinner?.Close();
        return asset;
    }

    /// <summary>Tells the player of an asset that arrived and is of no use.</summary>
    public Task ShowLoadError() => ProcessNoConnection(showError: true, ConnectionIssue.Content);

    public Task<bool> IsDownloaded<T>(AssetReference<T> asset) where T : class => asset.IsDownloaded();

    public Task<long> GetDownloadBytes<T>(AssetReference<T> asset) where T : class => asset.GetDownloadBytes();

    public Task<bool> Load(
        string key,
        bool showSpinner,
        bool showError,
        Action<(long Downloaded, long Total)>? onProgressChanged = null,
        float duration = 0) => Load([key], showSpinner, showError, onProgressChanged, duration);

    /// <summary>Downloads everything that the keys and labels name.</summary>
    /// <param name="duration">When above 1, the seconds for which the download may run without spinner and progress.</param>
    public async Task<bool> Load(
        IReadOnlyList<string> keys,
        bool showSpinner,
        bool showError,
        Action<(long Downloaded, long Total)>? onProgressChanged = null,
        float duration = 0)
    {
        if (keys.Count == 0)
        {
            LogError("No keys to load");
            return true;
        }

        try
        {
            var total = 0L;
            if (onProgressChanged is not null)
            {
                total = AssetSystem.Current.GetDownloadSize(keys);
                Log(FormattableString.Invariant($"Download size: {total / 1024f / 1024f: 0.00} for {string.Join(", ", keys)}"), this);
                if (total == 0)
                {
                    onProgressChanged((0, 0));
                    return true;
                }
            }

            var download = StartOrJoin(keys);
            await Wait.Any(download.Completion, Wait.Seconds(duration > 1 ? duration : QuietSeconds));
            if (!download.Completion.IsCompleted)
                await ShowProgress(download, total, showSpinner ? _spinner : null, onProgressChanged);

            await download.Completion;
            return true;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogWarning($"Failed to download {string.Join(", ", keys)}: {e.Message}", this);
            await ProcessNoConnection(showError, IssueOf(e));
            return false;
        }
    }

    // A host that trickles is abandoned as one that is silent: nothing of it may arrive later and change the catalog under the run.
    private async Task InternalInit()
    {
        using var abandon = new CancellationTokenSource();
        try
        {
            await Wait.NextFrame();
            if (_isHostTooSlow)
                return;

            var check = AssetSystem.Current.CheckForCatalogUpdate(abandon.Token);
            if (!await InTime(check, _limits.CatalogCheckSeconds))
            {
                LogWarning("The content host does not answer in time; the catalog at hand stays for this run");
                return;
            }

            var hasUpdate = await check;
            await Wait.NextFrame();
            if (hasUpdate && !await InTime(AssetSystem.Current.UpdateCatalog(abandon.Token), _limits.CatalogSeconds))
            {
                LogWarning(FormattableString.Invariant(
                    $"The host's catalog did not arrive within {_limits.CatalogSeconds} s; the catalog at hand stays for this run"));
            }
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogError($"The host's catalog cannot be used; the one at hand stays: {e.Message}");
        }
        finally
        {
            abandon.Cancel();
            _hasCheckedCatalog = true;
        }

        async Task<bool> InTime(Task task, float seconds)
        {
            await Wait.Any(task, Wait.Seconds(seconds));
            if (task.IsCompleted)
                return true;

            _isHostTooSlow = true;
            task.Forget();
            return false;
        }
    }

    private static async Task ShowProgress(AssetDownload download, long total, ISpinner? spinner, Action<(long, long)>? onProgressChanged)
    {
        spinner?.Show();
        while (!download.Completion.IsCompleted)
        {
            onProgressChanged?.Invoke((Math.Min(download.DownloadedBytes, total), total));
            await Wait.NextFrame();
        }

        spinner?.Close();
        if (download.Completion.IsCompletedSuccessfully)
            onProgressChanged.SafeInvoke((total, total));
    }

    // A finished download is not reused: the catalog may have changed since, and with nothing missing a new one ends at once.
    private AssetDownload StartOrJoin(IReadOnlyList<string> keys) =>
        _label2Handle.GetValueOrDefault(keys[0]) is { Completion.IsCompleted: false } running
            ? running
            : _label2Handle[keys[0]] = AssetSystem.Current.Download(keys);

    /// <summary>A host that answered with what cannot be read was reached; the player is told so, and not to check the connection.</summary>
    private static ConnectionIssue IssueOf(Exception? failure) =>
        failure is null || Http.IsConnectionFailure(failure) ? ConnectionIssue.Server : ConnectionIssue.Content;

    private async Task ProcessNoConnection(bool showError, ConnectionIssue issue)
    {
        _spinner?.Close();
        if (showError && _noConnection is not null)
            await _noConnection.Show(issue);
    }

    /// <summary>The seconds that the host is given for the catalog's hash, and then for the catalog itself.</summary>
    public sealed record Limits(float CatalogCheckSeconds = 10, float CatalogSeconds = 20);
}
