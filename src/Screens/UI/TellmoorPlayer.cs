namespace Brindlecove.Tellmoor.UI;

/// <summary>The one video component of the screens. It bounds a start in time and keeps the game's music out of a video's way.</summary>
public sealed class TellmoorPlayer : Node
{
    private const float PrepareSeconds = 3;
    private const float FirstFrameSeconds = 2;

    /// <summary>A video that does not loop counts as ended this long before its length.</summary>
    private const float EndMargin = 0.1f;

    private readonly AudioService _audioService;
    private readonly AsyncLock _startPlayLock = new();
    private TaskCompletionSource<bool>? _endWait;
    private int _sourceVersion;
    private bool _disableMusic;
    private bool _isError;
    private bool _isFirstFrameReady;
    private string _error = "";

    public TellmoorPlayer(AudioService audioService)
    {
        _audioService = audioService;
        Canvas.FrameReady += () => _isFirstFrameReady = true;
        Canvas.Ended += () => CompleteEndWait(true);
        Canvas.Failed += OnErrorReceived;
        Add(Canvas);
    }

    /// <summary>Shows the video, and is transparent until one has started. Fit, looping and corners are set here.</summary>
    public VideoPlayer Canvas { get; } = new() { Opacity = 0 };

    public TellmoorVideo? Video { get; private set; }
    public VideoSource Source => Canvas.Source;

    public bool IsPlaying =>
        IsActiveAndEnabled && Canvas.IsPlaying && (Canvas.IsLooping || Canvas.Length <= 0 || Canvas.Time < Canvas.Length - EndMargin);

    /// <summary>Whether the video plays. During another start this is false at once, and that start takes the new video over.</summary>
    /// <param name="video">What to play; the video that is already set goes on from where it is.</param>
    /// <param name="disableBackgroundMusic">Silences the game, if the video has sound, until it is unloaded or hidden.</param>
    public async Task<bool> Play(TellmoorVideo video, bool disableBackgroundMusic)
    {
        if (!Exists)
            return false;
        if (video != Video)
            SetVideo(video);
        if (_startPlayLock.IsLocked)
            return false;

        using var starting = await _startPlayLock.LockAsync();
        int version;
        do
        {
            version = _sourceVersion;
            if (await Prepare(version))
                await Begin(version, disableBackgroundMusic);
        }
        while (version != _sourceVersion);

        if (_isError || !IsPlaying)
            return false;
        Canvas.Opacity = 1;
        return true;
    }

    public void Pause() => Canvas.Pause();

    /// <summary>Sets the player up for a living portrait: it loops, and covers its place as the picture under it does.</summary>
    public TellmoorPlayer AsAvatar(Vector2? focus = null)
    {
        (Canvas.Fit, Canvas.IsLooping, Canvas.Focus) = (Fit.Cover, true, focus ?? Canvas.Focus);
        return this;
    }

    /// <summary>Unloads the video, and takes its picture away at once.</summary>
    public void Clear()
    {
        Canvas.Opacity = 0;
        UnloadVideo().Forget();
    }

    /// <summary>True when the video reaches its end or stops; false at once when nothing plays.</summary>
    public Task<bool> WaitUntilVideoEnds() =>
        _endWait?.Task ?? (IsPlaying ? (_endWait = new TaskCompletionSource<bool>()).Task : Task.FromResult(false));

    public async Task UnloadVideo()
    {
        Video = null;
        var version = ++_sourceVersion;
        if (Canvas.IsPlaying)
        {
            Pause();
            await Wait.Frames(2);
            if (version != _sourceVersion)
                return;
        }

        SilenceGame(false);
        (Canvas.Url, Canvas.Clip) = ("", null);
        CompleteEndWait(false);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsPlaying)
            CompleteEndWait(true);
    }

    // A hidden video stops, so nothing is left to be quiet for or to wait for.
    protected override void OnDisable()
    {
        SilenceGame(false);
        CompleteEndWaitOnStop().Forget();
    }

    protected override void OnDestroy() => UnloadVideo().Forget();

    private void SetVideo(TellmoorVideo video)
    {
        (Video, Canvas.Opacity) = (video, 0);
        _sourceVersion++;
        if (video.Clip is not null)
            Canvas.Clip = video.Clip;
        else
            Canvas.Url = video.Url;
    }

    private async Task<bool> Prepare(int version)
    {
        (_isError, _isFirstFrameReady) = (false, false);
        var deadline = Loop.Time + PrepareSeconds;
        if (Video is not { IsEmpty: false } || !await Reach(() => IsActiveAndEnabled, deadline, version))
            return false;

        Canvas.Prepare();
        return await Reach(() => Canvas.IsPrepared, deadline, version);
    }

    private Task<bool> Begin(int version, bool disableBackgroundMusic)
    {
        Canvas.IsMuted = !_audioService.IsAudioEnabled || GameStore.Is(Store.Telegram);
        SilenceGame(disableBackgroundMusic && Canvas.HasSound);
        Canvas.Play();
        return Reach(() => Canvas.IsPlaying && _isFirstFrameReady, Loop.Time + FirstFrameSeconds, version);
    }

    /// <summary>Waits for a step of the start; false when time runs out, the video fails or another takes its place.</summary>
    private async Task<bool> Reach(Func<bool> step, double deadline, int version)
    {
        bool IsOff() => !Exists || _isError || version != _sourceVersion || Loop.Time >= deadline;

        await Wait.Until(() => IsOff() || step());
        return !IsOff();
    }

    private void SilenceGame(bool isSilent)
    {
        if (isSilent)
            _audioService.SaveAndDisableAudioSettings();
        else if (_disableMusic)
            _audioService.RestoreAudioSettings();
        _disableMusic = isSilent;
    }

    private async Task CompleteEndWaitOnStop()
    {
        var pending = _endWait;
        await Wait.NextFrame();
        if (_endWait == pending)
            CompleteEndWait(true);
    }

    private void CompleteEndWait(bool hasEnded)
    {
        var pending = _endWait;
        _endWait = null;
        pending?.SetResult(hasEnded);
    }

    private void OnErrorReceived(string message)
    {
        _isError = true;
        var error = $"Error playing video ({Source}): {message}";
        if (error != _error)
            LogError(_error = error, this);
    }
}
