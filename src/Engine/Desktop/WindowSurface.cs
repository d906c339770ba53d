using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brindlecove.Engine.Desktop;

/// <summary>
/// Draws the stage straight into a window's own pixels, which keep what they show between frames: after the first frame on them,
/// only what changed is drawn and sent to the screen.
/// </summary>
internal sealed unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private (nint Pixels, int Width, int Height) _wrapped;
    private SKSurface? _surface;
    private bool _isWhole;

    /// <summary>Has the next frame drawn whole, for a window whose pixels the system may have lost, as when it was covered.</summary>
    public void Expose() => _isWhole = false;

    public void Present(Stage stage)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            throw new WindowException($"Cannot draw in the window: {SDL_GetError()}");

        var canvas = CanvasOver(target);
        var letterbox = Letterbox.Fit(target->w, target->h);
        canvas.SetMatrix(SKMatrix.CreateTranslation(letterbox.Corner.X, letterbox.Corner.Y));
        if (!_isWhole)
        {
            if (new Vector2(target->w, target->h) != Stage.CanvasSize * letterbox.Scale)
                canvas.Clear(SKColors.Black);
            stage.Present(canvas, letterbox.Scale);
            SDL_UpdateWindowSurface(window);
            _isWhole = true;
            return;
        }

        var drawn = stage.PresentChanges(canvas, letterbox.Scale);
        if (drawn.IsEmpty)
            return;
        var rect = new SDL_Rect { x = drawn.Left + letterbox.Corner.X, y = drawn.Top + letterbox.Corner.Y, w = drawn.Width, h = drawn.Height };
        SDL_UpdateWindowSurfaceRects(window, &rect, 1);
    }

    public void Dispose() => _surface?.Dispose();

    private SKCanvas CanvasOver(SDL_Surface* target)
    {
        // A resize gives the window new pixels.
        if (_surface is null || _wrapped != (target->pixels, target->w, target->h))
        {
            _surface?.Dispose();
            (_wrapped, _isWhole) = ((target->pixels, target->w, target->h), false);
            var info = new SKImageInfo(target->w, target->h, ColorTypeOf(target->format), SKAlphaType.Premul);
            _surface = SKSurface.Create(info, target->pixels, target->pitch);
        }
        return _surface.Canvas;
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new WindowException($"Cannot draw on a display with the pixel format {format}."),
    };
}
