/*
 * Tells whether the catalogue offers a newer version than the running one. Settings that simulate
 * a failure or an update in progress are answered first, with Offline ahead of the rest, and the
 * catalogue is read only when none of them applies.
 */
namespace Brindlecove.Platform.Local;

internal sealed class LocalUpdates(LocalContext context) : IUpdateClient
{
    public async Task<UpdateInfo> GetUpdateInfoAsync()
    {
        await context.NextFrame();
        return context.Settings switch
        {
            { Offline: true } => new(UpdateAvailability.Unknown, UpdateError.ErrorStoreUnreachable),
            { Update: UpdateFailure.Error } => new(UpdateAvailability.Unknown, UpdateError.ErrorInternal),
            { Update: UpdateFailure.Undetermined } => new(UpdateAvailability.Unknown),
            { Update: UpdateFailure.InProgress } => new(UpdateAvailability.UpdateInProgress),
            _ => CompareWithCatalog(),
        };
    }

    private UpdateInfo CompareWithCatalog()
    {
        if (context.ReadContent(context.Options.StoreCatalogFile, JsonFile.Types.StoreCatalog, StoreCatalog.Kind) is not { } catalog)
            return new(UpdateAvailability.Unknown, UpdateError.ErrorStoreUnreachable);

        // Version needs at least two numeric parts, so "2" gives Unknown, without an error.
        if (!Version.TryParse(catalog.NewestVersion, out var newest) || !Version.TryParse(context.Options.App.Version, out var running))
            return new(UpdateAvailability.Unknown);

        // Parts compare as numbers, so 1.10 is newer than 1.9; a missing part ranks below zero, so
        // 1.2.0 is newer than 1.2.
        return new(newest > running ? UpdateAvailability.UpdateAvailable : UpdateAvailability.UpdateNotAvailable);
    }
}
