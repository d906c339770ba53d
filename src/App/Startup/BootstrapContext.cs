namespace Brindlecove.Tellmoor.App.Startup;

/// <param name="PopupsContainer">Where the gates put their popups.</param>
/// <param name="ReportDownloadProgress">Takes bytes; a total of 0 means that there is no figure to show.</param>
/// <param name="CancellationToken">Cancelled when the bootstrap scene is gone.</param>
internal sealed record BootstrapContext(
    Node PopupsContainer, Action<(long Downloaded, long Total)> ReportDownloadProgress, CancellationToken CancellationToken)
{
    public bool IsAlive => !CancellationToken.IsCancellationRequested;
}
