namespace Brindlecove.Tellmoor.UI;

// The playlist plays unless a screen holds its own music; the two cross-fade. A screen's request is held for the screen's lifetime
// and handed back when it ends, however the player leaves; the changes, fades and the playlist are the service's own work, so that
// none of them ends with the screen that asked for them, and a request never waits for another change, nor is dropped by one.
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

    private readonly AudioChannel _backgroundMusicSource = new() { Volume = MaxMusicVolume };
    private AudioChannel _customMusicSource = new() { IsLooping = true, Volume = 0 };
    private AudioChannel _customMusicSpare = new() { IsLooping = true, Volume = 0 };
    private AssetReference<AudioClip>? _customMusic;
    private Task _backgroundMusicPass = Task.CompletedTask;
    private int _track;

    // The latest request that is held, and the one that the music answers; they differ while a change runs.
    private MusicRequest? _wanted;
    private MusicRequest? _answered;
    private Task _change = Task.CompletedTask;

    private bool IsMusicOn => !_isSuspended && IsAudioEnabled;

    private AudioChannel ActiveMusicSource => _customMusic is null ? _backgroundMusicSource : _customMusicSource;

    /// <summary>
    /// Fades over to a screen's music, or to the playlist when there is none, for the lifetime of the code that asks: when it ends,
    /// the playlist comes back. The latest request wins. The task ends when the music answers it or a later one.
    /// </summary>
    public Task PlayCustomMusic(AssetReference<AudioClip>? music)
    {
        _wanted?.Hold.Release();
        var request = new MusicRequest(music);
        request.Hold = AudioRequest.Hold(() => HandBack(request));
        return request.Hold.IsHeld ? Want(request) : _change;
    }

    /// <summary>Gives the playlist back, whoever asked for the music that plays.</summary>
    public Task ResetToDefaultMusic()
    {
        _wanted?.Hold.Release();
        return Want(null);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_initialized && _backgroundMusicPass.IsCompleted && _change.IsCompleted)
            (_backgroundMusicPass = ProcessBackgroundMusic()).Forget();
    }

    private void HandBack(MusicRequest request)
    {
        if (_wanted == request)
            Want(null).Forget();
    }

    private Task Want(MusicRequest? request)
    {
        _wanted = request;
        if (_change.IsCompleted && _answered != request)
            _change = Lifetime.Unowned.Run(Change);
        return _change;
    }

    /// <summary>Changes the music until it answers the latest request.</summary>
    private async Task Change()
    {
        if (!await this.WaitUntil(() => _initialized || !Exists))
            return;
        while (Exists && _answered != _wanted)
        {
            var (request, answering) = (_wanted, _answered);
            if (request?.Music is { IsValid: true } music)
                await PlayCustomMusicInternal(request, music);
            else
                await ResetToDefaultMusicInternal(request);

            // A switch of the setting meanwhile asks for the music anew.
            if (_answered == answering)
                _answered = request;
        }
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
        if (_change.IsCompleted && _customMusic is null && IsMusicOn)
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

    private async Task PlayCustomMusicInternal(MusicRequest request, AssetReference<AudioClip> music)
    {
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
            await ResetToDefaultMusicInternal(request);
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

    private async Task ResetToDefaultMusicInternal(MusicRequest? request)
    {
        if (_customMusic is null)
        {
            ResumePlaylist();
            return;
        }
        if (IsMusicOn && !_backgroundMusicSource.IsPlaying)
        {
            var track = await GetNextBgMusic();

            // The screen that comes may ask for the music that plays, as a date's chat does for the date's.
            if (_wanted != request)
                return;
            _backgroundMusicSource.Volume = 0;
            Play(_backgroundMusicSource, IsMusicOn ? track : null);
        }
        if (IsMusicOn)
            await CrossfadeMusic(_customMusicSource, _backgroundMusicSource);

        _customMusicSource.Clip = null;
        _customMusic.Release();
        _customMusic = null;
    }

    /// <summary>Takes the playlist up where it stopped, if a switch of the setting or a silence stopped it.</summary>
    private void ResumePlaylist()
    {
        if (!IsMusicOn || _backgroundMusicSource.IsPlaying)
            return;
        _backgroundMusicSource.Volume = MaxMusicVolume;
        if (_backgroundMusicSource.Time > 0)
            _backgroundMusicSource.Resume();
        else
            _backgroundMusicSource.Play();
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
        {
            // The music answers its request anew, whatever answered it before the silence.
            _answered = MusicRequest.Silenced;
            Want(_wanted).Forget();
        }
        else
        {
            StopMusic();
        }
    }

    private void StopMusic()
    {
        _backgroundMusicSource.Stop();
        _customMusicSource.Stop();
        _customMusicSpare.Stop();
    }

    private sealed class MusicRequest(AssetReference<AudioClip>? music)
    {
        public static readonly MusicRequest Silenced = new(null);

        public AssetReference<AudioClip>? Music { get; } = music;

        public AudioRequest Hold { get; set; } = null!;
    }
}
