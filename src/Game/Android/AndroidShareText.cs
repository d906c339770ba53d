/*
 * Opens the share chooser with a text, or puts the text on the clipboard. The lock is held from
 * the frame before the chooser opens to the frame after.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Android;

public sealed class AndroidShareText(IShareChooser chooser) : IShareText
{
    private readonly AsyncLock _asyncLock = new();

    /// <summary>A second call while the chooser is being opened does nothing.</summary>
    public async Task Share(string text)
    {
        // Tested rather than awaited, as waiting here would queue a second chooser behind the
        // first.
        if (_asyncLock.IsLocked)
            return;

        using var turn = await _asyncLock.LockAsync();
        Log(text, this);
        await Wait.NextFrame();
        chooser.Open("Share", text);
        await Wait.NextFrame();
    }

    public Task CopyToClipboard(string text)
    {
        Clipboard.Text = text;
        return Task.CompletedTask;
    }
}
