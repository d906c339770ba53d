namespace Brindlecove.Tellmoor.Utils;

public interface IShareText
{
    Task Share(string text);

    Task CopyToClipboard(string text);
}

/// <summary>For a platform that has a clipboard but nothing to share with.</summary>
public sealed class DefaultShareText : IShareText
{
    public Task Share(string text) => Task.CompletedTask;

    public Task CopyToClipboard(string text)
    {
        Clipboard.Text = text;
        return Task.CompletedTask;
    }
}
