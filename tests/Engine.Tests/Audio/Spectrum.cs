/*
 * Pulls sound out of the current mixer and measures tones in it. Listen advances whatever is
 * playing, so consecutive calls hear consecutive stretches.
 */
namespace Brindlecove.Engine.Tests.Audio;

internal static class Spectrum
{
    public static float[] Listen(float seconds)
    {
        var mix = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        // Mixes in blocks of 960 samples, the last one shorter if need be.
        for (var start = 0; start < mix.Length; start += 960)
            AudioMixer.Current.Mix(mix.AsSpan(start, Math.Min(960, mix.Length - start)));
        return mix;
    }

    /// <summary>How loud a tone is in the left channel.</summary>
    public static double Amplitude(this float[] mix, double hertz)
    {
        var (frames, sum) = (mix.Length / 2, Complex.Zero);
        for (var i = 0; i < frames; i++)
            sum += Complex.FromPolarCoordinates(mix[2 * i], Math.Tau * hertz * i / AudioMixer.SampleRate);
        return 2 * sum.Magnitude / frames;
    }
}
