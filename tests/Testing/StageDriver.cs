using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Brindlecove.Testing;

/// <summary>
/// Uses a stage the way a player does: it finds what can be seen and sends real pointer events, so what is covered or off the
/// screen cannot be tapped. Every search waits, in game time, for its thing to come. A failing test leaves a screenshot.
/// </summary>
public class StageDriver : TestLoop
{
    private const double Patience = 30;

    private readonly string _testName = Xunit.TestContext.Current.TestMethod?.MethodName ?? "test";
    private bool _hasFailed;

    public StageDriver(ManualClock? clock = null, int seed = 1)
        : base(clock, seed) => AppDomain.CurrentDomain.FirstChanceException += NoteFailedAssertion;

    public static string ScreenshotFolder => Path.Combine(Repository.Root, "artifacts", "screenshots");

    /// <summary>The texts that are on the screen now, in drawing order, whether or not something covers them.</summary>
    public IEnumerable<string> Texts => All<Label>().Select(label => label.PlainText).Where(text => text != "");

    /// <summary>Opens a scene that holds just this view.</summary>
    public T Show<T>(T view, IServiceProvider? services = null) where T : Node
    {
        Stage.Scenes.Register("Test", () => new Scene { Services = services }.Holding(view));
        Run(Stage.Scenes.Open("Test"));
        Step();
        return view;
    }

    /// <summary>The nodes and behaviours of that type that are on the screen now.</summary>
    public IEnumerable<T> All<T>(Node? within = null) where T : class =>
        OnScreen(within ?? Stage, node => node.Get<T>() is not null).SelectMany(node => node.Behaviours.Prepend<object>(node)).OfType<T>();

    /// <summary>Waits for such a thing to be on the screen; of several, gives the first in the tree.</summary>
    public T Find<T>(Func<T, bool>? where = null, double seconds = Patience) where T : class
    {
        T? found = null;
        RunUntil(() => (found = All<T>().FirstOrDefault(item => where?.Invoke(item) ?? true)) is not null, seconds, $"a {typeof(T).Name}");
        return found!;
    }

    public bool Shows(string text) => Aside(() => Texts.Any(shown => shown.Contains(text)));

    /// <summary>Waits for a label that contains the text.</summary>
    public void Sees(string text, double seconds = Patience) => RunUntil(() => Shows(text), seconds, $"\"{text}\"");

    /// <summary>Waits until no label contains the text.</summary>
    public void NoLongerSees(string text, double seconds = Patience) => RunUntil(() => !Shows(text), seconds, $"\"{text}\" to go");

    /// <summary>Taps the control that bears exactly that text or that node name, as soon as it can be tapped.</summary>
    public void Tap(string textOrName) => TapAt(Reach(() => Matching(textOrName), $"\"{textOrName}\""));

    public void Tap(Node node) => TapAt(Reach(() => [node], $"{node}"));

    public void Tap<T>(Func<T, bool>? where = null) where T : Node =>
        TapAt(Reach(() => All<T>().Where(node => where?.Invoke(node) ?? true), $"a {typeof(T).Name}"));

    /// <summary>Two clicks on the same spot, a frame apart, whatever the first one changes.</summary>
    public void DoubleTap(string textOrName) => TapAt(Reach(() => Matching(textOrName), $"\"{textOrName}\""), times: 2);

    public void DoubleTap(Node node) => TapAt(Reach(() => [node], $"{node}"), times: 2);

    /// <summary>
    /// Taps once, as a player does who clicks the control that bears the text as soon as it is switched on and has been on the
    /// screen for <see cref="Pressable.SettleSeconds"/>, a frame later; whether the click is taken is for the test to see. Of several,
    /// the one drawn last.
    /// </summary>
    public void TapOnceInSight(string textOrName)
    {
        var (seenAt, node) = (double.NaN, (Node?)null);
        RunUntil(
            () =>
            {
                node = Aside(() => Matching(textOrName).LastOrDefault());
                seenAt = node is null ? double.NaN : double.IsNaN(seenAt) ? Loop.Time : seenAt;
                return node is not null && Loop.Time >= seenAt + Pressable.SettleSeconds && ControlOf(node) is { Interactable: true };
            },
            Patience, $"\"{textOrName}\" to be switched on in sight");
        Step();
        TapAt(SeenRect(node!).Center);
    }

