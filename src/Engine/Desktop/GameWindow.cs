using System.Diagnostics;
using System.Runtime;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Brindlecove.Engine.Desktop;

/// <summary>The native window. It drives the current game loop and gives it input, the clipboard and the speakers.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int OpeningHeight = 960;
    private const int SmallestHeight = 320;
    private const int RoomForTitleBar = 64;

    private readonly GameLoop _loop = GameLoop.Current;
    private readonly IClipboard _ownClipboard = Clipboard.Current;
    private readonly SDL_Window* _window;
    private readonly WindowSurface _surface;
    private readonly WindowInput _input;
    private readonly AudioOutput _sound;
    private readonly QuitSignals _signals;
    private readonly FramePacer _pacer = new();
    private readonly GCLatencyMode _latencyBefore = GCSettings.LatencyMode;
    private readonly CollectionCounter _collections = new();
    private readonly SpareTimeCollector _spareTime = new();

    /// <exception cref="WindowException">There is no display.</exception>
    public GameWindow(string title)
    {
        ConnectToDisplay(title);
        _signals = new QuitSignals();
        _window = Open(title);
        _surface = new WindowSurface(_window);
        _input = new WindowInput(_window, _loop.Stage.Input);
        _sound = new AudioOutput(AudioMixer.Current);
        Clipboard.Current = new SystemClipboard();
        // A blocking collection of the whole heap stops the game for longer than a frame: while the window plays, the runtime makes
        // its full collections in the background, and a blocking one only where memory runs short.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    public long FramesDrawn { get; private set; }

    public void SetIcon(Sprite icon)
    {
        using var pixels = new SKBitmap(icon.Image.Width, icon.Image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.Image.ReadPixels(pixels.Info, pixels.GetPixels());
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var surface = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void BringToFront()
    {
        if (_loop.IsPaused)
            SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    /// <summary>Raised after each pass of the loop, drawn or not, with what it took.</summary>
    public event Action<WindowPass>? Passed;

    /// <summary>
    /// Raised with what the system hands the running program to open: a file dropped on the window, or on macOS a link of the scheme
    /// that the bundle names, which comes as an Apple event rather than on the command line and which SDL passes on as a dropped file.
    /// </summary>
    public event Action<string>? Opened;

    /// <summary>Plays frames until the game quits, the player closes the window or the system asks the process to end.</summary>
    public void Run()
    {
        using var scope = _loop.Enter();
        while (!_loop.IsQuitRequested && !_signals.Received)
            Pass();
    }

    /// <summary>
    /// Waits for the beat, then takes the window's events, steps the game, draws it if anything changed, and collects the young
    /// generations if they are due and there is room left before the next beat.
    /// </summary>
    public WindowPass Pass()
    {
        var isOnBeat = _pacer.WaitForBeat(_loop.TargetFrameRate, _loop.BackgroundWork.Jobs);
        var (start, pausesBefore) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
        var collectionsBefore = _collections.Now();
        SDL_Event message;
        while (SDL_PollEvent(&message))
            Handle(message);

        var step = _pacer.TakeDeltaTime();
        var updating = Stopwatch.GetTimestamp();
        _loop.Step(step);
        _input.FollowStage();
        var drawing = Stopwatch.GetTimestamp();
        var end = drawing;
        var isDrawn = isOnBeat && _loop.Stage.NeedsDrawing && !_loop.IsPaused;
        if (isDrawn)
        {
            _surface.Present(_loop.Stage);
            FramesDrawn++;
            end = Stopwatch.GetTimestamp();
        }
        var collected = _spareTime.CollectIn(_pacer.UntilBeat) ? Stopwatch.GetTimestamp() : end;

        var pass = new WindowPass(
            start, step, isDrawn,
            Events: Stopwatch.GetElapsedTime(start, updating),
            Update: Stopwatch.GetElapsedTime(updating, drawing),
            Draw: Stopwatch.GetElapsedTime(drawing, end),
            Collect: Stopwatch.GetElapsedTime(end, collected),
            CollectorPauses: GC.GetTotalPauseDuration() - pausesBefore,
            Collections: _collections.Since(collectionsBefore));
        Passed?.Invoke(pass);
        return pass;
    }

    public void Dispose()
    {
        GCSettings.LatencyMode = _latencyBefore;
        Clipboard.Current = _ownClipboard;
        _sound.Dispose();
        _input.Dispose();
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
        _signals.Dispose();
    }

    private static void ConnectToDisplay(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        ChooseVideoDriver();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"There is no display to open a window on ({SDL_GetError()}).");

        // These two take plain pixels faster than through the graphics card; the others take them in no other way.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    /// <summary>Left to itself SDL would fall back on a window that nobody can see. The environment can still name another driver.</summary>
    internal static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "x11,wayland");
    }

    private static SDL_Window* Open(string title)
    {
        var display = SDL_GetPrimaryDisplay();
        var height = (int)(OpeningHeight * Math.Max(SDL_GetDisplayContentScale(display), 1));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Max(Math.Min(height, usable.h - RoomForTitleBar), SmallestHeight);

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            throw new WindowException($"Cannot open a window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_ShowWindow(window);
        return window;
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Stage.CanvasSize.X / Stage.CanvasSize.Y);

    private void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EVENT_QUIT:
                _loop.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _surface.Expose();
                _loop.Stage.NeedsDrawing = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                _surface.Expose();
                _loop.SetPaused(message.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                _loop.SetFocus(message.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_DROP_FILE when message.drop.GetData() is { } opened:
                Opened?.Invoke(opened);
                break;
            default:
                _input.Handle(message);
                break;
        }
    }
}
