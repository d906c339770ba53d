namespace Brindlecove.Tellmoor.UI;

// The playlist plays unless a screen has chosen its own music; the two cross-fade.
public sealed partial class AudioService
{
    private const float MaxMusicVolume = 0.25f;
    private const float MusicFadeDuration = 1.5f;
    private const float PassSeconds = 0.2f;

    private readonly AssetReference<AudioClip>[] _backgroundMusic =
    [
        new("audio/music/paper-lanterns.ogg"),
        new("audio/music/harbour-lights.ogg"),
        new("audio/music/still-typing.ogg"),
    ];

    private readonly AsyncLock _musicLock = new();
    private readonly AudioChannel _backgroundMusicSource = new() { Volume = MaxMusicVolume };
    private AudioChannel _customMusicSource = new() { IsLooping = true, Volume = 0 };
    private AudioChannel _customMusicSpare = new() { IsLooping = true, Volume = 0 };
    private AssetReference<AudioClip>? _customMusic;
    private Task _backgroundMusicPass = Task.CompletedTask;
    private int _track;

    private bool IsMusicOn => !_isSuspended && IsAudioEnabled;

    private AudioChannel ActiveMusicSource => _customMusic is null ? _backgroundMusicSource : _customMusicSource;

    /// <summary>Fades over to a screen's music, or to the playlist when there is none. Dropped while another change runs.</summary>
    public async Task PlayCustomMusic(AssetReference<AudioClip>? music)
    {
        if (!await this.WaitUntil(() => _initialized || !Exists) || _musicLock.IsLocked)
            return;
        using var changing = await _musicLock.LockAsync();
        await PlayCustomMusicInternal(music);
    }

    public async Task ResetToDefaultMusic()
    {
        if (_customMusic is null)
            return;
        using var changing = await _musicLock.LockAsync();
        await ResetToDefaultMusicInternal();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_initialized && _backgroundMusicPass.IsCompleted && !_musicLock.IsLocked)
            (_backgroundMusicPass = ProcessBackgroundMusic()).Forget();
    }

    /// <summary>Makes way for a voice message, takes the music up again after it, and moves the playlist on.</summary>
    private async Task ProcessBackgroundMusic()
    {
        var music = ActiveMusicSource;
        if (_voiceSource.IsPlaying)
            music.Pause();
        else if (!music.IsPlaying && IsMusicOn)
            await TakeUp(music);
        await Wait.Seconds(PassSeconds);
    }

    private async Task TakeUp(AudioChannel music)
    {
        music.Resume();
        if (music.IsPlaying || _customMusic is not null)
            return;

        var track = await GetNextBgMusic();
        if (!_musicLock.IsLocked && _customMusic is null && IsMusicOn)
        {
            music.Volume = MaxMusicVolume;
            Play(music, track);
        }
    }

    private async Task<AudioClip?> GetNextBgMusic()
    {
        if (_backgroundMusicSource.Clip is null && !await this.WaitForSeconds(0.4f))
            return null;
        _track = (_track + 1) % _backgroundMusic.Length;
        return await _backgroundMusic[_track].GetContentAsync();
    }

    private async Task PlayCustomMusicInternal(AssetReference<AudioClip>? music)
    {
        if (music is not { IsValid: true })
        {
            await ResetToDefaultMusicInternal();
            return;
        }
        if (music.Key == _customMusic?.Key && (_customMusicSource.IsPlaying || _customMusicSource.Time > 0))
            return;

        var previous = _customMusic;
        _customMusic = music;
        var clip = IsMusicOn ? await music.GetContentAsync() : null;
        if (!IsMusicOn)
        {
            _customMusicSource.Clip = null;
        }
        else if (clip is not null)
        {
            await FadeToCustomMusic(clip);
        }
        else
        {
            _customMusic = previous;
            await ResetToDefaultMusicInternal();
        }
        if (previous != music)
            previous?.Release();
    }

    private async Task FadeToCustomMusic(AudioClip clip)
    {
        var outgoing = _customMusicSource.IsPlaying ? _customMusicSource : _backgroundMusicSource;
        if (outgoing == _customMusicSource)
            (_customMusicSource, _customMusicSpare) = (_customMusicSpare, _customMusicSource);

        _customMusicSource.Volume = 0;
        Play(_customMusicSource, clip);
        await CrossfadeMusic(outgoing, _customMusicSource);
        _backgroundMusicSource.Stop();
        _customMusicSpare.Clip = null;
    }

    private async Task ResetToDefaultMusicInternal()
    {
        if (_customMusic is null)
            return;
        if (IsMusicOn && !_backgroundMusicSource.IsPlaying)
        {
            var track = await GetNextBgMusic();
            _backgroundMusicSource.Volume = 0;
            Play(_backgroundMusicSource, IsMusicOn ? track : null);
        }
        if (IsMusicOn)
            await CrossfadeMusic(_customMusicSource, _backgroundMusicSource);

        _customMusicSource.Clip = null;
        _customMusic.Release();
        _customMusic = null;
    }

    private Sequence CrossfadeMusic(AudioChannel from, AudioChannel to) =>
        new Sequence(this).Then(FadeVolume(from, 0)).With(FadeVolume(to, MaxMusicVolume));

    private static Tween FadeVolume(AudioChannel channel, float volume) =>
        channel.Tween(() => channel.Volume, value => channel.Volume = value, volume, MusicFadeDuration).Eased(Eases.InOutSine);

    private void FollowMusicSetting()
    {
        if (!_initialized)
            return;
        if (IsMusicOn)
            ResumeMusic().Forget();
        else
            StopMusic();
    }

    private async Task ResumeMusic()
    {
        using var changing = await _musicLock.LockAsync();
        if (_customMusic is not null)
        {
            await PlayCustomMusicInternal(_customMusic);
        }
        else if (IsMusicOn && !_backgroundMusicSource.IsPlaying)
        {
            _backgroundMusicSource.Volume = MaxMusicVolume;
            _backgroundMusicSource.Play();
        }
    }

    private void StopMusic()
    {
        _backgroundMusicSource.Stop();
        _customMusicSource.Stop();
        _customMusicSpare.Stop();
    }
}
