namespace Brindlecove.Platform;

/// <summary>Lets the player pass a text on. Nothing is reported back.</summary>
public interface IShareChooser
{
    void Open(string title, string text);
}
