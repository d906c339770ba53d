using System.Runtime.InteropServices;

namespace Brindlecove.Engine.Video;

internal static class Soundtrack
{
    /// <summary>Decodes a video's first audio track whole, which suits the seconds that a clip lasts. Blocks meanwhile.</summary>
    public static AudioClip Read(string path, CancellationToken cancellation)
    {
        string[] output = ["-map", "0:a:0", "-ac", $"{AudioMixer.Channels}", "-ar", $"{AudioMixer.SampleRate}", "-f", "f32le"];
        using var ffmpeg = new Ffmpeg(path, [], output);
        using var killOnCancel = cancellation.Register(ffmpeg.Kill);
        using var bytes = new MemoryStream();
        ffmpeg.Output.CopyTo(bytes);
        ffmpeg.ThrowIfFailed();
        var samples = MemoryMarshal.Cast<byte, float>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        return new AudioClip(Path.GetFileName(path), samples.ToArray(), AudioMixer.Channels, AudioMixer.SampleRate);
    }
}
