using NVorbis;

namespace Brindlecove.Engine.Audio;

/// <summary>A sound: raw samples, or an Ogg Vorbis file that is decoded while it plays.</summary>
public sealed class AudioClip
{
    private readonly Func<SampleReader> _open;

    /// <param name="samples">Values from -1 to 1, interleaved by channel.</param>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, samples.Length / Math.Max(channels, 1), channels, sampleRate, () => Read(samples))
    {
    }

    private AudioClip(string name, long frames, int channels, int sampleRate, Func<SampleReader> open)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        (Name, Frames, Channels, SampleRate, _open) = (name, frames, channels, sampleRate, open);
    }

    /// <summary>Fills the buffer with the next interleaved samples and tells how many there were; 0 at the end.</summary>
    internal delegate int SampleReader(float[] buffer);

    public string Name { get; }

    /// <summary>The number of samples in each channel.</summary>
    public long Frames { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Reads an Ogg Vorbis or a PCM WAV file, whichever the bytes are.</summary>
    public static AudioClip Decode(byte[] file, string name)
    {
        if (!file.AsSpan().StartsWith("OggS"u8))
            return AudioClipExtensions.FromPcmBytes(file, name);

        using var ogg = OpenOgg(file);
        if (ogg.TotalSamples <= 0)
            throw new InvalidDataException($"{name} holds no sound.");
        return new AudioClip(name, ogg.TotalSamples, ogg.Channels, ogg.SampleRate, () => Read(OpenOgg(file)));
    }

    public override string ToString() => Name;

    internal SampleReader Open() => _open();

    private static VorbisReader OpenOgg(byte[] file) => new(new MemoryStream(file, writable: false));

    private static SampleReader Read(VorbisReader ogg) => buffer => ogg.ReadSamples(buffer, 0, buffer.Length);

    private static SampleReader Read(float[] samples)
    {
        var position = 0;
        return buffer =>
        {
            var count = Math.Min(buffer.Length, samples.Length - position);
            samples.AsSpan(position, count).CopyTo(buffer);
            position += count;
            return count;
        };
    }
}