    public bool CanTap(string textOrName) => Matching(textOrName).Any(CanTap);

    public bool CanTap(Node node) => TapPoint(node) is not null;

    /// <summary>The node's middle, if a click there reaches a ready handler that is the node, holds it or lies in it.</summary>
    public Vector2? TapPoint(Node node) => Sight.TapPoint(Stage, node);

    public void TapAt(Vector2 point, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Stage.Input.PointerMove(point);
            Stage.Input.PointerDown(point);
            Stage.Input.PointerUp(point);
            Step();
        }
        Stage.Input.PointerLeave();
    }

    /// <summary>Drags from the middle of a node, y up, and lets go while still moving.</summary>
    public void Drag(Node node, Vector2 by, double seconds = 0.25) => Drag(SeenRect(node).Center, by, seconds);

    public void Drag(Vector2 from, Vector2 by, double seconds = 0.25)
    {
        Stage.Input.PointerMove(from);
        Stage.Input.PointerDown(from);
        var frames = Math.Max((int)(seconds / FrameSeconds), 1);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Stage.Input.PointerMove(from + by * frame / frames);
        }
        Stage.Input.PointerUp(from + by);
        Stage.Input.PointerLeave();
        Step();
    }

    /// <summary>Turns the wheel over a node, positive notches towards the top of a list, and lets the list come to rest.</summary>
    public void Scroll(Node over, float notches)
    {
        Stage.Input.PointerMove(SeenRect(over).Center);
        Stage.Input.Wheel(new Vector2(0, notches));
        Stage.Input.PointerLeave();
        Pass(0.5);
    }

    public void Type(string text)
    {
        Stage.Input.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Stage.Input.Press(key);
        Step();
    }

    public void Back()
    {
        Stage.Input.Back();
        Step();
    }

    /// <summary>The screen as the window would show it.</summary>
    public SKBitmap Capture(float pixelScale = 0.5f)
    {
        var size = Stage.CanvasSize * pixelScale;
        var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);
        Stage.Present(canvas, pixelScale);
        return bitmap;
    }

    /// <summary>Writes the screen to <see cref="ScreenshotFolder"/> and gives the file's path.</summary>
    public string Screenshot(string name, float pixelScale = 0.5f)
    {
        // A picture that is shown larger than it was decoded turns sharp a frame after its first drawing.
        Capture(pixelScale).Dispose();
        Step();
        return Save(name, pixelScale);
    }

    public override TestFailure Failure(string message) =>
        base.Failure($"{message}\nOn the screen: {string.Join(" | ", Texts)}\nScreenshot: {Save("failed-" + _testName)}");

    protected override void OnClosing()
    {
        AppDomain.CurrentDomain.FirstChanceException -= NoteFailedAssertion;
        if (_hasFailed)
            Save("failed-" + _testName);
    }

    private List<Node> OnScreen(Node root, Func<Node, bool> where) => Aside(() => Sight.Find(root, where));

    private static Pressable? ControlOf(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above is Pressable control)
                return control;
        }
        return null;
    }

    private static Rect SeenRect(Node node) => Sight.SeenRect(node);

    private string Save(string name, float pixelScale = 0.5f)
    {
        using var bitmap = Capture(pixelScale);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(Directory.CreateDirectory(ScreenshotFolder).FullName, name + ".png");
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    private IEnumerable<Node> Matching(string textOrName) =>
        OnScreen(Stage, node => node.Name == textOrName || (node as Label)?.PlainText == textOrName);

    /// <summary>Waits until one of the nodes can be tapped and has stopped moving.</summary>
    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? point = null;
        RunUntil(
            () =>
            {
                var before = point;
                point = Aside(() => candidates().Select(TapPoint).LastOrDefault(found => found is not null));
                return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
            },
            Patience, $"{what} to be tappable");
        return point!.Value;
    }

    private void NoteFailedAssertion(object? sender, FirstChanceExceptionEventArgs thrown) =>
        _hasFailed |= GameLoop.CurrentOrNull == Loop && thrown.Exception.GetType().Namespace == "Xunit.Sdk";
}
