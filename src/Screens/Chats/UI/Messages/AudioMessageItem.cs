namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>A voice message. A tap plays it, and further taps pause and resume.</summary>
public sealed class AudioMessageItem(MessageContext context) : BaseMessageItem(context)
{
    private const float StartSeconds = 0.25f;
    private const float DeltaSecs = 0.05f;

    private readonly Icon _playIcon = new("play-fill", 38);
    private readonly LoadingRing _spinner = new LoadingRing(80).Hidden();
    private readonly Label _time = new Label("", Theme.Small).Hidden();
    private readonly Waveform _progress = new(context.Message.Data);
    private bool _isPlaying;

    public float Progress => _progress.FillAmount;

    private AudioService Audio => Context.Audio;

    protected override BubbleItem OnInit()
    {
        var contentLock = new ContentLock();
        var playMark = new Box(Theme.Action, Corners.Round) { _playIcon, _spinner }.Sized(80);
        var content = new Row(Theme.Gap) { playMark, _progress.Growing(), _time, contentLock }.Sized(660, 128).Padded((Theme.Gap, 0));
        return new BubbleItem(Context, content) { Lock = contentLock };
    }

    protected override void OnUnlockedContentClick()
    {
        if (_isPlaying)
            Audio.ToggleVoicePause();
        else
            Play().Forget();
    }

    private async Task Play()
    {
        _isPlaying = true;
        try
        {
            if (await ContentService.LoadContent<AudioClip>(Message).WithLoadingObject(_spinner) is not { } clip || !Exists)
                return;
            Context.GameEvents.OpenContentFromChat(Message, Context.Chat);
            Audio.PlayVoice(clip);
            await FollowPlayback(clip);
        }
        finally
        {
            (_isPlaying, _playIcon.Symbol, _progress.FillAmount) = (false, "play-fill", 0);
        }
    }

    private async Task FollowPlayback(AudioClip clip)
    {
        _playIcon.Symbol = "pause-fill";
        ShowTime(clip.Length);
        await Wait.Seconds(StartSeconds);
        while (Exists && Audio.Voice == clip && Audio.IsVoicePlaying)
        {
            (_progress.FillAmount, _playIcon.Symbol) = (Audio.VoiceProgress, Audio.IsVoiceAllowed ? "play-fill" : "pause-fill");
            ShowTime(clip.Length * (1 - Audio.VoiceProgress));
            await Wait.Seconds(DeltaSecs);
        }
        ShowTime(clip.Length);
    }

    private void ShowTime(float seconds) => (_time.Active, _time.Text) = (true, $@"{TimeSpan.FromSeconds(MathF.Ceiling(seconds)):m\:ss}");
}
