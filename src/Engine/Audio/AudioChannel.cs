namespace Brindlecove.Engine.Audio;

/// <summary>
/// Plays one clip at a time while it is enabled. Its state follows the loop's time and not the device's, so the game behaves the same
/// with sound, without a device and on a stepped clock.
/// <para>
/// A playing belongs to the code that starts it: it stops when that code's lifetime ends, so a channel that outlives a scene, such as
/// a lasting service's, plays what the scene started only during its stay. What the channel's owner plays for itself, it plays from
/// its own code or as <see cref="Lifetime.Unowned"/>'s work.
/// </para>
/// </summary>
public sealed class AudioChannel : Behaviour
{
    private readonly AudioMixer _mixer = AudioMixer.Current;
    private Voice? _voice;
    private AudioRequest? _playing;

    /// <summary>Setting it stops what plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
        }
    } = 1;

    public bool IsLooping
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. A paused channel keeps its time; a stopped or ended one reads 0.</summary>
    public float Time { get; private set; }

    /// <summary>Plays the clip from its start, until the running code's lifetime ends; nothing for code whose lifetime has ended.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled || AudioRequest.Hold(Stop) is not { IsHeld: true } playing)
            return;
        _playing = playing;
        _voice = new Voice(Clip) { Volume = Volume, Loop = IsLooping };
        _mixer.Add(_voice);
        IsPlaying = true;
    }

    public void Pause()
    {
        if (IsPlaying)
            SetPaused(true);
    }

    /// <summary>Goes on from where <see cref="Pause"/> was called; does nothing on a channel that is not paused.</summary>
    public void Resume()
    {
        if (_voice is { IsPaused: true })
            SetPaused(false);
    }

    public void Stop()
    {
        _playing?.Release();
        _playing = null;
        if (_voice is not null)
            _mixer.Remove(_voice);
        (_voice, IsPlaying, Time) = (null, false, 0);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsPlaying || Clip is null || Loop.IsPaused)
            return;
        Time += deltaTime;
        if (Time < Clip.Length)
            return;

        // At the end the voice stays in the mixer, since the device is a little behind.
        IsPlaying = IsLooping && Clip.Length > 0;
        Time = IsPlaying ? Time % Clip.Length : 0;
    }

    protected override void OnDisable() => Stop();

    private void SetPaused(bool paused)
    {
        _voice?.IsPaused = paused;
        IsPlaying = !paused;
    }
}
