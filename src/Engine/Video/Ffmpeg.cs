using System.ComponentModel;
using System.Diagnostics;

namespace Brindlecove.Engine.Video;

/// <summary>
/// An ffmpeg process that decodes one WebM file into a pipe. Disposing kills it; should the game die first, the broken pipe ends it.
/// </summary>
internal sealed class Ffmpeg : IDisposable
{
    private readonly Process _process;
    private readonly Task<string?> _firstComplaint;

    public Ffmpeg(string path, string[] inputOptions, string[] outputOptions)
    {
        string[] arguments =
        [
            "-nostdin", "-v", "error", "-xerror", "-filter_threads", "1", "-threads", "2", "-protocol_whitelist", "file", "-f", "webm",
            .. inputOptions, "-i", $"file:{path}", .. outputOptions, "-threads", "1", "pipe:1",
        ];
        var start = new ProcessStartInfo(FfmpegProgram.Find(), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        try
        {
            _process = Process.Start(start)!;
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException("ffmpeg, which plays the videos, is not installed.", e);
        }

        Output = _process.StandardOutput.BaseStream;
        _firstComplaint = ReadComplaints(_process.StandardError);
    }

    public Stream Output { get; }

    /// <summary>Call at the end of the output. A damaged file can end with exit code 0, so any complaint is a failure.</summary>
    public void ThrowIfFailed()
    {
        _process.WaitForExit();
        if (_firstComplaint.Result is not null || _process.ExitCode != 0)
            throw new InvalidDataException(_firstComplaint.Result ?? $"ffmpeg ended with code {_process.ExitCode}.");
    }

    public void Kill() => _process.Kill();

    public void Dispose()
    {
        Kill();
        Output.Dispose();
        _process.Dispose();
    }

    private static async Task<string?> ReadComplaints(StreamReader errors)
    {
        using (errors)
        {
            var first = await errors.ReadLineAsync().ConfigureAwait(false);
            await errors.BaseStream.CopyToAsync(Stream.Null).ConfigureAwait(false);
            return first;
        }
    }
}
