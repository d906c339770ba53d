/*
 * Ties a voice message's bubble to its playback. The constructor creates the playback and its
 * handlers, and OnInit lays the mark, waveform and time out in a bubble when the base class starts
 * the view. Clicks that pass the base class's checks toggle the playback, whose progress moves the
 * waveform and the time.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>A voice message. Its length shows once it has been played.</summary>
public sealed class AudioMessageItem : BaseMessageItem
{
    private readonly IconDisc _playMark = new(VoicePlayback.PlaySymbol, 80, Theme.Action, iconSize: 38);
    private readonly LoadingRing _spinner = new LoadingRing(80).Hidden();
    private readonly Label _time = new Label("", Theme.Small).Hidden();
    private readonly Waveform _progress;
    private readonly VoicePlayback _playback;

    public AudioMessageItem(MessageContext context)
        : base(context)
    {
        _progress = new Waveform(Message.Data);
        _playback = new VoicePlayback(context.Audio, _playMark.Icon);
        _playback.Started += () => context.GameEvents.OpenContentFromChat(Message, context.Chat);
        _playback.Progressed += ShowProgress;
        Add(_playback);
    }

    public float Progress => _progress.FillAmount;

    protected override BubbleItem OnInit()
    {
        var contentLock = new ContentLock();
        var content = new Row(Theme.Gap) { _playMark.Holding(_spinner), _progress.Growing(), _time, contentLock };
        return new BubbleItem(Context, content.Sized(660, 128).Padded((Theme.Gap, 0))) { Lock = contentLock };
    }

    /// <summary>
    /// The clip is passed as a function that loads it, with the ring as its loading sign, not as a
    /// clip loaded beforehand.
    /// </summary>
    protected override void OnUnlockedContentClick() =>
        _playback.Toggle(() => ContentService.LoadContent<AudioClip>(Message).WithLoadingObject(_spinner));

    private void ShowProgress(AudioClip clip, float progress)
    {
        // Rounded up to whole seconds: a clip of 65.4 seconds at half progress has 32.7 left and
        // shows 0:33.
        var left = TimeSpan.FromSeconds(MathF.Ceiling(clip.Length * (1 - progress)));
        (_progress.FillAmount, _time.Active, _time.Text) = (progress, true, $@"{left:m\:ss}");
    }
}
