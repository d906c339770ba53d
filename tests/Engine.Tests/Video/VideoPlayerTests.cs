/*
 * Plays small generated WebM clips in a VideoPlayer and checks its events, its state and the
 * colours that are drawn. Play saves a clip, adds a player to the current stage, which takes a
 * running loop, and logs its events to _events, a list shared by all players of a test. The test
 * steps game time itself while the decoder works in a process of its own, so Watch waits for a
 * colour by the wall clock. Seen draws the stage and names the colour of one pixel.
 */
using Brindlecove.Engine.Tests.Audio;
using SkiaSharp;

namespace Brindlecove.Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _events = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_video_plays_to_its_end_keeps_its_last_picture_and_plays_again()
    {
        using var loop = new TestLoop();
        var player = Play(TestMedia.Webm());

        loop.RunUntil(() => _events.Contains("frame"));
        Assert.Equal((new Vector2(64, 48), 1, "red"), (player.VideoSize, player.Length, Seen()));
        loop.Pass(0.7);
        Watch(loop, "blue");
        player.Pause();
        loop.Pass(5);
        player.Play();
        loop.Pass(0.4);

        // The pause holds the time near 0.7, so 0.4 s more passes the end of the one-second clip.
        // One "frame" follows each Play rather than each picture, hence two here.
        Assert.Equal(["prepared", "frame", "frame", "ended"], _events);
        Assert.Equal((false, true, "blue"), (player.IsPlaying, player.IsPrepared, Seen()));

        player.Play();
        Watch(loop, "red");
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_video_with_alpha_shows_the_one_behind_it()
    {
        using var loop = new TestLoop();
        var behind = Play(TestMedia.Webm());
        loop.RunUntil(() => behind.Time > 0.7);
        Watch(loop, "blue");
        behind.Pause();

        var front = Play(TestMedia.Webm(alpha: true));
        loop.RunUntil(() => front.IsPrepared);

        // The front clip is red on the left and clear on the right, where the paused blue one
        // shows through.
        Assert.Equal(("red", "blue"), (Seen(x: 0.25f), Seen(x: 0.75f)));
    }

    [Fact]
    public void A_loop_runs_in_one_process_which_ends_with_the_game()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Finds the processes through /proc.");
        using var loop = new TestLoop();
        var player = Play(TestMedia.Webm());
        player.IsLooping = true;
        loop.RunUntil(() => player.IsPrepared);
        var decoder = Assert.Single(Decoders());

        foreach (var (time, colour) in new[] { (0.7, "blue"), (0.2, "red"), (0.7, "blue") })
        {
            loop.Pass(100);
            loop.RunUntil(() => Math.Abs(player.Time - time) < 0.02);
            Watch(loop, colour);
        }

        // The clip lasts a second, and Ended is raised at the end of each lap. The three rounds
        // stop at about 100.7, 201.2 and 301.7 s of play, so 301 laps have ended.
        Assert.Equal(301, _events.Count(name => name == "ended"));
        Assert.Equal([decoder], Decoders());
        loop.Dispose();
        // The process may outlast the call that closes the game by a moment, so its disappearance
        // is waited for.
        Assert.True(SpinWait.SpinUntil(() => Decoders().Count == 0, TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void A_video_sounds_unless_it_is_muted()
    {
        using var loop = new TestLoop();
        AudioMixer.Current.HasOutput = true;
        var player = Play(TestMedia.Webm(sound: true));
        loop.RunUntil(() => player.Time > 0);

        Assert.True(player.HasSound);
        Assert.InRange(Spectrum.Listen(0.3f).Amplitude(440), 0.05, 0.15);
        player.IsMuted = true;
        // The first 1000 samples are skipped, as they may still carry sound from before the mute.
        Assert.Equal(0, Spectrum.Listen(0.3f)[1000..].Max());
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("scrambled")]
    [InlineData("a picture")]
    [InlineData("empty")]
    public void A_broken_video_raises_the_error_and_the_player_takes_the_next(string damage)
    {
        using var loop = new TestLoop();
        var whole = TestMedia.Webm();
        // These bytes must occur in the clip, as a result of -1 would make the range in the
        // scrambled case throw. That case puts zeros in their place and leaves the length as it
        // was.
        var keyFrame = whole.AsSpan().IndexOf<byte>([0x49, 0x83, 0x42]);
        var player = Play(damage switch
        {
            "cut off" => whole[..^100],
            "scrambled" => [.. whole[..keyFrame], 0, 0, 0, .. whole[(keyFrame + 3)..]],
            "a picture" => TestMedia.Png(8, 8),
            _ => [],
        });

        loop.RunUntil(() => _events.Count > 0);
        Assert.Equal(["failed"], _events);
        Assert.False(player.IsPlaying);

        player.Clip = Save(whole);
        player.Play();
        loop.RunUntil(() => _events.Contains("ended"));
    }

    [Fact]
    public void An_address_is_downloaded_once_unless_it_arrived_broken()
    {
        using var loop = new TestLoop();
        using var content = new TestContent().Open();
        using var host = new TestHost(_folder.Path);
        var player = Play(TestMedia.Webm());
        var address = $"{host.Address}{player.Clip!.Name}";

        foreach (var fault in new[] { TestHost.Fault.WrongBytes, TestHost.Fault.None, TestHost.Fault.Unavailable })
        {
            (host.Failure, player.Url) = (fault, address);
            // The log still holds the earlier rounds, so the wait below looks for entries beyond
            // this count.
            var before = _events.Count;
            player.Play();
            loop.RunUntil(() => _events.Count > before && !player.IsPlaying);
        }

        Assert.Equal(["failed", "prepared", "frame", "ended", "prepared", "frame", "ended"], _events);
        // The wrong bytes cost one request and the good ones another. The third round plays the
        // copy that was kept, so it does not matter that the host is unavailable.
        Assert.Equal(2, host.Requests.Count);
    }

    private static string Seen(float x = 0.5f)
    {
        using var bitmap = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(bitmap);
        Stage.Current.Present(canvas, 0.1f);
        // Video compression shifts colours a little, so red and blue are ranges. Another colour is
        // returned as text, which makes a failed comparison readable.
        return bitmap.GetPixel((int)(108 * x), 96) switch
        {
            { Red: > 200, Blue: < 50 } => "red",
            { Red: < 50, Blue: > 200 } => "blue",
            var other => $"{other}",
        };
    }

    /// <summary>Draws frames, with next to no game time between them, until the decoder has caught up.</summary>
    private static void Watch(TestLoop loop, string colour) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            loop.Loop.Step(1e-6f);
            return Seen() == colour;
        },
        TimeSpan.FromSeconds(20)));

    private List<string> Decoders() => [.. Directory.GetDirectories("/proc").Where(process => CommandLine(process).Contains(_folder.Path))];

    private static string CommandLine(string process)
    {
        // A process can end between the listing and the read, or deny access. It then yields an
        // empty command line, which does not contain the folder's path.
        try
        {
            return File.ReadAllText($"{process}/cmdline");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private VideoClip Save(byte[] file)
    {
        var name = $"{Guid.NewGuid():N}.webm";
        File.WriteAllBytes(_folder[name], file);
        return new VideoClip(name, _folder[name]);
    }

    private VideoPlayer Play(byte[] file)
    {
        var player = new VideoPlayer { Clip = Save(file) }.AddedTo(Stage.Current);
        player.Prepared += () => _events.Add("prepared");
        player.FrameReady += () => _events.Add("frame");
        player.Ended += () => _events.Add("ended");
        player.Failed += _ => _events.Add("failed");
        player.Play();
        return player;
    }
}
