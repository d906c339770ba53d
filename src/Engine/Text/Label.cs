using SkiaSharp;

namespace Brindlecove.Engine.Text;

/// <summary>
/// Shows text. It is as wide as its text, wraps at the width that it is offered, and is at least one line high.
/// It reads the tags <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;alpha=#AA&gt;</c> (hidden letters keep their room), <c>&lt;b&gt;</c>,
/// <c>&lt;s&gt;</c>, <c>&lt;link=id&gt;</c> and <c>&lt;sprite name=gem&gt;</c>.
/// </summary>
public class Label(string text, TextStyle style) : Node
{
    private const float SmallestShrink = 0.55f;

    private ShapedText? _shaped;
    private TextBlock? _block;

    public string Text { get; set => SetText(ref field, value); } = text;

    public TextStyle Style
    {
        get;
        set
        {
            if (value with { Color = field.Color } == field)
                SetVisual(ref field, value);
            else
                SetText(ref field, value);
        }
    } = style;

    public Color Color { get => Style.Color; set => Style = Style with { Color = value }; }

    public TextAlign TextAlign { get; set => SetVisual(ref field, value); }

    /// <summary>The last of these lines ends in an ellipsis when more would follow.</summary>
    public int? MaxLines { get; set => SetText(ref field, value); }

    /// <summary>Shows tags as they are written: for names and other text from outside.</summary>
    public bool Literal { get; set => SetText(ref field, value); }

    /// <summary>Keeps to one line by making the letters smaller; what does not fit even then ends in an ellipsis.</summary>
    public bool ShrinkToFit { get; set => SetText(ref field, value); }

    /// <summary>Shown for the sprite tags that bear its name, in place of what the <see cref="Fonts"/> offer.</summary>
    public Sprite? InlineSprite { get; set => SetVisual(ref field, value); }

    /// <summary>The text without its tags and sprites.</summary>
    public string PlainText => WithoutSprites(Source.Characters);

    /// <summary>The lines as of the last layout.</summary>
    public IReadOnlyList<string> Lines => [.. Block.Lines.Select(WithoutSprites)];

    private RichText Source => _shaped?.Source ?? (Literal ? RichText.Literal(Text) : RichText.Parse(Text));

    private TextBlock Block => BlockFor(Math.Max(Size.X - Padding.Size.X, 0));

    private SKRect TextArea
    {
        get
        {
            var room = Size - Padding.Size;
            var top = Padding.Top + (room.Y - Block.Size.Y) / 2;
            return SKRect.Create(Padding.Left, top, room.X, Block.Size.Y);
        }
    }

    /// <summary>The id of the link at a point of the canvas, if there is one.</summary>
    public string? LinkAt(Vector2 point)
    {
        var local = ToLocal(point);
        return Block.Links(TextArea, TextAlign).FirstOrDefault(link => link.Bounds.Contains(local.X, local.Y)).Id;
    }

    public override string ToString() => $"{Name} \"{PlainText}\"";

    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Max(BlockFor(room.X).Size, base.MeasureContent(room));

    protected override void Draw(SKCanvas canvas) =>
        Block.Draw(canvas, TextArea, TextAlign, Style.Color, Style.Strikethrough, InlineSprite);

    protected override void OnDestroy() => DropBlock();

    private static string WithoutSprites(string characters) => characters.Replace($"{RichText.SpritePlace}", "").Trim();

    private TextBlock BlockFor(float width)
    {
        if (_block is not null && _block.Serves(width))
            return _block;

        DropBlock();
        if (_shaped is null)
        {
            _shaped = new ShapedText(Source, Fonts.Current, Style.Bold);
            _shaped.DecodePictures(this);
        }

        var isShrunk = ShrinkToFit && _shaped.Width * Style.Size > width;
        var fontSize = isShrunk ? Math.Max(width / _shaped.Width, Style.Size * SmallestShrink) : Style.Size;
        return _block = new TextBlock(_shaped, fontSize, Style.Size * Style.LineHeight, width, ShrinkToFit ? 1 : MaxLines ?? int.MaxValue);
    }

    private void SetText<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        (storage, _shaped) = (value, null);
        DropBlock();
        InvalidateLayout();
    }

    private void DropBlock()
    {
        _block?.Dispose();
        _block = null;
    }
}
