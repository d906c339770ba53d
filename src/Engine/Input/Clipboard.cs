namespace Brindlecove.Engine.Input;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's clipboard while the game has a window; without one, a clipboard of the game's own.</summary>
public static class Clipboard
{
    public static string Text { get => Current.Text; set => Current.Text = value; }

    internal static IClipboard Current
    {
        get => GameLoop.Current.Local<Slot>().Clipboard;
        set => GameLoop.Current.Local<Slot>().Clipboard = value;
    }

    private sealed class Slot
    {
        public IClipboard Clipboard { get; set; } = new OwnClipboard();
    }

    private sealed class OwnClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
