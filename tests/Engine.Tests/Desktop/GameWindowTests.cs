/*
 * Runs the engine in a real window on a virtual display and checks what goes in and comes out:
 * input, pixels, timing and garbage collection. Play runs the window's own loop while an async
 * script sends commands with Do and polls for their effect with Until. The other tests hand the
 * window to a TestLoop with PlayIn, advance it step by step and read the WindowPass records raised
 * by Passed, or what Opened raises. Windows are titled Probe because Do finds its target by that
 * name.
 */
using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;

namespace Brindlecove.Engine.Tests.Desktop;

/// <summary>SDL is one to a process, so tests that start it run alone.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class UsesSdl;

[Collection<UsesSdl>]
public sealed class GameWindowTests : IDisposable
{
    private readonly VirtualDisplay _display;

    public GameWindowTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        _display = new VirtualDisplay(1400, 1200);
    }

    public void Dispose() => _display.Dispose();

    [Fact]
    public void Real_clicks_keys_and_the_wheel_reach_the_stage() => Play(async window =>
    {
        var (clicks, backs) = (0, 0);
        var field = new TextField(new TextStyle(40, Color.White));
        var list = new ScrollView(new Box().Tall(5000));
        // The canvas is 1080 by 1920 and the window half that, so in window pixels the button
        // covers y 0 to 100, the field 100 to 200 and the list the rest down to 960.
        Stage.Current.Persistent.Add(new Column { new Button(() => clicks++).Tall(200), field.Tall(200), list.Growing() });
        Stage.Current.Input.BackPressed += () => backs++;
        await Wait.Seconds(Pressable.SettleSeconds);

        await Do("windowfocus mousemove --window %1 270 50 click 3 click 1");
        await Until(() => clicks == 1);

        await Do("mousemove --window %1 270 150 click 1");
        await Until(() => field.IsFocused);
        await Do("type --window 0 Samm");
        // Samm loses its last letter, Sam is selected and copied, End drops the selection, and the
        // paste behind it gives SamSam.
        await Do("key --window 0 BackSpace ctrl+a ctrl+c End ctrl+v");
        await Until(() => field.Text == "SamSam");
        Assert.Equal("Sam", Clipboard.Text);

        await Do("mousemove --window %1 270 600 click 5");
        await Until(() => list.Offset > 170);
        // Dragging up by 300 window pixels is 600 canvas units at half scale; on top of the
        // wheel's 170 that gives 770.
        await Do("mousedown 1 mousemove --window %1 270 300 mouseup 1");
        await Until(() => list.Offset > 770);

        // Escape held for a second and mouse button 8 are one back press each, so two in all. The
        // left click comes after them, so clicks reaching 2 shows that both have been handled.
        await Do("keydown --window 0 Escape sleep 1 keyup --window 0 Escape click 8 mousemove --window %1 270 50 click 1");
        await Until(() => clicks == 2);
        Assert.Equal(2, backs);
    });

    [Fact]
    public void The_canvas_is_centred_letterboxed_and_drawn_only_when_it_changes() => Play(async window =>
    {
        var button = new Button { Fill = Color.Hex(0xFF0000), HighlightsOnHover = false, PressedScale = 1 };
        button.Clicked += () => button.Fill = Color.Hex(0x0000FF);
        Stage.Current.Background = Color.White;
        Stage.Current.Persistent.Add(button.Sized(200).At(Anchor.TopLeft));

        // A 540 by 960 window centred on the 1400 by 1200 display spans x 430 to 969 and y 120 to
        // 1079: these are its first and last pixels.
        await Until(() => _display.PixelAt(430, 120) == SKColors.Red && _display.PixelAt(969, 1079) == SKColors.White);

        await Do("windowmove 0 0 windowsize 1070 480");
        // A height of 480 scales the canvas to a quarter, 270 wide, which leaves a bar of (1070 -
        // 270) / 2 = 400 on each side and the canvas at x 400 to 669.
        await Until(() => _display.PixelAt(400, 0) == SKColors.Red && _display.PixelAt(669, 479) == SKColors.White);
        Assert.Equal([SKColors.Black, SKColors.Black], [_display.PixelAt(399, 10), _display.PixelAt(670, 10)]);
        await Wait.Seconds(Pressable.SettleSeconds);

        await Do("mousemove 425 25 click 1");
        await Until(() => _display.PixelAt(425, 25) == SKColors.Blue);
        await Wait.Seconds(0.5);
        // The half second lets whatever the click set going run out, so twenty frames without a
        // change may draw nothing.
        var drawn = window.FramesDrawn;
        await Wait.Frames(20);
        Assert.Equal(drawn, window.FramesDrawn);
    });

    [Fact]
    public void A_loop_played_through_the_window_keeps_to_the_wall_clock_and_tells_what_each_pass_drew()
    {
        using var game = new TestLoop();
        using var window = _display.OpenWindow("Probe");
        game.PlayIn(window);

        // The first pass plays the time since the loop was handed the window, which the wall clock below would not count.
        game.Step();
        var box = new Box(Color.Hex(0xFF0000)).Sized(200).At(Anchor.TopLeft);
        Stage.Current.Persistent.Add(box);
        List<WindowPass> passes = [];
        window.Passed += passes.Add;

        var (clock, time, wall) = (game.Clock.UtcNow, game.Loop.Time, Stopwatch.StartNew());
        game.Pass(0.5);
        Assert.InRange(wall.Elapsed.TotalSeconds, 0.45, 30);
        Assert.Equal(game.Loop.Time - time, (game.Clock.UtcNow - clock).TotalSeconds, 1e-3);
        // The new box makes the first pass draw; nothing changes after it, so the later passes
        // report no drawing and no time for it.
        Assert.True(passes[0].IsDrawn);
        Assert.All(passes.Skip(1), pass => Assert.Equal((false, TimeSpan.Zero), (pass.IsDrawn, pass.Draw)));

        box.Fill = Color.Hex(0x0000FF);
        game.Step();
        Assert.True(passes[^1] is { IsDrawn: true, Draw.Ticks: > 0 });
        game.RunUntil(() => _display.PixelAt(430, 120) == SKColors.Blue, seconds: 5);
    }

    [Fact]
    public void A_pass_reports_the_collections_made_in_it_and_no_others()
    {
        var latency = GCSettings.LatencyMode;
        using var game = new TestLoop();
        // The latency mode belongs to the whole process. This block closes the window before the
        // last assertion checks that the earlier mode is back.
        using (var window = _display.OpenWindow("Probe"))
        {
            game.PlayIn(window);
            Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);
            List<WindowPass> passes = [];
            window.Passed += passes.Add;
            var collect = (Action?)null;
            game.Loop.Updating += () => collect?.Invoke();

            // A background collection of the whole heap that the tests before began would otherwise end in the first pass.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            collect = () => GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            game.Step();
            collect = () => GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            game.Step();
            collect = null;
            // Between passes, as the driver's own work may.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            game.Step();

            // The runtime may take a gen1 that it is asked for to a collection of the whole heap: one it is, either way.
            Assert.Equal((0, 1), (passes[0].Collections.Young, passes[0].Collections.Gen1 + passes[0].Collections.Gen2));
            // The second pass counts its one gen2 collection, which blocked; the third counts
            // none, since the collection before it fell between passes.
            Assert.Equal([new PassCollections(0, 0, 1, 1), new PassCollections(0, 0, 0, 0)], passes.Skip(1).Select(pass => pass.Collections));
            Assert.All(passes.Take(2), pass => Assert.True(pass.CollectorPauses > TimeSpan.Zero));
        }
        Assert.Equal(latency, GCSettings.LatencyMode);
    }

    [Fact]
    public void The_young_generations_are_collected_once_they_have_taken_in_their_allotment_in_a_pass_that_leaves_room()
    {
        using var game = new TestLoop();
        using var window = _display.OpenWindow("Probe");
        game.PlayIn(window);
        List<WindowPass> passes = [];
        window.Passed += passes.Add;
        var work = (Action?)null;
        game.Loop.Updating += () => work?.Invoke();
        List<byte[]> kept = [];

        // Fresh budgets, and no background collection left to end in a pass; the pass after it begins the allotment.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        game.Step();
        // Over the allotment, in a pass that uses up its frame.
        work = () =>
        {
            while (kept.Count * 1000L < SpareTimeCollector.Allotment + 100_000)
                kept.Add(new byte[1000]);
            // The sleep outlasts Room by 8 ms, so this pass has no time to spare and the
            // collection is put off to a later one.
            Thread.Sleep(SpareTimeCollector.Room + TimeSpan.FromMilliseconds(8));
        };
        game.Step();
        work = null;
        Assert.Equal((TimeSpan.Zero, 0), (passes[^1].Collect, passes[^1].Collections.Blocking));

        // A busy machine may leave no room in some of the passes after it; one of them has room.
        var before = passes.Count;
        game.RunUntil(() => passes[^1].Collect > TimeSpan.Zero, seconds: 5);
        var collecting = passes[^1];
        Assert.Equal(1, passes.Skip(before).Sum(pass => pass.Collections.Gen1 + pass.Collections.Gen2));
        Assert.True(collecting.CollectorPauses > TimeSpan.Zero && collecting.Length > collecting.Collect);
        // Nothing has been allocated since.
        game.Step();
        Assert.Equal(TimeSpan.Zero, passes[^1].Collect);
        GC.KeepAlive(kept);
    }

    // On macOS a link of the bundle's scheme comes as a dropped file of no window, whose data is the link.
    [Theory]
    [InlineData("example://open/chat?name=mira&text=%D0%92%D0%B5%D1%80%D0%B0")]
    [InlineData("/home/ана/Вера ждёт.webm")]
    public unsafe void What_the_system_hands_the_window_to_open_is_raised_as_it_was_given(string given)
    {
        using var game = new TestLoop();
        using var window = _display.OpenWindow("Probe");
        game.PlayIn(window);
        List<string> opened = [];
        window.Opened += opened.Add;

        var data = Marshal.StringToCoTaskMemUTF8(given);
        try
        {
            // The event carries just a pointer to the text, which therefore has to stay allocated
            // until Step has handled the event.
            var message = new SDL_Event { drop = new SDL_DropEvent { type = SDL_EventType.SDL_EVENT_DROP_FILE, data = (byte*)data } };
            Assert.True(SDL3.SDL_PushEvent(&message));
            game.Step();
        }
        finally
        {
            Marshal.FreeCoTaskMem(data);
        }

        Assert.Equal([given], opened);
    }

    /// <summary>
    /// Wait.Any gives the index of the wait that ended first: 0 is the condition, 1 the 20-second
    /// limit. The compiler fills in the condition's source text for the failure message.
    /// </summary>
    private static async Task Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(await Wait.Any(Wait.Until(condition), Wait.Seconds(20)) == 0, $"Waited in vain for {what}");

    /// <summary>
    /// Runs off the loop's thread, so the window goes on taking in input while the command is still
    /// busy. In a command, %1 is the first window found.
    /// </summary>
    private Task Do(string command) => Background.Run(() => _display.Do($"search --name Probe {command}"));

    private void Play(Func<GameWindow, Task> script)
    {
        using var game = new TestLoop();
        using var window = _display.OpenWindow("Probe");
        var playing = script(window);
        game.Loop.Updating += () =>
        {
            // A failed script is completed too, so a failed assertion also ends the loop; running
            // the task afterwards brings its exception out.
            if (playing.IsCompleted)
                game.Loop.Quit();
        };
        window.Run();
        game.Run(playing);
    }
}
