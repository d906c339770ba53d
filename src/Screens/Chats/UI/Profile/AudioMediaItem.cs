namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>A voice message's tile. A tap plays it, and further taps pause and resume.</summary>
public sealed class AudioMediaItem : Box, IMediaItem
{
    private const float DeltaSecs = 0.05f;

    private readonly IMedia _media;
    private readonly IChatStory _chat;
    private readonly AudioService _audio;
    private readonly GameEvents _events;
    private readonly Icon _sign = new("play-fill");
    private readonly Slider _progress = new(Theme.Surface, Theme.Action) { Height = 16, Margin = 36, Anchor = Anchor.BottomEdge };
    private readonly LoadingRing _spinner = new(152) { Active = false };
    private readonly Node _controls;
    private bool _isPlaying;

    public AudioMediaItem(IMedia media, IChatStory chat, AudioService audio, GameEvents events) : base(Theme.Raised, MediaItem.Radius)
    {
        (_media, _chat, _audio, _events) = (media, chat, audio, events);
        _controls = new Node { new Box(Theme.Action, Corners.Round) { _sign }.Sized(120), _spinner, _progress };
        Add([new Icon("microphone-fill", 44, Theme.Muted).At(Anchor.TopLeft).Inset(Theme.Gap), _controls]);
    }

    public void Init()
    {
        Active = _media.Message is not null;
        _controls.Active = _media.Message?.IsLockedContent() == false;
    }

    public void ProcessClick()
    {
        if (_isPlaying)
            _audio.ToggleVoicePause();
        else if (_media.Message is { } message)
            PlayAudio(message).Forget();
    }

    private async Task PlayAudio(ChatMessage message)
    {
        _isPlaying = true;
        try
        {
            if (await _chat.ContentService.LoadContent<AudioClip>(message).WithLoadingObject(_spinner) is not { } clip || !Exists)
                return;

            _events.OpenContentFromProfile(message, _chat.Chat);
            _audio.PlayVoice(clip);
            await FollowProgress(clip);
        }
        finally
        {
            (_isPlaying, _progress.Value, _sign.Symbol) = (false, 0, "play-fill");
        }
    }

    private async Task FollowProgress(AudioClip clip)
    {
        await Wait.Seconds(0.25, WhileAlive);
        while (_audio.Voice == clip && _audio.IsVoicePlaying)
        {
            (_progress.Value, _sign.Symbol) = (_audio.VoiceProgress, _audio.IsVoiceAllowed ? "play-fill" : "pause-fill");
            await Wait.Seconds(DeltaSecs, WhileAlive);
        }
    }
}
