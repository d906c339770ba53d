namespace Brindlecove.Platform.Local;

/// <summary>Shows a text for the player to copy.</summary>
public sealed class ShareSheet(string title, string text) : Sheet
{
    public string Title => title;

    public string Text => text;
}
