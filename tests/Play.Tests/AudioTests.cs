/*
 * Checks which audio channels sound when voice messages, screen music and muting cut in on the
 * playlist. Each test starts two seconds into a game, when one channel plays. Audio is looked up
 * on each use, so it also works after a Restart.
 */
namespace Brindlecove.Tellmoor.Play;

public sealed class AudioTests : IDisposable
{
    private readonly Driver _game = Driver.Start();

    public AudioTests() => _game.Pass(2);

    private AudioService Audio => _game.Get<AudioService>();

    private List<AudioChannel> Playing => [.. Audio.Behaviours.OfType<AudioChannel>().Where(channel => channel.IsPlaying)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_voice_message_pauses_the_music_which_then_goes_on_where_it_was()
    {
        var music = Assert.Single(Playing);
        var key = AssetSystem.Current.Catalog.Entries.First(entry => entry.Key.Contains("/voice/")).Key;
        Audio.PlayVoice(_game.Run(AssetSystem.Current.Load<AudioClip>(key)));
        _game.Pass(0.5);
        var pausedAt = music.Time;
        // More than one second in, the position can be told from a fresh start.
        Assert.True(pausedAt > 1 && !music.IsPlaying && Audio.IsVoicePlaying);

        _game.RunUntil(() => music.IsPlaying);
        Assert.Equal(pausedAt, music.Time, 0.1);
        Assert.False(Audio.IsVoicePlaying);
    }

    [Fact]
    public void Screen_music_takes_over_from_the_playlist_and_missing_music_gives_it_back()
    {
        var playlist = Assert.Single(Playing);
        _game.Run(Audio.PlayCustomMusic(new AssetReference<AudioClip>("audio/music/still-typing.ogg")));
        // The pattern also demands that exactly one channel plays, so the playlist must be silent.
        Assert.True(Playing is [{ IsLooping: true, Volume: 0.25f }]);

        _game.Run(Audio.PlayCustomMusic(new AssetReference<AudioClip>("audio/music/missing.ogg")));
        // The same channel object as before has to play again.
        Assert.Equal([playlist], Playing);
    }

    [Fact]
    public void Silence_for_a_video_never_reaches_the_settings_and_the_players_own_switch_does()
    {
        Audio.SaveAndDisableAudioSettings();
        // A second call in a row must not save the silence as the player's choice.
        Audio.SaveAndDisableAudioSettings();
        Audio.PlaySound(AudioService.SoundType.Match);
        _game.Pass(0.3);
        Assert.Empty(Playing);

        _game.Restart().Pass(2);
        Assert.Single(Playing);
        Audio.IsAudioEnabled = false;
        // Saving and restoring must bring back "off", not switch the sound on.
        Audio.SaveAndDisableAudioSettings();
        Audio.RestoreAudioSettings();

        _game.Restart().Pass(2);
        Assert.Empty(Playing);
    }
}
