/*
 * Reads and writes the system clipboard through SDL, turning a null read into empty text.
 */
using static SDL.SDL3;

namespace Brindlecove.Engine.Desktop;

internal sealed class SystemClipboard : IClipboard
{
    public string Text { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }
}
