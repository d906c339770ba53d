namespace Brindlecove.Engine.Audio;

/// <summary>One playing of a clip. The main thread sets its properties; only the output's thread reads its samples.</summary>
internal sealed class Voice(AudioClip clip)
{
    private const int BufferFrames = 1024;

    private readonly float _step = (float)clip.SampleRate / AudioMixer.SampleRate;
    private AudioClip.SampleReader? _read;
    private float[] _buffer = [];
    private int _count;
    private int _index;
    private bool _hasEnded;

    // The sound lies between two frames of the clip, _phase of the way from the one to the other.
    private Vector2 _from;
    private Vector2 _to;
    private float _phase = 2;
    private float? _gain;

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public void AddTo(Span<Vector2> mix)
    {
        // The gain slides through the block, since a step in it would click.
        var target = IsPaused ? 0 : Volume;
        var gain = _gain ?? target;
        if (IsPaused && gain == 0)
            return;

        var slide = (target - gain) / mix.Length;
        for (var i = 0; i < mix.Length && !_hasEnded; i++, gain += slide, _phase += _step)
        {
            for (; _phase >= 1; _phase--)
                (_from, _to) = (_to, NextFrame());

            // Not Vector2.Lerp: that leaves the choice of a fused multiply-add to the processor, which the ReadyToRun image cannot
            // make ahead, so each sample would call code that the JIT compiled at tier 0.
            mix[i] += (_from + (_to - _from) * _phase) * gain;
        }

        _gain = target;
    }

    private Vector2 NextFrame()
    {
        if (_hasEnded || (_index >= _count && !Refill()))
        {
            _hasEnded = true;
            return Vector2.Zero;
        }

        var frame = new Vector2(_buffer[_index], _buffer[_index + Math.Min(clip.Channels - 1, 1)]);
        _index += clip.Channels;
        return frame;
    }

    private bool Refill()
    {
        try
        {
            (_index, _count) = (0, _read?.Invoke(_buffer) ?? 0);
            if (_count == 0 && (_read is null || Loop))
            {
                (_read, _buffer) = (clip.Open(), new float[BufferFrames * clip.Channels]);
                _count = _read(_buffer);
            }

            return _count > 0;
        }
        catch (Exception)
        {
            // A damaged stream falls silent: an exception on the device's thread would end the process.
            return false;
        }
    }
}
