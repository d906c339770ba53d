/*
 * Covers the screen with a loading ring from Show until Close. An open platform sheet hides only
 * the veil; the node and its back key blocker stay active.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.UI.Popups;

public sealed class ProgressSpinner : Box, ISpinner
{
    private readonly Sheets _sheets;
    private readonly Box _veil = new(Theme.Scrim.WithAlpha(0.55f))
    {
        new Box(Theme.Raised, Theme.Radius).Padded(56).At(Anchor.Center).Holding(new LoadingRing(112)),
    };

    public ProgressSpinner(Sheets sheets)
    {
        (_sheets, Active) = (sheets, false);
        Add(_veil);
        Add(new BackKeyBlocker());
    }

    public void Show() => Active = true;

    /// <summary>
    /// Calls are not counted, so one Close ends any number of Shows.
    /// </summary>
    public void Close() => Active = false;

    protected override void OnEnable()
    {
        _sheets.Changed += GiveWayToSheet;
        // Changes are not heard while disabled, so the veil is matched to the current sheet here.
        GiveWayToSheet();
    }

    protected override void OnDisable() => _sheets.Changed -= GiveWayToSheet;

    // While a sheet is open it is the player who is waited for.
    private void GiveWayToSheet() => _veil.Active = _sheets.Current is null;
}
