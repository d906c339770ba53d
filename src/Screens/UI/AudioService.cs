namespace Brindlecove.Tellmoor.UI;

/// <summary>The one place where the game makes sound: music, effects and voice messages. It is silent until it is initialised.</summary>
public sealed partial class AudioService : Node
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.UI.AudioService");

    private const string AudioKey = "Audio";
    private const string SoundKey = "Sound";

    private readonly IUiSettings _settings;
    private readonly AudioChannel _soundSource = new() { Volume = 0.25f };
    private readonly AudioChannel _voiceSource = new();

    private readonly AssetReference<AudioClip>[] _sound =
    [
        new("audio/effects/match.ogg"),
        new("audio/effects/like.ogg"),
        new("audio/effects/npc-like.ogg"),
        new("audio/effects/paid-content.ogg"),
        new("audio/effects/paid-message.ogg"),
        new("audio/effects/click.ogg"),
    ];

    private bool _initialized;

    // Kept in memory only: were it stored, a game killed during a video would stay silent for good.
    private bool _isSuspended;

    public AudioService(IUiSettings settings)
    {
        _settings = settings;
        foreach (var channel in new[] { _backgroundMusicSource, _customMusicSource, _customMusicSpare, _soundSource, _voiceSource })
            Add(channel);
    }

    /// <summary>The value is the index of the effect's clip.</summary>
    public enum SoundType
    {
        Match = 0,
        Like = 1,
        NpcLike = 2,
        PaidContent = 3,
        PaidMessage = 4,
        Click = 5,
    }

    /// <summary>The player's music setting.</summary>
    public bool IsAudioEnabled
    {
        get => _settings.GetBool(AudioKey, true, Owner);
        set
        {
            _settings.SetBool(AudioKey, value, Owner);
            FollowMusicSetting();
        }
    }

    /// <summary>The player's setting for effects. Voice messages follow neither setting.</summary>
    public bool IsSoundEnabled
    {
        get => _settings.GetBool(SoundKey, true, Owner);
        set => _settings.SetBool(SoundKey, value, Owner);
    }

    /// <summary>The clip of the last voice message that was started.</summary>
    public AudioClip? Voice => _voiceSource.Clip;

    public bool IsVoiceAllowed => !_voiceSource.IsPlaying;

    public float VoiceProgress => Voice is { Length: > 0 } clip ? _voiceSource.Time / clip.Length : 0;

    /// <summary>True also while a message is paused midway.</summary>
    public bool IsVoicePlaying => VoiceProgress is > 0 and < 1;

    public Task Initialize()
    {
        if (!Exists)
            return Task.CompletedTask;
        _initialized = true;
        return Wait.Seconds(0.5);
    }

    /// <summary>Plays an effect, cutting off the one before.</summary>
    public void PlaySound(SoundType type, float delay = 0) => PlaySoundInternal(type, delay).Forget();

    /// <summary>
    /// Does nothing while another message plays; one that is paused is replaced. The message plays for the lifetime of the code
    /// that asks, such as a chat's stay.
    /// </summary>
    public void PlayVoice(AudioClip clip)
    {
        if (_initialized && IsVoiceAllowed)
            Play(_voiceSource, clip);
    }

    public void ToggleVoicePause()
    {
        if (_voiceSource.IsPlaying)
            _voiceSource.Pause();
        else
            _voiceSource.Resume();
    }

    /// <summary>Silences music and effects, for a video or an ad, without touching the player's settings.</summary>
    public void SaveAndDisableAudioSettings() => Suspend(true);

    public void RestoreAudioSettings() => Suspend(false);

    private static void Play(AudioChannel channel, AudioClip? clip)
    {
        channel.Clip = clip;
        channel.Play();
    }

    private void Suspend(bool isSuspended)
    {
        if (_isSuspended == isSuspended)
            return;
        _isSuspended = isSuspended;
        FollowMusicSetting();
    }

    private async Task PlaySoundInternal(SoundType type, float delay)
    {
        if (!_initialized || !await this.WaitForSeconds(delay) || _isSuspended || !IsSoundEnabled)
            return;
        if ((uint)type >= _sound.Length)
        {
            LogError($"Invalid {nameof(_sound)} collection size. Requested sound type = {type}", this);
            return;
        }

        // An effect is short and plays out, whatever takes the player elsewhere meanwhile.
        var clip = await _sound[(int)type].GetContentAsync();
        Lifetime.Unowned.Run(() =>
        {
            Play(_soundSource, clip);
            return true;
        });
    }
}
