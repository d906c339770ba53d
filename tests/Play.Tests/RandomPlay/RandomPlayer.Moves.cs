/*
 * Picks and carries out the random player's moves. ChooseMove rolls the dice and returns a method,
 * which Act runs and tallies by its name. Moves aimed at a control find it through FindControl,
 * which favours names with a low count in _taps, and press it through Click, which raises that
 * count. Chance comes from the shared _dice, so adding, dropping or reordering a roll changes how
 * every later move of a seed plays out. Moves write a note before they act, so that a failure can
 * list the last of them.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.UI.PlatformSheets;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play.RandomPlay;

public sealed partial class RandomPlayer
{
    /// <summary>
    /// Typed as they stand by Type: a blank, other scripts, a joined emoji, markup, format
    /// placeholders, quotes, control characters and a text of 200 letters.
    /// </summary>
    private static readonly string[] Texts =
        ["Ann", " ", "Ёжик", "👩‍👩‍👧", "<color=red>x", "{0} {name}", "'; --", "a\tb\n", new('W', 200)];

    private static readonly string[] Links =
        ["", "/shop", "/achievements", "/catalog", "/chat/last", "/chat?name=nobody", "/nowhere", "/match?gender=Girl"];

    /// <summary>
    /// The order matters: LinkToStory picks from a beginning of random length, so the first name
    /// comes up in about 27 of 100 links and the last in fewer than one.
    /// </summary>
    private static readonly string[] Stories = ["mira", "theo", "noor", "jun", "ines", "runa", "felix", "ravi", "vera", "iris", "yuki"];

    /// <summary>
    /// Calls of Click by control name. FindControl sorts by a roll times one plus this count,
    /// lowest first: a control never tapped comes before one tapped three times in 7 of 8 cases.
    /// </summary>
    private readonly Dictionary<string, int> _taps = [];

    /// <summary>
    /// Read from the game at each use, because Step can restart the game in the middle of a move.
    /// </summary>
    private InputRouter Input => _game.Stage.Input;

    /// <summary>
    /// Returns a named method and not a lambda, since Act tallies the move under the method's name.
    /// </summary>
    private Action ChooseMove(Mood mood)
    {
        // An errand goes before the mood, but one move in twelve strays from it, so that errands
        // get interrupted too.
        if (_errand.Count > 0 && _dice.Next(12) > 0)
            return RunErrand;
        if (mood == Mood.Absorbed && _dice.Next(6) > 0)
            return FollowStory;
        // The bounds add up: 48 in 100 are taps, the next 10 double taps. When the guard on the
        // back key fails, its rolls of 79 to 86 fall through to the second Tap, so at the tabs
        // about 2 in 100 go back and 55 tap.
        return _dice.Next(100) switch
        {
            < 48 => Tap,
            < 58 => DoubleTap,
            < 64 => TapAnywhere,
            < 72 => Drag,
            < 76 => TurnWheel,
            < 79 => Type,
            // At the tabs the back key quits, and a launch takes as long as fifty moves.
            < 87 when !IsAtTheTabs || _dice.Next(4) == 0 => PressBack,
            < 88 => Tap,
            < 90 => OpenLink,
            < 93 => MoveClock,
            < 95 => Minimise,
            < 96 => Restart,
            _ => Idle,
        };
    }

    private void Tap() => Click(FindControl(), times: 1);

    private void DoubleTap() => Click(FindControl(), times: 2);

    private void TapAnywhere() => Click(new Target("anywhere", AnyPoint()), _dice.Next(1, 3));

    /// <summary>Does what a reader would: answers, sits out a wait or an ad, goes on the date, or else looks for a story.</summary>
    private void FollowStory()
    {
        // The first branch that holds is the move, so their order is their priority. An ad gets
        // 360 frames, which is six seconds at the default 60 a second.
        if (_game.Scene is not (ChatScene or RendezvousScene) && _dice.Next(3) == 0)
            Open(LinkToStory());
        else if (_game.All<AdSheetView>().Any())
            Step(360);
        else if (FindControl(control => control is Choice || control.GetInParents<RendezvousPanel>() is not null) is { } answer)
            Click(answer, _dice.Next(1, 3));
        else if (IsWaitingOut && _dice.Next(2) == 0)
            MoveClock(TimeSpan.FromMinutes(30));
        else if (_game.Scene == RendezvousScene && FindControl(control => control.Name == "Scene") is { } scenery)
            Click(scenery, _dice.Next(1, 3));
        else if (_game.All<ChatPanel>().Any(chat => _game.CanTap(chat.Header)) && !ShowsChatPanel)
            WaitFor(() => _game.Scene != ChatScene || _game.Answers.Count > 0 || ShowsChatPanel, seconds: 8);
        else
            Tap();
    }

    private void Drag()
    {
        // The way is measured from the middle of the canvas, so it can point in any direction.
        // Doubled, it spans up to the whole canvas and may end outside it.
        var (from, way, frames) = (AnyPoint(), (AnyPoint() - Stage.CanvasSize / 2) * Pick(0.1f, 1, 2), _dice.Next(1, 15));
        Note($"drag from {from} by {way}");
        Input.PointerDown(from);
        // A frame passes before each movement, and the last one lands on the point where the
        // button is released.
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Input.PointerMove(from + way * frame / frames);
        }

        // Now and then the next move comes with the button still held.
        if (_dice.Next(8) > 0)
            Input.PointerUp(from + way);
    }

    private void TurnWheel()
    {
        // From -12 to 12 notches, zero among them. The wheel call takes no point, so the pointer
        // has to be moved there first.
        var (point, notches) = (AnyPoint(), _dice.Next(-12, 13));
        Note($"wheel {notches} at {point}");
        Input.PointerMove(point);
        Input.Wheel(new Vector2(0, notches));
    }

    private void Type()
    {
        // No field is looked for first, so the text goes to whatever takes input at the time. The
        // note keeps 20 characters of it.
        var (text, key) = (Pick(Texts), Pick(Enum.GetValues<Key>()));
        Note($"type \"{text[..Math.Min(text.Length, 20)]}\" and {key}");
        Input.Type(text);
        Input.Press(key);
    }

    private void PressBack()
    {
        Note("back key");
        Input.Back();
    }

    private void OpenLink() => Open(AnyLink());

    /// <summary>
    /// One jump in three goes backwards. The longest, 600,000 minutes, is over 416 days.
    /// </summary>
    private void MoveClock() => MoveClock(TimeSpan.FromMinutes(Pick(1, 10, 70, 1500, 4500, 600_000) * Pick(1, 1, -1)));

    private void Minimise()
    {
        Note("minimise");
        // Focus goes before the pause and comes back after it. Up to 119 frames are stepped while
        // paused, and the clock jumps before the game resumes.
        _game.Loop.SetFocus(false);
        _game.Loop.SetPaused(true);
        Step(_dice.Next(120));
        _game.Clock.Advance(TimeSpan.FromMinutes(Pick(0, 5, 2000)));
        _game.Loop.SetPaused(false);
        _game.Loop.SetFocus(true);
    }

    private void Restart()
    {
        // Step also comes here when the game asks to quit, so play goes on. Three restarts in four
        // have no link, and -90 starts the game at an earlier time than it was left.
        var (link, after) = (_dice.Next(4) == 0 ? AnyLink() : null, TimeSpan.FromMinutes(Pick(0, 0, 20, 1500, -90)));
        Note($"restart after {after} {link}");
        _game.Reopen(link, after);
        _tally.Totals.Note("restarts");
    }

    private void Idle()
    {
        Note("idle");
        Step(_dice.Next(60, 400));
    }

    private void MoveClock(TimeSpan by)
    {
        Note($"move the clock by {by}");
        _game.Clock.Advance(by);
    }

    private void Open(string link)
    {
        Note(link);
        _game.OpenLink(link);
    }

    private void Click(Target? target, int times)
    {
        Note($"tap {target?.Name ?? "nothing"} at {target?.Point}, {times}x");
        if (target is null)
            return;

        // Counted once a call, so a double tap weighs no more than a single one.
        _taps.Note(target.Name);
        for (var click = 0; click < times; click++)
        {
            // The first press follows at once, the second after 0 to 11 frames. The point is not
            // looked up again, so a second click hits whatever has moved there meanwhile. With a
            // hold of 0 frames, press and release share a frame.
            Step(click == 0 ? 0 : _dice.Next(12));
            Input.PointerMove(target.Point);
            Input.PointerDown(target.Point);
            Step(_dice.Next(3));
            Input.PointerUp(target.Point);
        }
    }

    /// <summary>A control that a tap would reach; the less it has been tapped, the likelier.</summary>
    private Target? FindControl(Func<Node, bool>? where = null) => _game.All<IClickHandler>()
        .Where(handler => handler.IsClickable)
        .Select(handler => handler as Node ?? ((Behaviour)handler).Node)
        .Where(control => where?.Invoke(control) ?? true)
        .Select(control => (Node: control, Name: Describe(control)))
        .OrderBy(control => _dice.NextDouble() * (1 + _taps.GetValueOrDefault(control.Name)))
        .Select(control => _game.TapPoint(control.Node) is { } point ? new Target(control.Name, point) : null)
        .FirstOrDefault(target => target is not null);

    /// <summary>Without digits, so that a countdown stays one control.</summary>
    private string Describe(Node control)
    {
        // Controls with the same name and caption share one count in _taps; one without a label
        // has an empty caption.
        var caption = _game.All<Label>(control).FirstOrDefault()?.PlainText ?? "";
        return $"{control.Name} \"{string.Concat(caption.Where(letter => !char.IsDigit(letter)))}\"";
    }

    private Vector2 AnyPoint() => Stage.CanvasSize * new Vector2(_dice.NextSingle(), _dice.NextSingle());

    private string AnyLink() => _dice.Next(2) == 0 ? $"tellmoorgame://open{Pick(Links)}" : LinkToStory();

    /// <summary>The first stories come up most, so that some are played far.</summary>
    private string LinkToStory() =>
        $"tellmoorgame://open/{Pick("chat", "chat", "match")}?name={Pick(Stories[.._dice.Next(1, Stories.Length + 1)])}";

    private sealed record Target(string Name, Vector2 Point);
}
