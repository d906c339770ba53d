namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Plays one voice message for its bubble or its tile. The first tap starts it, and further taps pause and resume.</summary>
/// <param name="sign">Kept showing what the next tap does.</param>
public sealed class VoicePlayback(AudioService audio, Icon sign) : Behaviour
{
    public const string PlaySymbol = "play-fill";

    private const string PauseSymbol = "pause-fill";
    private const float StartSeconds = 0.25f;
    private const float StepSeconds = 0.05f;

    private bool _isPlaying;

    public event Action? Started;

    /// <summary>Gives the share of the clip that has been heard, which is 0 again when it has ended.</summary>
    public event Action<AudioClip, float>? Progressed;

    /// <summary>The message plays for the stay of the scene that took the tap, which the load's await carries to it.</summary>
    public void Toggle(Func<Task<AudioClip?>> load)
    {
        if (_isPlaying)
            audio.ToggleVoicePause();
        else
            Lifetime.Current.Run(() => PlayAudio(load)).Forget();
    }

    private async Task PlayAudio(Func<Task<AudioClip?>> load)
    {
        _isPlaying = true;
        try
        {
            if (await load() is not { } clip || !Exists)
                return;

            Started?.Invoke();
            audio.PlayVoice(clip);
            await Follow(clip);
        }
        finally
        {
            _isPlaying = false;
        }
    }

    private async Task Follow(AudioClip clip)
    {
        Show(clip, progress: 0, PauseSymbol);
        await Wait.Seconds(StartSeconds, WhileAlive);
        while (audio.Voice == clip && audio.IsVoicePlaying)
        {
            Show(clip, audio.VoiceProgress, audio.IsVoiceAllowed ? PlaySymbol : PauseSymbol);
            await Wait.Seconds(StepSeconds, WhileAlive);
        }
        Show(clip, progress: 0, PlaySymbol);
    }

    private void Show(AudioClip clip, float progress, string symbol)
    {
        sign.Symbol = symbol;
        Progressed?.Invoke(clip, progress);
    }
}
