namespace Brindlecove.Engine.Input;

public enum Key
{
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>Hears the keyboard while it is <see cref="InputRouter.Focused"/>.</summary>
public interface IKeyboardHandler
{
    void OnText(string text);

    void OnKey(Key key);

    void OnFocusChanged(bool isFocused);
}
