/*
 * Tests audio channels mostly without a sound device: loop.Pass moves the game's time, while
 * Listen pulls samples out of the mixer and Amplitude measures a tone in them. The helpers Play
 * and Lasting hang a channel on Stage.Current, so a test creates its TestLoop before it calls
 * them. Play's channels sit on the stage and start at once; Lasting's sit on the persistent node
 * and wait to be started. One test runs a real output through SDL's disk driver and reads back the
 * file.
 */
using System.Runtime.InteropServices;
using Brindlecove.Engine.Scenes;
using SDL;
using static Brindlecove.Engine.Tests.Audio.Spectrum;

namespace Brindlecove.Engine.Tests.Audio;

public sealed class AudioChannelTests
{
    [Fact]
    public void A_channel_keeps_time_without_a_device()
    {
        using var loop = new TestLoop();
        var channel = Play(TestMedia.Wav(440, 1));

        loop.Pass(0.5);
        channel.Pause();
        loop.Pass(2);
        Assert.False(channel.IsPlaying);
        // The 2 seconds that passed during the pause do not count.
        Assert.Equal(0.5, channel.Time, 0.02);

        channel.Resume();
        loop.Pass(0.4);
        Assert.True(channel.IsPlaying);
        // 0.5 + 0.4 + 0.2 = 1.1 seconds is past the end of the one-second clip, so the channel has
        // stopped and gone back to 0. Resume must not start it again.
        loop.Pass(0.2);
        channel.Resume();
        Assert.Equal((false, 0), (channel.IsPlaying, channel.Time));

        channel.IsLooping = true;
        channel.Play();
        loop.Pass(2.25);
        // 2.25 seconds are two full rounds of the clip and a quarter of a third.
        Assert.Equal(0.25, channel.Time, 0.02);
        channel.Stop();
        Assert.Equal((false, 0), (channel.IsPlaying, channel.Time));
    }

    [Fact]
    public void The_mix_holds_each_tone_at_its_pitch_and_volume_and_only_a_loop_goes_on()
    {
        using var loop = new TestLoop();
        Play(TestMedia.Wav(440, 1)).Volume = 0.5f;
        Play(TestMedia.Ogg(1000)).IsLooping = true;

        // The first second takes in the whole of the 440 Hz clip, so the half second after it
        // holds the loop alone. The order of the two calls matters, as each one moves the mix on.
        var (first, later) = (Listen(1), Listen(0.5f));

        // The 440 Hz file measures 0.5 at full volume, as the tests below show, so a volume of 0.5
        // makes it 0.25.
        Assert.Equal(0.25, first.Amplitude(440), 0.01);
        Assert.Equal(0.125, first.Amplitude(1000), 0.01);
        Assert.Equal(0, later.Amplitude(440), 0.005);
        Assert.Equal(0.125, later.Amplitude(1000), 0.01);
    }

    [Fact]
    public void Nothing_sounds_from_a_paused_channel_in_a_paused_game_or_from_a_destroyed_node()
    {
        using var loop = new TestLoop();
        var channel = Play(TestMedia.Wav(440, 1));

        channel.Pause();
        Assert.Equal(0, Listen(2).Max());
        channel.Resume();
        loop.Loop.SetPaused(true);
        loop.Pass(2);
        // Neither the game's time nor the pulling of samples may move the channel while the game
        // is paused.
        Assert.Equal((0, 0), (Listen(2).Max(), channel.Time));

        loop.Loop.SetPaused(false);
        Assert.Equal(0.5, Listen(0.5f).Amplitude(440), 0.02);
        channel.Node.Destroy();
        Assert.Equal(0, Listen(0.1f).Max());
    }

