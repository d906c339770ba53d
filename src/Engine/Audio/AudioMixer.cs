using System.Runtime.InteropServices;

namespace Brindlecove.Engine.Audio;

/// <summary>Sums everything that plays. It works only when an output asks it to, so a game without one decodes nothing.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly GameLoop _loop = GameLoop.Current;

    // Replaced whole by the main thread, so that the output's thread needs no lock.
    private volatile Voice[] _voices = [];

    public static AudioMixer Current => GameLoop.Current.Local<AudioMixer>();

    /// <summary>Set by whoever calls <see cref="Mix"/>. Videos decode their sound only when it can be heard.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Writes the next samples, left and right in turn; silence while the game is paused. Any one thread may call it.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        if (_loop.IsPaused)
            return;

        foreach (var voice in _voices)
            voice.AddTo(MemoryMarshal.Cast<float, Vector2>(samples));

        foreach (ref var sample in samples)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Add(Voice voice) => _voices = [.. _voices, voice];

    internal void Remove(Voice voice) => _voices = Array.FindAll(_voices, other => other != voice);
}
