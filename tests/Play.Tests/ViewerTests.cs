/*
 * Plays shipped and missing videos in a running game and checks what the viewer and the player
 * show and report. Each test starts a game of its own, adds a viewer or a player to the popup
 * layer, and has game.Run carry the returned tasks to their results. Load supplies the videos by
 * asset key.
 */
namespace Brindlecove.Tellmoor.Play;

public sealed class ViewerTests
{
    [Fact]
    public void A_video_with_sound_silences_the_music_until_its_viewer_closes_and_can_be_replayed()
    {
        using var game = Driver.Start();
        var viewer = game.Get<VideoViewer>().AddedTo(game.Get<PopupLayer>());
        game.RunUntil(() => game.IsMusicPlaying);

        game.Run(viewer.Show(Load("stories/theo/videos/keys.webm"), animated: true));
        var player = game.Find<TellmoorPlayer>();
        Assert.True(game.Run(player.WaitUntilVideoEnds()));
        Assert.False(game.IsMusicPlaying);
        // The audio switch is still on, so the silence comes from the open viewer and not from
        // that switch.
        Assert.True(game.Get<AudioService>().IsAudioEnabled);

        game.Tap("Replay");
        game.RunUntil(() => player.IsPlaying);
        game.DoubleTap(player.Canvas);
        Assert.Equal(Fit.Cover, player.Canvas.Fit);
        game.Tap("Aspect");
        Assert.Equal(Fit.Contain, player.Canvas.Fit);

        game.Back();
        game.Run(viewer.WaitWhileActive());
        game.RunUntil(() => game.IsMusicPlaying, seconds: 5);
    }

    [Fact]
    public void A_video_given_during_another_start_or_during_an_unload_is_the_one_that_plays()
    {
        using var game = Driver.Start();
        var player = game.Get<TellmoorPlayer>().AddedTo(game.Get<PopupLayer>());
        var (first, second) = (game.Run(Load("stories/mira/avatar.webm"))!, game.Run(Load("stories/mira/videos/beam.webm"))!);

        var starting = player.Play(first, false);
        // One step lets the first start get under way, so the second call lands in the middle of
        // it. That call gives false although its clip is the one shown, and the first gives true
        // although its clip was replaced.
        game.Step();
        Assert.False(game.Run(player.Play(second, false)));
        Assert.True(game.Run(starting));
        Assert.Equal(second.Clip, player.Canvas.Clip);

        // Nothing waits for the unload, so the next Play overlaps it and must still give true.
        player.UnloadVideo().Forget();
        Assert.True(game.Run(player.Play(second, false)));
    }

    [Fact]
    public void A_video_that_cannot_play_stays_transparent_and_is_logged_once()
    {
        using var game = Driver.Start();
        var player = game.Get<TellmoorPlayer>().AddedTo(game.Get<PopupLayer>());
        var missing = new TellmoorVideo(new VideoClip("missing", Path.Combine(game.DataFolder, "missing.webm")));
        game.AllowError("Error playing video (Clip)");

        foreach (var video in new[] { TellmoorVideo.Default, missing, missing })
            Assert.False(game.Run(player.Play(video, true)));

        Assert.Equal(0, player.Canvas.Opacity);
        // With no video playing, the wait has to end with false instead of hanging.
        Assert.False(game.Run(player.WaitUntilVideoEnds()));
        Assert.Single(game.Log, line => line.Text.Contains("Error playing video"));
    }

    private static async Task<TellmoorVideo?> Load(string key) => await new AssetReference<VideoClip>(key).ToTellmoorVideo();
}
