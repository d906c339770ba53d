using SkiaSharp;

namespace Brindlecove.Engine.Video;

/// <summary>
/// Decodes a video's pictures on a thread of its own, and only as far as they are asked for: otherwise the pipe fills and ffmpeg sleeps.
/// </summary>
internal sealed class FrameDecoder : IDisposable
{
    private readonly object _gate = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly TaskCompletionSource _firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly WebmInfo _info;
    private readonly int _framesInLoop;
    private long _skippedFrames;
    private long _wanted;
    private SKImage? _latest;

    public FrameDecoder(string path, WebmInfo info, SKSizeI size, bool loop, double startTime)
    {
        (_info, Size, Loops) = (info, size, loop);
        _framesInLoop = Math.Max(1, (int)Math.Round(info.Length * info.FrameRate));
        AdvanceTo(startTime);
        new Thread(() => Run(path)) { IsBackground = true, Name = "Video decoder" }.Start();

        // As a job it holds a stepped clock, on which a start then takes the same time however busy the machine is.
        Started = Background.Run(() => _firstFrame.Task.Wait());
    }

    public SKSizeI Size { get; }

    public bool Loops { get; }

    /// <summary>Ends when there is a first picture to take, or will never be.</summary>
    public Task Started { get; }

    public Exception? Failure { get; private set; }

    /// <summary>Asks for the picture that is due at this time, counted across loops.</summary>
    public void AdvanceTo(double time)
    {
        lock (_gate)
        {
            // After a time out of sight, whole loops need not be decoded to catch up.
            var behind = (long)(time * _info.FrameRate) - _skippedFrames - _wanted;
            var skipped = Loops ? behind / _framesInLoop * _framesInLoop : 0;
            _skippedFrames += skipped;
            if (behind > skipped)
            {
                _wanted += behind - skipped;
                Monitor.Pulse(_gate);
            }
        }
    }

    /// <summary>The newest picture that has not been taken yet; the caller owns it.</summary>
    public SKImage? Take() => Interlocked.Exchange(ref _latest, null);

    public void Dispose()
    {
        _stop.Cancel();
        lock (_gate)
        {
            Monitor.Pulse(_gate);
            Take()?.Dispose();
        }
    }

    private void Run(string path)
    {
        try
        {
            using var ffmpeg = Start(path);
            using var killOnStop = _stop.Token.Register(ffmpeg.Kill);
            var count = ReadFrames(ffmpeg.Output);
            if (!_stop.IsCancellationRequested)
            {
                ffmpeg.ThrowIfFailed();
                Failure = count == 0 ? new InvalidDataException("The video has no pictures.") : null;
            }
        }
        catch (Exception e)
        {
            Failure = e;
        }
        finally
        {
            _firstFrame.TrySetResult();
        }
    }

    private Ffmpeg Start(string path)
    {
        // Only libvpx decodes the alpha plane.
        string[] decoder = _info.HasAlpha ? ["-c:v", _info.IsVp8 ? "libvpx" : "libvpx-vp9"] : [];
        var filter = FormattableString.Invariant($"fps={_info.FrameRate:0.###},scale={Size.Width}:{Size.Height}:flags=bilinear");
        return new Ffmpeg(
            path,
            [.. decoder, "-stream_loop", Loops ? "-1" : "0"],
            ["-map", "0:v:0", "-vf", filter, "-pix_fmt", "bgra", "-f", "rawvideo"]);
    }

    private long ReadFrames(Stream pipe)
    {
        using var raw = new SKBitmap(Size.Width, Size.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var count = 0L;
        while (Fill() && Offer(ToImage(raw), count))
            count++;
        return count;

        bool Fill() => pipe.ReadAtLeast(raw.GetPixelSpan(), raw.ByteCount, throwOnEndOfStream: false) == raw.ByteCount;
    }

    /// <summary>Copies the pixels into the form that draws fastest, which spares the main thread.</summary>
    private SKImage ToImage(SKBitmap raw)
    {
        var format = raw.Info.WithAlphaType(_info.HasAlpha ? SKAlphaType.Premul : SKAlphaType.Opaque);
        using var source = raw.PeekPixels();
        using var pixels = SKData.Create(format.BytesSize);
        source.ReadPixels(raw.Info.WithAlphaType(SKAlphaType.Premul), pixels.Data, format.RowBytes);
        return SKImage.FromPixels(format, pixels, format.RowBytes);
    }

    /// <summary>Waits until the picture is due and hands it over; false when the decoder was disposed first.</summary>
    private bool Offer(SKImage frame, long index)
    {
        lock (_gate)
        {
            while (index > _wanted && !_stop.IsCancellationRequested)
                Monitor.Wait(_gate);
            if (_stop.IsCancellationRequested)
            {
                frame.Dispose();
                return false;
            }

            Interlocked.Exchange(ref _latest, frame)?.Dispose();
            if (index == _wanted)
                _firstFrame.TrySetResult();
            return true;
        }
    }
}
