/*
 * Looks for a cloud copy: if there is one the player is asked about it, and if there is none the
 * save is uploaded.
 */
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>The cloud-backup check. Nothing of it is seen unless a cloud copy waits for the player's decision.</summary>
public sealed class DatabaseInfoPopup : Node
{
    private readonly SaveOrNotPopup _confirmPopup;
    private readonly IDbCloudStorage _cloudStorage;

    public DatabaseInfoPopup(SaveOrNotPopup confirmPopup, IDbCloudStorage cloudStorage)
    {
        (_confirmPopup, _cloudStorage) = (confirmPopup, cloudStorage);
        Add(confirmPopup);
    }

    public async Task CheckDatabaseInfo()
    {
        var found = await _cloudStorage.Load();
        var isSound = found ? await _cloudStorage.IsDownloadedDbSound() : null;
        // Null beside a found copy means that its soundness is unknown, so nothing is asked or
        // overwritten. The node may also have been destroyed during the waits.
        if (!Exists || (found && isSound is null))
            return;
        if (found)
        {
            BringToFront();
            await _confirmPopup.Show(isSound is true);
        }
        else
        {
            await _cloudStorage.Save();
        }
    }
}
