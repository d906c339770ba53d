/*
 * Drives buttons, lists, pagers and toggles through a StageDriver that taps, drags and passes time
 * as a player would. Buttons made by Noting write their names into _heard when clicked, and event
 * handlers add lines of their own, so one list shows which control reacted and in what order.
 * Where the driver's gestures are too coarse, a test sends pointer events to the stage's input
 * itself.
 */
namespace Brindlecove.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly StageDriver _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_goes_to_the_nearest_handler_and_not_through_a_cover_or_a_disabled_button()
    {
        var (inner, cover) = (Noting("inner").Sized(200), new Box(Color.Black).Hidden());
        _game.Show(new Node { Noting("outer").Holding(inner), cover });

        _game.Tap(inner);
        _game.TapAt(new Vector2(10));
        // A disabled button still takes the tap: it must not fall through to the outer handler,
        // which would note a second "outer".
        inner.Interactable = false;
        _game.TapAt(inner.WorldPosition);
        (inner.Interactable, cover.Active) = (true, true);
        // The cover has no handler, yet it keeps the tap from the button beneath, which is enabled
        // again.
        _game.TapAt(inner.WorldPosition);

        Assert.Equal(["inner", "outer"], _heard);
        Assert.False(_game.CanTap(inner));
    }

    [Fact]
    public void A_tap_between_two_frames_reads_as_a_press_in_the_next_frame_and_in_no_later_one()
    {
        var seen = new List<bool>();
        _game.Loop.Updating += () => seen.Add(_game.Stage.Input.IsPointerDown);

        _game.TapAt(new Vector2(10));
        _game.Step();

        // Two frames were seen although Step was called once, so TapAt runs a frame of its own.
        // Press and release both came before it, and it must still read as pressed.
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void The_pointer_clicks_a_control_once_it_has_been_in_sight_for_a_moment_offering_what_it_does()
    {
        var (badge, countdown) = (new Node().Sized(50).Hidden(), new Label("3", new TextStyle(40, Color.White)));
        var pack = _game.Show(Noting("pack").Holding(badge, countdown).Sized(300));
        pack.Offer = ("pack0", "Free");

        Assert.False(Takes(), "a control that has only just appeared");
        _game.Pass(Pressable.SettleSeconds);
        Assert.True(Takes());

        // A new offer starts the wait over, although the control itself never left the screen.
        pack.Offer = ("pack0", "49");
        Assert.False(Takes(), "the second click of a double click, on the offer that the first has put there");
        _game.Pass(0.12);
        Assert.False(Takes(), "a click that comes before the new offer can have been seen");
        _game.Pass(Pressable.SettleSeconds);
        (badge.Active, countdown.Text, pack.Offer) = (true, "2", ("pack0", "49"));
        Assert.True(Takes(), "a badge, a count that goes on and the same offer anew change nothing that the control does");

        pack.Interactable = false;
        Assert.False(Takes(), "a control that is switched off");
        pack.Interactable = true;
        Assert.True(Takes(), "a control in sight all along, switched on again");

        pack.BeginAppearing();
        Assert.False(Takes(), "a control that grows in anew");
        pack.Click();
        // Three of the taps above were taken, and Click makes four: called from code, it does not
        // wait for the control to settle.
        Assert.Equal(4, _heard.Count);

        // Tells whether a tap was taken by whether it added to _heard, so each call that returns
        // true also counts towards the total at the end.
        bool Takes()
        {
            var before = _heard.Count;
            _game.TapAt(pack.WorldRect.Center);
            return _heard.Count > before;
        }
    }

    [Fact]
    public void A_drag_cancels_the_click_and_glides_on_while_the_wheel_moves_by_steps()
    {
        var list = _game.Show(new ScrollView(Rows(100)));
        _game.Drag(list, new Vector2(0, 90));
        Assert.Empty(_heard);
        var released = list.Offset;
        _game.Pass(2);
        // The list follows the drag by at least its 90 units, then glides on by more than 30 after
        // the release.
        Assert.True(released >= 90 && list.Offset > released + 30);

        // 1 is the top of the list and 0 its bottom. Two steps of the wheel from the top come to
        // 360, so one step is 180.
        list.NormalizedPosition = 1;
        _game.Scroll(list, -2);
        Assert.Equal(360, list.Offset, 2.0);
        Assert.False(_game.CanTap("row 99"));
    }

    [Fact]
    public void A_press_holds_a_gliding_list_so_that_the_click_reaches_the_row_that_was_pressed()
    {
        var list = _game.Show(new ScrollView(Rows(100)));
        _game.Drag(list, new Vector2(0, 600), seconds: 0.1);
        var (point, input) = (list.WorldPosition, _game.Stage.Input);
        // Noted while the list still glides. If the press did not hold the list, another row would
        // lie under the point at the release 0.2 seconds later.
        var row = input.NodeAt(point)!.Name;

        input.PointerDown(point);
        _game.Pass(0.2);
        input.PointerUp(point);

        Assert.Equal([row], _heard);
    }

    [Fact]
    public void A_pager_that_is_hidden_in_the_middle_of_a_drag_comes_back_on_its_page()
    {
        var pager = _game.Show(new Pager { Noting("one"), Noting("two") });
        var (point, input) = (pager.WorldPosition, _game.Stage.Input);
        input.PointerDown(point);
        input.PointerMove(point with { X = 100 });

        pager.Active = false;
        // The release arrives while the pager is hidden, so the pager cannot count on it to end
        // the drag and has to settle on its page regardless.
        input.PointerUp(point);
        pager.Active = true;
        _game.Step();

        Assert.Equal(0, pager.Children[0].WorldRect.X);
    }

    [Fact]
    public void A_list_anchored_at_the_bottom_follows_new_rows_and_ignores_rows_added_on_top()
    {
        var list = _game.Show(new ScrollView(Rows(2)) { IsAnchoredAtBottom = true });
        // Two rows of 200 do not fill the view, so there is nothing to scroll: the rows start at
        // the top and the position reads 1 despite the anchor.
        Assert.Equal((1, 0), (list.NormalizedPosition, list.Content.WorldRect.Y));

        list.Content.Add(Rows(30).Children);
        _game.Step();
        // The list was at its end before the rows came, so it follows them to the new end.
        Assert.Equal(0, list.NormalizedPosition);

        list.NormalizedPosition = 1;
        var (row, place) = (list.Content.Children[3], list.Content.Children[3].WorldRect);
        list.Content.Insert(0, new Node().Tall(700));
        _game.Step();
        // The row stays where it was on the screen although 700 units were inserted above it, so
        // the list must have moved its offset by as much.
        Assert.Equal(place, row.WorldRect);
    }

    [Fact]
    public void In_a_group_the_old_toggle_reports_off_while_the_new_one_already_reads_on()
    {
        var group = new ToggleGroup();
        var (old, next) = (new Toggle { Group = group, IsOn = true }.Tall(100), new Toggle { Group = group }.Tall(100));
        old.Changed += isOn => _heard.Add($"old {isOn}, next reads {next.IsOn}");
        next.Changed += isOn => _heard.Add($"next {isOn}");
        _game.Show(new Column { old, next });

        // The second tap hits a toggle that is already on. In a group that must not switch it off,
        // so _heard holds a single pair of reports.
        _game.DoubleTap(next);
        Assert.Equal(["old False, next reads True", "next True"], _heard);
    }

    [Fact]
    public void A_pager_reports_inside_the_call_and_leaves_a_vertical_drag_to_the_list_around_it()
    {
        var pager = new Pager { Noting("one"), Noting("two"), Noting("three") }.Tall(600);
        pager.PageChanged += page => _heard.Add($"page {page}");
        var list = _game.Show(new ScrollView(new Column { pager, Rows(30) }));

        pager.GoTo(2);
        // Checked before any frame has run, so the report has to come from within GoTo.
        Assert.Equal(["page 2"], _heard);
        _game.Pass(1);
        // Dragging to the right goes back a page, from 2 to 1. Pages count from 0, so the button
        // in sight is then "two".
        _game.Drag(pager, new Vector2(400, 0));
        _game.Drag(pager, new Vector2(0, 100));
        _game.Tap("two");

        Assert.Equal(["page 2", "page 1", "two"], _heard);
        Assert.True(list.Offset >= 100);
    }

    /// <summary>
    /// The name is both what _heard records and what a test can tap the button by.
    /// </summary>
    private Button Noting(string name) => new Button(() => _heard.Add(name)).Named(name);

    private Column Rows(int count) => new() { Enumerable.Range(0, count).Select(i => Noting($"row {i}").Tall(200)) };
}