    /// <summary>
    /// A channel that outlives a scene, such as a lasting service's, plays what the scene's code starts only during its stay, and
    /// what the service's own code plays goes on; a hand-back's work is nobody's and runs to its end.
    /// </summary>
    [Fact]
    public void A_lasting_channel_plays_what_a_scene_starts_only_during_its_stay()
    {
        using var loop = new TestLoop();
        var (voice, music) = (Lasting(TestMedia.Wav(440, 1)), Lasting(TestMedia.Ogg(1000)));
        // Started outside the scene's code, in contrast to the voice, which the scene's node
        // starts below.
        music.Play();
        Task? handedBack = null;
        var scene = Open(loop, new Starter(() =>
        {
            voice.Play();
            AudioRequest.Hold(() => handedBack = Wait.Seconds(1));
        }));
        loop.Pass(0.2);
        Assert.Equal(0.5, Listen(0.2f).Amplitude(440), 0.02);

        // Ends the stay in which the scene started the voice. The music goes on, and the hand-back
        // of the held request begins its wait of one second.
        loop.Stage.Scenes.BeginStay();
        var heard = Listen(0.2f);
        Assert.Equal((false, true), (voice.IsPlaying, music.IsPlaying));
        Assert.Equal(0, heard.Amplitude(440), 0.005);
        Assert.Equal(0.125, heard.Amplitude(1000), 0.01);

        // The code of a stay that has ended starts nothing.
        scene.Lifetime.Run(() =>
        {
            voice.Play();
            // Nothing is held for a stay that has ended, so this hand-back must not run; it throws
            // if it does.
            return AudioRequest.Hold(() => throw new InvalidOperationException("A request that was never held was handed back."));
        });
        // Longer than the one-second wait of the first hand-back, which must finish although its
        // scene's stay is over.
        loop.Pass(1.2);
        Assert.False(voice.IsPlaying);
        Assert.True(handedBack is { IsCompletedSuccessfully: true });
    }

    [Fact]
    public void A_played_tone_reaches_the_sound_device()
    {
        using var loop = new TestLoop();
        using var folder = new TempFolder();
        var capture = new FileInfo(folder["mix.raw"]);
        // Both hints have to be set before the output opens. The override priority also beats a
        // driver named in the environment.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, capture.FullName);
        Play(TestMedia.Wav(440, 1)).IsLooping = true;

        // The output is disposed of before the file is read, so that it is no longer being
        // written.
        using (new AudioOutput(AudioMixer.Current))
        {
            Assert.True(AudioMixer.Current.HasOutput);
            // 100,000 bytes are 12,500 frames of two 4-byte samples, enough to measure the tone. A
            // timeout is not reported here and shows in the amplitude instead.
            SpinWait.SpinUntil(() => new FileInfo(capture.FullName).Length > 100_000, TimeSpan.FromSeconds(20));
        }

        // Drops the silence that the device may write before the first mixed samples, which would
        // lower the measured amplitude.
        var heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(capture.FullName)).ToArray().SkipWhile(sample => sample == 0);
        Assert.Equal(0.5, heard.ToArray().Amplitude(440), 0.1);
    }

    [Fact]
    public void An_ogg_file_cut_off_before_its_sound_is_refused() =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(TestMedia.Ogg(1000)[..^100], "cut"));

    /// <summary>
    /// The channel loops, so that it falls silent in a test because something stopped it and not
    /// because the clip ran out.
    /// </summary>
    private static AudioChannel Lasting(byte[] file)
    {
        var channel = new AudioChannel { Clip = AudioClip.Decode(file, "tone"), IsLooping = true };
        Stage.Current.Persistent.Add(new Node { channel });
        return channel;
    }

    private static Scene Open(TestLoop loop, Node content)
    {
        loop.Stage.Scenes.Register("Here", () => [content]);
        loop.Run(loop.Stage.Scenes.Open("Here"));
        return loop.Stage.Scenes.Active!;
    }

    private static AudioChannel Play(byte[] file)
    {
        var channel = new AudioChannel { Clip = AudioClip.Decode(file, "tone") };
        Stage.Current.Add(new Node { channel });
        channel.Play();
        return channel;
    }

    /// <summary>
    /// Runs the action from OnStart, so that what it starts counts as started by the scene's code.
    /// </summary>
    private sealed class Starter(Action start) : Node
    {
        protected override void OnStart() => start();
    }
}
