/*
 * Translates SDL events into calls on the input router, and carries the router's state back to the
 * window. Handle goes one way: pointer positions pass through ToCanvas and key strokes through
 * EditingKey. FollowStage goes the other way, comparing the router with two flags that remember
 * what was last asked of SDL, so that SDL is called only on a change.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Brindlecove.Engine.Desktop;

/// <summary>Hands a window's pointer and keyboard to the stage, and keeps the cursor and text entry in step with it.</summary>
internal sealed unsafe class WindowInput(SDL_Window* window, InputRouter input) : IDisposable
{
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool _showsHand;
    private bool _takesText;

    public void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToCanvas(message.motion.x, message.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(ToCanvas(message.button.x, message.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(ToCanvas(message.button.x, message.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(message.wheel.x, message.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when message.button.Button == SDLButton.SDL_BUTTON_X1:
            // The repeat check covers both keys, since "or" joins them inside the pattern: a held
            // Escape goes back once, and its repeats match no case below.
            case SDL_EVENT_KEY_DOWN when (uint)message.key.key is SDLK_ESCAPE or SDLK_AC_BACK && !message.key.repeat:
                input.Back();
                break;
            case SDL_EVENT_KEY_DOWN when EditingKey(message.key) is { } key:
                input.Press(key);
                break;
            case SDL_EVENT_TEXT_INPUT when message.text.GetText() is { } text:
                input.Type(text);
                break;
        }
    }

    public void FollowStage()
    {
        if (_showsHand != input.IsOverClickable)
        {
            _showsHand = !_showsHand;
            SDL_SetCursor(_showsHand ? _hand : SDL_GetDefaultCursor());
        }

        // "is not null" binds tighter than "!=", so this compares the flag with whether anything
        // has focus. Moving focus between two nodes leaves text entry running.
        if (_takesText != input.Focused is not null)
        {
            _takesText = !_takesText;
            _ = _takesText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public void Dispose() => SDL_DestroyCursor(_hand);

    private static Key? EditingKey(SDL_KeyboardEvent stroke)
    {
        // Windows reports AltGr, which types letters, as Ctrl and Alt.
        var isCommand = Holds(SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI) && !Holds(SDL_Keymod.SDL_KMOD_ALT);
        // A null leaves the stroke unhandled: A with Ctrl gives SelectAll, but A alone gives null
        // and can only arrive as a text event. A held Enter counts once, while Backspace and the
        // arrows repeat.
        return (uint)stroke.key switch
        {
            SDLK_RETURN or SDLK_KP_ENTER when !stroke.repeat => Key.Enter,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when isCommand => Key.SelectAll,
            SDLK_C when isCommand => Key.Copy,
            SDLK_X when isCommand => Key.Cut,
            SDLK_V when isCommand => Key.Paste,
            SDLK_INSERT when Holds(SDL_Keymod.SDL_KMOD_SHIFT) => Key.Paste,
            _ => null,
        };

        bool Holds(SDL_Keymod anyOf) => (stroke.mod & anyOf) != 0;
    }

    /// <summary>
    /// SDL gives pointer positions in window units, but Letterbox works in pixels: at a density of
    /// 2, (100, 50) becomes pixel (200, 100). The size is read at each call, so a resize needs no
    /// notice here.
    /// </summary>
    private Vector2 ToCanvas(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return Letterbox.Fit(width, height).ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
    }
}
