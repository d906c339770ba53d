/*
 * Tries out scene changes, sliding panels, lists and a carousel on a StageDriver, measuring by its
 * frames and clock. The scene tests register a scene named Chat, open it with
 * UiExtensions.OpenSceneWithDelay and watch Stage.Scenes.Active to learn when it is shown. xUnit
 * makes and disposes of a new object for each case, so no scene or panel carries over.
 */
namespace Brindlecove.Tellmoor.Play.Utils;

public sealed class UiExtensionsTests : IDisposable
{
    private readonly StageDriver _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A task that fails after 0.1 s is over before the indicator starts, so only its end is heard;
    /// after 2 s both are. The exception reaches the caller either way.
    /// </summary>
    [Theory]
    [InlineData(0.1, "end")]
    [InlineData(2, "start end")]
    public void An_indicator_shows_only_for_a_slow_task_and_ends_even_when_it_fails(double seconds, string actions)
    {
        var heard = new List<string>();
        Assert.Throws<IOException>(() => _game.Run(Fail().WithLoadingActions(() => heard.Add("start"), () => heard.Add("end"))));
        Assert.Equal(actions, string.Join(' ', heard));

        async Task Fail()
        {
            await Wait.Seconds(seconds);
            throw new IOException();
        }
    }

    [Fact]
    public void Two_requests_for_a_scene_load_it_once_and_a_failed_one_frees_the_lock()
    {
        var built = 0;
        _game.Stage.Scenes.Register("Chat", () => new Scene().Set(_ => built++));

        // The unknown scene comes first on purpose: if its failure kept the lock, the requests
        // below could not build anything.
        Assert.Throws<ArgumentException>(() => _game.Run(UiExtensions.OpenSceneWithDelay("Nowhere", 0)));
        _game.Run(Wait.All(UiExtensions.OpenSceneWithDelay("Chat", 0.3f), UiExtensions.OpenSceneWithDelay("Chat", 0)));
        Assert.Equal(1, built);
    }

    [Fact]
    public void A_scene_is_built_after_its_delay_behind_the_open_one_and_shown_whole()
    {
        var (builtIn, viewsBuiltIn) = (0L, new List<long>());
        var rows = Enumerable.Range(0, 12).Select(_ => new ScrollViewItem().Tall(100)).ToList();
        var mover = new Node();
        _game.Stage.Scenes.Register("Chat", () =>
        {
            var list = new ScrollView(new Column { rows });
            // Each row notes the frame in which its view is made, to be compared with the frame in
            // which the scene itself was built.
            rows.ForEach(row => row.Init(parent => new Node().Set(_ => viewsBuiltIn.Add(_game.Loop.Frame)).AddedTo(parent), null, list));
            mover.MoveXTo(500, 0.05f);
            return new Scene { list, mover }.Set(_ => builtIn = _game.Loop.Frame);
        });
        var (start, opening) = (_game.Loop.Frame, UiExtensions.OpenSceneWithDelay("Chat", 0.5f));

        _game.RunUntil(() => _game.Stage.Scenes.Active?.Name == "Chat");
        // At 60 frames a second the delay of 0.5 s is 30 frames.
        Assert.InRange(builtIn, start + 30, long.MaxValue);
        Assert.All(rows, row => Assert.NotEmpty(row.Children));
        // Twelve rows must take at least two frames, so the views are not all made at once. The
        // last one comes after the scene's own frame and before the frame that shows it, so the
        // player never sees a row without its view.
        Assert.InRange(viewsBuiltIn.Distinct().Count(), 2, 12);
        Assert.InRange(viewsBuiltIn.Max(), builtIn + 1, _game.Loop.Frame - 1);

        // What moves in the scene begins to move when it is shown, and not while it waited unseen.
        Assert.InRange(mover.Position.X, 0, 499);
        _game.Run(opening);
    }

    [Fact]
    public void A_scene_stays_unseen_until_what_it_waits_for_has_come()
    {
        var ready = new TaskCompletionSource();
        _game.Stage.Scenes.Register("Chat", () => new Scene().With(new Awaiting(ready.Task)));
        var opening = UiExtensions.OpenSceneWithDelay("Chat", 0);
        _game.Pass(0.5);
        Assert.Null(_game.Stage.Scenes.Active);

        ready.SetResult();
        _game.Run(opening);
        Assert.Equal("Chat", _game.Stage.Scenes.Active?.Name);
    }

    [Fact]
    public void A_panel_that_slides_in_starts_out_of_sight_and_moves_from_the_next_frame()
    {
        var panel = _game.Show(new Node().Hidden());
        // The panel is put at 1080, out of sight on the right, and is already active there. It
        // does not move in the first frame, only from the second.
        panel.ShowPanel(true, 0.3f);
        _game.Step();
        Assert.Equal((1080, true), (panel.Position.X, panel.IsActiveAndEnabled));

        _game.Step();
        Assert.InRange(panel.Position.X, 1, 1079);
    }

    [Fact]
    public void A_panel_leaves_to_the_left_and_one_called_back_in_mid_slide_stays()
    {
        var panel = _game.Show(new Node());
        var leaving = panel.ShowPanel(false, 0.3f);
        _game.Pass(0.1);
        Assert.True(panel.Position.X < 0);
        _game.Run(leaving.Task);
        // Having left past 0 to the left, the hidden panel is set back to 1080, where the next
        // slide in begins.
        Assert.Equal((1080, false), (panel.Position.X, panel.Active));

        panel.ShowPanel(false, 0.3f);
        // The later call has to cancel the leaving. If the first slide still ran to its end after
        // 0.3 s, the panel would be hidden within the second that passes.
        panel.ShowPanel(true, 0.1f);
        _game.Pass(1);
        Assert.Equal((0, true), (panel.Position.X, panel.Active));
    }

    [Fact]
    public void Only_rows_in_sight_hold_a_view()
    {
        var rows = Enumerable.Range(0, 50).Select(_ => new ScrollViewItem().Tall(500)).ToList();
        var list = _game.Show(new ScrollView(new Column { rows }));
        rows.ForEach(row => row.Init(parent => new Node().AddedTo(parent), view => view.Destroy()));
        _game.Step();
        // Zero is the end of the list, so the last four rows are in sight. Those seen at the top
        // must have given up their views through the second callback.
        list.NormalizedPosition = 0;
        _game.Step();

        Assert.Equal([46, 47, 48, 49], rows.Where(row => row.Children.Count > 0).Select(row => rows.IndexOf(row)));
    }

    [Fact]
    public void A_carousel_wraps_round_until_the_player_pages_by_hand()
    {
        var (carousel, turns) = (new AutoScrollController(5), new List<(int, int)>());
        // With three pages, a start at 7 counts as the last page, 2. It turns to 0 after 5 s and
        // to 1 after 10 s; the 11 s after the manual scroll add no turn.
        carousel.Start(3, 7, (left, shown) => turns.Add((left, shown)));
        _game.Pass(11);
        carousel.NotifyManualScroll(0);
        _game.Pass(11);

        Assert.Equal([(2, 0), (0, 1)], turns);
    }

    /// <summary>
    /// Hands its task to the scenes when it is enabled, which keeps the scene that holds it unseen
    /// until the task is done.
    /// </summary>
    private sealed class Awaiting(Task ready) : Behaviour
    {
        protected override void OnEnable() => Loop.Stage.Scenes.ShowAfter(this, ready);
    }
}
