/*
 * Builds a chat screen with a header, a scrolling history and two answer buttons, as a sample for
 * tests. The constructor fills a column with repeated messages from Exchange, wraps it in the
 * ScrollView kept as History, and stacks that between Header and the answers. Pressing an answer
 * adds a bubble made by Mine to the content of History, so the screen changes itself without
 * outside code. The bubbles, discs and icons come from small helpers that return new nodes on each
 * call.
 */
using SkiaSharp;

namespace Brindlecove.Engine.Tests;

/// <summary>A chat screen made of the engine's own parts alone.</summary>
internal sealed class SampleChat : Box
{
    private static readonly Color Surface = Color.Hex(0x221A36);
    private static readonly Color Raised = Color.Hex(0x302548);
    private static readonly Color Muted = Color.Hex(0xA99BC4);
    private static readonly Color Pink = Color.Hex(0xFF5C8A);
    private static readonly Color Violet = Color.Hex(0x7C5CFF);
    private static readonly Color Green = Color.Hex(0x5FE0A8);
    private static readonly Brush Sunset = Brush.Horizontal(Pink, Color.Hex(0xFF8A5C));
    private static readonly TextStyle Body = new(38, Color.Hex(0xF6F1FF));
    private static readonly TextStyle Strong = Body with { Bold = true };
    private static readonly TextStyle Small = new(30, Muted);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the icons and pictures are ready
    /// when it builds the header and messages. Icon throws for a name this dictionary lacks.
    /// </summary>
    private readonly Dictionary<string, string> _icons = Repository.ReadRecord<Dictionary<string, string>>("ui/icons.json");
    private readonly Sprite _avatar = Sprite.Decode(Repository.ReadAsset("stories/mira/avatar.preview.webp"));
    private readonly Sprite _photo = Sprite.Decode(Repository.ReadAsset("ui/title.webp"));

    /// <param name="exchanges">How many times the same five messages are repeated.</param>
    public SampleChat(int exchanges) : base(Color.Hex(0x161024))
    {
        // Exchange is called anew for each repeat, so no node is added twice. Three exchanges give
        // 15 messages, and zero gives an empty history.
        var messages = new Column(gap: 20) { Enumerable.Range(0, exchanges).SelectMany(_ => Exchange()) };
        History = new ScrollView(messages.Padded((48, 32)).ItemsAt(Anchor.Left)) { IsAnchoredAtBottom = true };
        Add(new Column
        {
            Header(),
            History.Growing(),
            new Box(Surface, (48, 48, 0, 0))
            {
                new Column(gap: 24)
                {
                    // The first answer gets a plain fill with an outline, the second a gradient
                    // and a price.
                    Answer("Tell me about the lighthouse.", Body).Set(answer => (answer.Fill, answer.Outline) = (Raised, new(Violet, 4))),
                    Answer("I would climb every step to see it.", Strong, "<sprite name=gem> 15").Set(answer => answer.Fill = Sunset),
                },
            }.Padded((48, 40, 48, 48)),
        });
    }

    public ScrollView History { get; }

    /// <summary>
    /// The one small corner of 12 sets the speaker's side; Mine moves it to the neighbouring
    /// corner.
    /// </summary>
    private static Box Theirs(Node content) =>
        new Box(Raised, (44, 44, 44, 12)) { content }.Padded((36, 24)).Set(box => box.MaxWidth = 820);

    /// <summary>
    /// Starts from Theirs to share its padding and its greatest width of 820, then replaces the
    /// corners, side and fill.
    /// </summary>
    private static Box Mine(string text) =>
        Theirs(new Label(text, Body)).Rounded((44, 44, 12, 44)).At(Anchor.Right).Set(box => box.Fill = Violet);

    /// <summary>
    /// The handler reads History when pressed, not when the button is made. It adds only the text,
    /// without the price, and each press adds another bubble.
    /// </summary>
    private Button Answer(string text, TextStyle style, string price = "") =>
        new Button(() => History.Content.Add(Mine(text)))
        {
            new Row { new Label(text, style).Growing(), new Label(price, style) },
        }.Tall(120).Padded((40, 0)).Rounded(44);

    /// <summary>
    /// The slider's value of 0.6 and the label "60%" are set separately, so change them together.
    /// </summary>
    private Box Header() => new Box(Surface)
    {
        new Column(gap: 40)
        {
            new Row(gap: 24)
            {
                Icon("caret-left", Body.Color, 56),
                new Picture(_avatar, Fit.Cover).Sized(112).Rounded(Corners.Round),
                new Column { new Label("Mira", Strong with { Size = 44 }), new Label("Online", Small).Colored(Green) }.Growing(),
                new Box(Raised, Corners.Round)
                {
                    new Row(gap: 16) { new Label("<sprite name=gem> 120", Strong), Disc("plus", 56) },
                }.Padded((28, 16, 16, 16)),
            },
            new Row(gap: 20)
            {
                Icon("heart-fill", Pink, 44),
                new Slider(Raised, Sunset) { Value = 0.6f }.Tall(16).Growing(),
                new Label("60%", Small),
            },
        },
    }.Padded((48, 32, 48, 20));

    /// <summary>
    /// One call gives five messages: three kinds of text bubble, a blurred picture with a lock and
    /// price over it, and a voice message. The picture's sprite is shared between repeats, but its
    /// node is not.
    /// </summary>
    private Node[] Exchange() =>
    [
        Theirs(new Label("You are not the harbour master, are you?", Body)),
        Mine("Afraid not. Is it an emergency? 😊"),
        Theirs(new Label("Only if you count this sunset. The whole bay has turned the colour of a peach.", Body)),
        new Picture(_photo, Fit.Cover) { Blur = 24 }.Sized(600, 440).Rounded(48).Holding(new Box(Raised, Corners.Round)
        {
            new Row(gap: 16) { Icon("lock-fill", Body.Color, 40), new Label("<sprite name=gem> 10", Strong) },
        }.Padded((40, 20)).At(Anchor.Center)),
        Theirs(new Row(gap: 24) { Disc("play-fill", 80), Waveform(), new Label("0:07", Small) }),
    ];

    /// <summary>
    /// Heights look irregular but are the same on each run: the remainder is taken before 12 is
    /// added, so bar 0 is 12 high, bar 1 is 49, bar 2 is 42, and none exceeds 55. The first nine
    /// bars are pink, as if already played.
    /// </summary>
    private static Row Waveform() => new(gap: 6)
    {
        Enumerable.Range(0, 26).Select(bar => new Box(bar < 9 ? Pink : Muted, Corners.Round).Sized(8, 12 + bar * 37 % 44)),
    };

    /// <summary>
    /// The icon takes half the disc's side, so a disc of 56 holds an icon of 28.
    /// </summary>
    private Box Disc(string icon, float size) => new Box(Sunset, Corners.Round) { Icon(icon, Color.White, size / 2) }.Sized(size);

    private Shape Icon(string name, Color color, float size) => new Shape(SKPath.ParseSvgPathData(_icons[name]), 256, color).Sized(size);
}
