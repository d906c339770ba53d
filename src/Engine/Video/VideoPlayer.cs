using SkiaSharp;

namespace Brindlecove.Engine.Video;

public enum VideoSource
{
    Clip,
    Url,
}

/// <summary>
/// Plays a WebM video, with its alpha and its sound, until it is stopped or disabled. Like a picture it has no size of its own.
/// Its time is the loop's and pictures follow as they can; while it is not drawn, nothing is decoded.
/// </summary>
public sealed class VideoPlayer : Node, IFitted
{
    /// <summary>How much larger than decoded a video may be shown before it is decoded anew.</summary>
    private const float MaxStretch = 1.25f;

    private readonly AudioChannel _sound = new();
    private CancellationTokenSource? _session;
    private (string Path, WebmInfo Info)? _file;
    private FrameDecoder? _decoder;
    private SKImage? _frame;
    private double _time;
    private bool _shouldPlay;
    private bool _owesFrameReady;
    private bool _wasDrawn;

    public VideoPlayer(Fit fit = Fit.Contain)
    {
        Fit = fit;
        Add(_sound);
    }

    /// <summary>The video's size, length and first picture are known.</summary>
    public event Action? Prepared;

    /// <summary>Raised once after each <see cref="Play"/>, when the video runs and has a picture to show.</summary>
    public event Action? FrameReady;

    /// <summary>Raised at the end, and at the end of every loop.</summary>
    public event Action? Ended;

    /// <summary>The video cannot be played, for the reason given. The player has stopped.</summary>
    public event Action<string>? Failed;

    /// <summary>Setting it stops the player and makes the clip its source.</summary>
    public VideoClip? Clip { get; set => SetSource(ref field, value, VideoSource.Clip); }

    /// <summary>An http(s) or file address. Setting it stops the player and makes the address its source.</summary>
    public string Url { get; set => SetSource(ref field, value, VideoSource.Url); } = "";

    public VideoSource Source { get; private set; }

    public Fit Fit { get; set => SetVisual(ref field, value); }

    /// <inheritdoc cref="Picture.Focus"/>
    public Vector2 Focus { get; set => SetVisual(ref field, value); } = new(0.5f);

    public bool IsLooping { get; set; }

    public bool IsMuted { get => _sound.Volume == 0; set => _sound.Volume = value ? 0 : 1; }

    /// <summary>Stays true after the end, when the last picture is still shown.</summary>
    public bool IsPrepared { get; private set; }

    public bool IsPlaying => _shouldPlay && IsPrepared;

    public bool HasSound => _file?.Info.HasSound ?? false;

    /// <summary>In pixels; zero until the video is prepared.</summary>
    public Vector2 VideoSize => _file is var (_, info) ? new(info.Width, info.Height) : Vector2.Zero;

    /// <summary>In seconds; zero until the video is prepared.</summary>
    public float Length => _file?.Info.Length ?? 0;

    public float Time => IsLooping && Length > 0 ? (float)(_time % Length) : (float)_time;

    /// <summary>Opens the source and shows its first picture. A player that is not enabled does nothing.</summary>
    public void Prepare()
    {
        if (_session is null && IsActiveAndEnabled)
            Open((_session = new CancellationTokenSource()).Token).Forget();
    }

