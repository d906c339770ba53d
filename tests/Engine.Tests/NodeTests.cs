/*
 * Checks the node tree, from hooks and layout to cached drawing and scenes, on a StageDriver that
 * steps frames and captures the stage as a bitmap. Tests put a tree on the stage with Show,
 * AddedTo or a scene, advance it with Step or Pass, and read pixels, rectangles or records. The
 * order of hooks is kept in _heard: Spy makes a node whose Probe writes there, and Heard compares
 * the list and clears it, so each check covers what came since the last one. The classes at the
 * end count draws, record starts or add a child at a set moment in the frame.
 */
using SkiaSharp;

namespace Brindlecove.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    private readonly StageDriver _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_list_of_nodes_is_added_as_children_of_their_own()
    {
        Node first = new(), second = new(), parent = new();
        parent.Add([first, second]);
        Assert.True(first.Parent == parent && second.Parent == parent);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(-130, 500)]
    public void A_turned_cached_node_looks_like_the_same_tree_drawn_directly(float degrees, float shift)
    {
        using var cached = Draw(new CachedNode());
        using var direct = Draw(new Node());

        // Only the edges are smoothed differently.
        var differences = cached.Bytes.Zip(direct.Bytes, (a, b) => Math.Abs(a - b)).ToList();
        // Compares the bitmaps byte by byte: none may be off by more than 90, and at most one in a
        // hundred by more than 4.
        Assert.InRange(differences.Max(), 0, 90);
        Assert.InRange(differences.Count(difference => difference > 4), 0, differences.Count / 100);

        SKBitmap Draw(Node card)
        {
            card.Add(new Box(Brush.Horizontal(Color.Hex(0xFF0000), Color.White)));
            card.Add(new Box(Color.Hex(0x0000FF)).Sized(200).At(Anchor.TopLeft));
            _game.Show(new Node { card }.Sized(600, 800).Shifted(shift, 0)).Rotation = degrees;
            return _game.Capture();
        }
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(-12, 140, 1)]
    [InlineData(25, -420, 1)]
    [InlineData(8, 60, 0.5f)]
    public void A_print_under_an_opaque_cover_looks_the_same_with_what_the_cover_hides_left_out(float degrees, float shift, float opacity)
    {
        using var whole = Draw(hasCover: false);
        using var cut = Draw(hasCover: true);

        // Skia's filtered draw rounds a shade differently where it runs inside a clip.
        var differences = whole.Bytes.Zip(cut.Bytes, (a, b) => Math.Abs(a - b)).ToList();
        Assert.InRange(differences.Max(), 0, 1);

        SKBitmap Draw(bool hasCover)
        {
            var (under, over) = Deck(Color.Hex(0x0000FF));
            under.Cover = hasCover ? over : null;
            // Moves the cover's holder alone, so a tilt or shift uncovers part of the print under
            // it. At an opacity of 0.5 that print shows through, and nothing of it may be left
            // out.
            var holder = over.Parent!;
            (holder.Rotation, holder.Position, holder.Opacity) = (degrees, new Vector2(shift, 0), opacity);
            return _game.Capture();
        }
    }

    [Fact]
    public void A_cover_that_is_opaque_and_in_sight_leaves_out_the_print_under_it()
    {
        // A cover that only claims to be opaque shows what was left out.
        var (under, over) = Deck(Color.Clear);
        under.Cover = over;
        using (var screen = _game.Capture())
            Assert.Equal(SKColors.Black, screen.GetPixel(270, 480));

        // At 0.99 the cover no longer hides what is under it, so the print is drawn again; the
        // cover itself is clear, which leaves the red unmixed.
        over.Parent!.Opacity = 0.99f;
        using (var screen = _game.Capture())
            Assert.Equal(SKColors.Red, screen.GetPixel(270, 480));
    }

    private (CachedNode Under, CachedNode Over) Deck(Color cover)
    {
        var under = new CachedNode { new Box(Color.Hex(0xFF0000)), new Box(Brush.Horizontal(Color.Hex(0xFFFF00), Color.White)).Sized(160, 800).At(Anchor.Left) };
        var over = new CachedNode { new Box(cover), new Box(Color.Hex(0x00FF00)).Sized(200).At(Anchor.TopLeft) };
        (under.Corners, over.Corners, over.IsOpaque) = (40, 40, true);
        var behind = new Node { under }.Sized(600, 800);
        // The print under the cover shrinks to 558 by 744, so a cover of 600 by 800 that stands
        // straight hides it with its edges.
        behind.Scale = new Vector2(0.93f);
        _game.Show(new Node { behind, new Node { over }.Sized(600, 800) });
        return (under, over);
    }

    [Fact]
    public void A_cached_node_draws_its_children_again_only_when_one_of_them_changes()
    {
        var (painter, box) = (new Painter(), new Box(Color.White));
        var card = _game.Show(new Node { new CachedNode { painter, box }.Rounded(200) });
        _game.Capture().Dispose();
        // Turning the node outside the cache changes where the print goes and not what is in it,
        // so the painter still has a single draw.
        card.Rotation = 180;
        _game.Capture().Dispose();
        Assert.Equal(1, painter.Draws);

        box.Fill = Color.Hex(0xFF0000);
        using var screen = _game.Capture();
        // Red at the centre shows that the print was made anew, and black at (4, 4) that the new
        // one has its rounded corners.
        Assert.Equal((SKColors.Red, SKColors.Black), (screen.GetPixel(270, 480), screen.GetPixel(4, 4)));
    }

    [Fact]
    public void A_print_made_ahead_out_of_sight_is_the_one_shown_and_a_change_while_hidden_makes_a_new_one()
    {
        var (painter, box) = (new Painter(), new Box(Color.White));
        var card = new CachedNode { painter, box }.Set(print => print.KeepsPrintWhileHidden = true);
        // Twice out of sight: shifted by more than the canvas's width of 1080, and then fully
        // transparent. DrawAhead makes the print nevertheless, and the later captures use it.
        var holder = _game.Show(new Node { card }.Shifted(2000, 0));
        holder.Opacity = 0;
        holder.DrawAhead();
        Assert.Equal(1, painter.Draws);

        holder.Opacity = 1;
        holder.Position = Vector2.Zero;
        _game.Capture().Dispose();
        card.Active = false;
        card.Active = true;
        _game.Capture().Dispose();
        Assert.Equal(1, painter.Draws);

        card.Active = false;
        // Changed while inactive, the box makes the kept print out of date, so the painter draws a
        // second time once the card is back.
        box.Fill = Color.Hex(0xFF0000);
        card.Active = true;
        using var screen = _game.Capture();
        Assert.Equal((2, SKColors.Red), (painter.Draws, screen.GetPixel(270, 480)));
    }

    [Fact]
    public void A_node_out_of_sight_is_neither_drawn_nor_hit_and_its_changes_ask_for_no_frame()
    {
        var painter = new Painter().With(new Clicks());
        var panel = _game.Show(new Node { painter });
        panel.IsOutOfSight = true;
        // This capture settles the change to IsOutOfSight itself; otherwise NeedsDrawing below
        // could be true on its account.
        _game.Capture().Dispose();
        painter.Scale = new Vector2(0.5f);
        painter.Active = false;
        painter.Active = true;
        Assert.False(_game.Stage.NeedsDrawing);
        Assert.Null(_game.Stage.Input.NodeAt(Stage.CanvasSize / 2));

        panel.IsOutOfSight = false;
        _game.Capture().Dispose();
        // A single draw, made after the panel came back, shows that the first capture left the
        // painter out.
        Assert.Equal((1, painter), (painter.Draws, _game.Stage.Input.NodeAt(Stage.CanvasSize / 2)));
    }

    [Fact]
    public void A_tree_wakes_at_once_starts_after_all_awakes_and_is_destroyed_at_the_end_of_the_frame()
    {
        var child = Spy("b");
        var root = Spy("a").Holding(child).AddedTo(_game.Stage.Persistent);
        // No frame has been stepped yet: adding to a live parent wakes and enables each node at
        // once, parent before child.
        Heard("a awake", "a enable", "b awake", "b enable");

        _game.Step();
        Heard("a start", "b start", "a update", "b update");

        // Destroying disables the tree at once but keeps the nodes until the frame ends. The child
        // still exists and is active in itself; it is not enabled because its root is going.
        root.Destroy();
        Heard("a disable", "b disable");
        Assert.True(child is { Exists: true, Active: true, IsActiveAndEnabled: false });

        _game.Step();
        Heard("a destroy", "b destroy");
        // Neither switching a destroyed node on nor giving it a child brings it back.
        child.Active = true;
        child.Add(Spy("late"));
        Assert.False(child.Exists || child.IsActiveAndEnabled);
    }

    [Fact]
    public void A_node_that_deactivates_itself_on_waking_is_not_enabled_and_keeps_its_children_asleep()
    {
        // The probe switches its node off inside the awake hook, so neither that node's enable nor
        // anything of its child follows, even after a frame.
        var root = new Node().With(new Probe("a", _heard, node => node.Active = false)).Holding(Spy("b")).AddedTo(_game.Stage.Persistent);
        _game.Step();
        Heard("a awake");

        // Waking happens once: the node goes straight to enable, and now its child wakes too.
        root.Active = true;
        Heard("a enable", "b awake", "b enable");
    }

    [Fact]
    public void A_scene_loads_without_activating_and_the_persistent_layer_outlives_it()
    {
        var (scenes, banner) = (_game.Stage.Scenes, new Node().AddedTo(_game.Stage.Persistent));
        scenes.Register("Good", () => []);
        scenes.Register("Broken", () => throw new IOException());
        _game.Run(scenes.Open("Good"));
        var first = scenes.Active!;

        // The builder's exception comes out of Run, and the scene opened before stays active.
        Assert.Throws<IOException>(() => _game.Run(scenes.Open("Broken")));
        var reloaded = _game.Run(scenes.Load("Good"));
        Assert.True(first.IsActiveAndEnabled);

        reloaded.Activate();
        // Both scenes are named Good, so the name alone would not tell them apart; that the first
        // no longer exists does.
        Assert.Equal((false, true, "Good"), (first.Exists, banner.Exists, scenes.Active!.Name));
    }

    [Fact]
    public void A_scene_that_is_built_in_halves_takes_a_frame_for_each()
    {
        var scenes = _game.Stage.Scenes;
        var (prepared, built) = (0L, 0L);
        // The outer function prepares and the one it returns builds. Each notes its frame, and
        // building has to come exactly one frame later.
        scenes.RegisterPrepared("Halves", () =>
        {
            prepared = _game.Loop.Frame;
            return () =>
            {
                built = _game.Loop.Frame;
                return [];
            };
        });

        _game.Run(scenes.Open("Halves"));
        Assert.Equal(prepared + 1, built);
    }

    [Fact]
    public void A_scene_behind_the_open_one_spreads_slow_starts_over_frames_in_order_and_is_shown_once_all_have_run()
    {
        List<(int Index, long Frame, bool IsShown)> starts = [];
        List<long> enablings = [];
        var (scenes, work) = (_game.Stage.Scenes, _game.WorkClock);
        scenes.Register("Slow", () =>
            [.. Enumerable.Range(0, 6).Select(index => new Node().With(new SlowStart(index, starts, work, alone: index == 3, enablings)))]);
        _game.Run(scenes.Open("Slow"));
        // The frame that puts the scene behind the open one, waking and enabling all of it, starts none of it.
        Assert.True(starts[0].Frame > enablings.Max());
        Assert.Equal(Enumerable.Range(0, 6), starts.Select(start => start.Index));
        // Each start takes 3 ms of the work clock, 18 ms for the six, which is too much for one
        // frame here. The node with index 3 starts alone, so its frame has one entry.
        Assert.True(starts[^1].Frame > starts[0].Frame);
        Assert.Single(starts, start => start.Frame == starts[3].Frame);
        Assert.DoesNotContain(starts, start => start.IsShown);
        Assert.Equal("Slow", scenes.Active?.Name);

        starts.Clear();
        // Nodes added to the persistent layer are not spread out: their three starts, 9 ms in all,
        // fall in one frame.
        _game.Stage.Persistent.Add([.. Enumerable.Range(0, 3).Select(index => new Node().With(new SlowStart(index, starts, work)))]);
        _game.Step();
        Assert.Single(starts.Select(start => start.Frame).Distinct());
    }

    [Fact]
    public void Containers_place_their_children()
    {
        // Padding of 40 leaves x 40 to 1040 and y 40 to 1880, with y up. The hidden node takes no
        // room, so n[1] starts at 40 + 100 + 20 = 160 and grows to 880, and n[0] is centred in the
        // row's height of 100. Two nodes of 600 do not fit in 1000, so the second wraps.
        Node[] n = [.. Enumerable.Range(0, 7).Select(_ => new Node())];
        _game.Show(new Column(gap: 10)
        {
            new Row(gap: 20) { n[0].Sized(100, 50), n[1].Tall(100).Growing(), new Node().Sized(500).Hidden() },
            new WrapRow(gap: 10) { n[2].Sized(600, 40), n[3].Sized(600, 40) },
            new Grid(columns: 2, gap: 40) { new Node(), n[4].Set(cell => cell.AspectRatio = 2) },
            n[5].Growing().Holding(n[6].Sized(30).Floating(Anchor.BottomRight)),
        }.Padded(40));

        // The grid's cells are (1000 - 40) / 2 = 480 wide, and the aspect ratio of 2 makes them
        // 240 tall, with the second column at 40 + 480 + 40 = 560. What is left below, less the
        // gap of 10, is 1380 for n[5], and n[6] sits in its lower right corner at 1040 - 30 =
        // 1010.
        Rect[] expected =
        [
            new(40, 1805, 100, 50), new(160, 1780, 880, 100), new(40, 1730, 600, 40), new(40, 1680, 600, 40),
            new(560, 1430, 480, 240), new(40, 40, 1000, 1380), new(1010, 40, 30, 30),
        ];
        Assert.Equal(expected, n.Select(node => node.WorldRect));
    }

    [Fact]
    public void Positions_have_y_up_and_rotation_is_counter_clockwise_about_the_pivot()
    {
        var node = _game.Show(new Node { Pivot = Vector2.Zero, Rotation = 90 }.Sized(200, 100).At(Anchor.BottomLeft).Shifted(300, 400));
        // The centre lies (100, 50) from the pivot; a quarter turn to the left makes that (-50,
        // 100), and from (300, 400) it comes to (250, 500).
        Assert.Equal(0, Vector2.Distance(new Vector2(250, 500), node.WorldRect.Center), 0.01);

        node.WorldPosition = new Vector2(10, 20);
        Assert.Equal(0, Vector2.Distance(new Vector2(10, 20), node.Position), 0.01);
    }

    [Fact]
    public void Only_a_change_asks_for_a_frame_and_a_group_fades_as_one()
    {
        var group = _game.Show(new Node { new Box(new Color(1, 0, 0)), new Box(new Color(0, 1, 0)) });
        _game.Capture().Dispose();
        // Setting the value it already has is no change and must not ask for a frame.
        group.Opacity = 1;
        _game.Pass(1);
        Assert.False(_game.Stage.NeedsDrawing);

        group.Opacity = 0.5f;
        Assert.True(_game.Stage.NeedsDrawing);
        using var frame = _game.Capture();
        // Drawn as one, the green hides the red and then fades to about 127 over black. Faded one
        // by one, the boxes would let some red through.
        Assert.True(frame.GetPixel(100, 100) is { Red: 0, Green: > 120 and < 135 });
    }

    private Node Spy(string name) => new Node().With(new Probe(name, _heard));

    private void Heard(params string[] hooks)
    {
        Assert.Equal(hooks, _heard);
        _heard.Clear();
    }

    [Fact]
    public void What_starts_late_in_a_frame_is_drawn_first_at_the_start_of_its_appearance()
    {
        var popup = new FadingIn().Sized(300);
        new Spawner(popup).AddedTo(_game.Stage.Persistent);

        _game.Step();
        // The child starts after the frame's updates but before it is drawn, so its animation has
        // already set the opacity to 0 and it does not flash up whole for a frame.
        Assert.Equal(0, popup.Opacity);
        _game.Pass(0.3);
        Assert.Equal(1, popup.Opacity);
    }

    private sealed class Probe(string name, List<string> heard, Action<Node>? onAwake = null) : Behaviour
    {
        protected override void OnAwake()
        {
            heard.Add($"{name} awake");
            // Called after the hook is noted, so what the callback sets off is heard behind it.
            onAwake?.Invoke(Node);
        }

        protected override void OnEnable() => heard.Add($"{name} enable");

        protected override void OnStart() => heard.Add($"{name} start");

        protected override void OnUpdate(float deltaTime) => heard.Add($"{name} update");

        protected override void OnDisable() => heard.Add($"{name} disable");

        protected override void OnDestroy() => heard.Add($"{name} destroy");
    }

    private sealed class Clicks : Behaviour, IClickHandler
    {
        public void OnClick(PointerEvent pointer) { }
    }

    private sealed class Painter : Node
    {
        public int Draws { get; private set; }

        protected override void Draw(SKCanvas canvas) => Draws++;
    }

    /// <summary>Brings its child in during the update, after the frame's starts: the child starts in the late update.</summary>
    private sealed class Spawner(Node child) : Node
    {
        protected override void OnUpdate(float deltaTime)
        {
            // The update runs in each frame, but the child has a parent after the first one and is
            // not added again.
            if (child.Parent is null)
                Add(child);
        }
    }

    private sealed class FadingIn : Node
    {
        protected override void OnStart() => this.Animate(0.3f, t => Opacity = t);
    }

    private sealed class SlowStart(
        int index, List<(int Index, long Frame, bool IsShown)> starts, ManualClock clock, bool alone = false, List<long>? enablings = null)
        : Behaviour
    {
        protected override bool StartsAlone => alone;

        protected override void OnEnable() => enablings?.Add(Loop.Frame);

        protected override void OnStart()
        {
            // Noted before the clock moves on, with whether the scene is already the open one. The
            // 3 ms pass on a manual clock, so the cost of a start is the same on any machine.
            starts.Add((index, Loop.Frame, Loop.Stage.Scenes.Active?.Name == "Slow"));
            clock.Advance(TimeSpan.FromMilliseconds(3));
        }
    }
}
