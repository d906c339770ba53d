/*
 * Plays a voice message from the profile's gallery. Init decides what is visible, and ProcessClick
 * hands the tap to VoicePlayback together with a way to load the clip. The playback then reports
 * back through its events: Started sends the analytics event, and Progressed moves the slider.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>A voice message's tile.</summary>
public sealed class AudioMediaItem : Box, IMediaItem
{
    private readonly IMedia _media;
    private readonly IChatStory _chat;
    private readonly GameEvents _events;
    private readonly Slider _progress = new(Theme.Surface, Theme.Action) { Height = 16, Margin = 36, Anchor = Anchor.BottomEdge };
    private readonly LoadingRing _spinner = new LoadingRing(152).Hidden();
    private readonly Node _controls;
    private readonly VoicePlayback _playback;

    public AudioMediaItem(IMedia media, IChatStory chat, AudioService audio, GameEvents events) : base(Theme.Raised, MediaItem.Radius)
    {
        (_media, _chat, _events) = (media, chat, events);
        var playMark = new IconDisc(VoicePlayback.PlaySymbol, 120, Theme.Action, Theme.IconSize);
        _controls = new Node { playMark, _spinner, _progress };
        _playback = new VoicePlayback(audio, playMark.Icon);
        _playback.Started += ReportOpening;
        _playback.Progressed += (_, progress) => _progress.Value = progress;
        Add([new Icon("microphone-fill", 44, Theme.Muted).At(Anchor.TopLeft).Inset(Theme.Gap), _controls]);
        Add(_playback);
    }

    public void Init()
    {
        Active = _media.Message is not null;
        // A missing message yields null, which is not equal to false, so the controls show only
        // for a message that exists and is unlocked.
        _controls.Active = _media.Message?.IsLockedContent() == false;
    }

    public void ProcessClick()
    {
        // The loader goes along as a function, so nothing is loaded unless the playback calls it,
        // and the spinner covers that wait.
        if (_media.Message is { } message)
            _playback.Toggle(() => _chat.ContentService.LoadContent<AudioClip>(message).WithLoadingObject(_spinner));
    }

    private void ReportOpening()
    {
        if (_media.Message is { } message)
            _events.OpenContentFromProfile(message, _chat.Chat);
    }
}