    /// <summary>Plays as soon as the video is prepared: on from a pause, or from the start after the end.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        (_shouldPlay, _owesFrameReady) = (true, true);
        if (IsPrepared && _decoder is null)
            Rewind();
        Prepare();
    }

    public void Pause()
    {
        _shouldPlay = false;
        _sound.Pause();
    }

    /// <summary>Lets go of the video and its picture.</summary>
    public void Stop()
    {
        _session?.Cancel();
        (_session, _file, _time, _shouldPlay, IsPrepared, _sound.Clip) = (null, null, 0, false, false, null);
        SetDecoder(null);
        Show(null);
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsPrepared || _decoder is not { Started.IsCompleted: true } decoder)
            return;
        if (decoder.Failure is { } failure)
        {
            Fail(failure);
            return;
        }

        if (decoder.Take() is { } frame)
            Show(frame);
        if (_shouldPlay && _owesFrameReady)
            Begin();
        else if (_shouldPlay && !Loop.IsPaused)
            Advance(decoder, deltaTime);
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (_frame is null || canvas.QuickReject(Bounds))
            return;
        _wasDrawn = true;
        var place = Fit.Place(VideoSize, Bounds, Focus);
        var saved = canvas.Save();
        Corners.Clip(canvas, SKRect.Intersect(place, Bounds));
        canvas.DrawPrint(_frame, place);
        canvas.RestoreToCount(saved);
    }

    private async Task Open(CancellationToken stopped)
    {
        try
        {
            var path = await Locate();
            var info = await Background.Run(() => WebmInfo.Read(path));
            stopped.ThrowIfCancellationRequested();

            _file = (path, info);
            UpdateLayout();
            var decoder = Decode();
            var sound = info.HasSound && AudioMixer.Current.HasOutput ? await Background.Run(() => Soundtrack.Read(path, stopped)) : null;
            await decoder.Started;
            stopped.ThrowIfCancellationRequested();

            _sound.Clip = sound;
            Show(decoder.Take() ?? throw decoder.Failure!);
            IsPrepared = true;
            GameLog.Guard(Prepared);
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            if (!stopped.IsCancellationRequested)
                Fail(e);
        }
    }

    private async Task<string> Locate() => Source switch
    {
        VideoSource.Clip when Clip is not null => Clip.Path,
        VideoSource.Url when Url != "" => await AssetSystem.Current.Fetch(new Uri(Url)),
        _ => throw new InvalidOperationException("There is no video to play."),
    };

    private void Begin()
    {
        _owesFrameReady = false;
        if (_time == 0)
            _sound.Play();
        else
            _sound.Resume();
        GameLog.Guard(FrameReady);
    }

    private void Advance(FrameDecoder decoder, float deltaTime)
    {
        var lap = Math.Floor(_time / Length);
        _time += deltaTime;
        if (_time >= (lap + 1) * Length)
            ReachEnd(decoder);
        else if (_wasDrawn && ShownSize().Width > MaxStretch * decoder.Size.Width)
            Decode();
        else if (_wasDrawn)
            decoder.AdvanceTo(_time);
    }

    private void ReachEnd(FrameDecoder decoder)
    {
        if (!IsLooping)
        {
            (_time, _shouldPlay) = (Length, false);
            SetDecoder(null);
        }
        else
        {
            if (!decoder.Loops)
                Rewind();
            _sound.Play();
        }

        GameLog.Guard(Ended);
    }

    private void Rewind()
    {
        _time = 0;
        Decode();
    }

    private FrameDecoder Decode()
    {
        var (path, info) = _file!.Value;
        var decoder = new FrameDecoder(path, info, ShownSize(), IsLooping, _time);
        SetDecoder(decoder);
        return decoder;
    }

    /// <summary>The pixels that the video takes on the screen: decoded at that size, a picture is drawn by a plain copy.</summary>
    private SKSizeI ShownSize()
    {
        var place = Fit.Place(VideoSize, Bounds, Focus);
        var pixels = Vector2.Min(Vector2.Round(new Vector2(place.Width, place.Height) * Loop.Stage.PixelScale), 2 * VideoSize);
        return pixels is { X: >= 1, Y: >= 1 } ? new((int)pixels.X, (int)pixels.Y) : new((int)VideoSize.X, (int)VideoSize.Y);
    }

    private void Fail(Exception reason)
    {
        Stop();
        if (reason is InvalidDataException && Source == VideoSource.Url)
            GameLog.Guard(new Uri(Url), AssetSystem.Current.Discard);
        GameLog.Guard(() => Failed?.Invoke(reason.Message));
    }

    private void Show(SKImage? frame)
    {
        _frame?.Dispose();
        _wasDrawn = false;
        SetVisual(ref _frame, frame);
    }

    private void SetDecoder(FrameDecoder? decoder)
    {
        _decoder?.Dispose();
        _decoder = decoder;
    }

    private void SetSource<T>(ref T storage, T value, VideoSource source)
    {
        Stop();
        (storage, Source) = (value, source);
    }
}
