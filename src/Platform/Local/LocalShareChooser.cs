/*
 * Queues a sheet with the text and returns without waiting for it to close.
 */
namespace Brindlecove.Platform.Local;

internal sealed class LocalShareChooser(Sheets sheets) : IShareChooser
{
    public void Open(string title, string text) => sheets.Show(new ShareSheet(title, text));
}
