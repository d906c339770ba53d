/*
 * Edits one line of text and scrolls it sideways to keep the caret in view. Typing, pasting and
 * deleting go through Replace, which assigns Text; the setter drops the shaped text and the block,
 * moves the caret and then raises Changed. Both caches are made again on demand, when an offset is
 * needed or at the next drawing. The caret is a UTF-16 index into Text, while steps and length
 * limits count whole graphemes.
 */
using System.Globalization;
using SkiaSharp;

namespace Brindlecove.Engine.Text;

/// <summary>One editable line. It draws only its text and caret: put it in a <see cref="Box"/> for a frame.</summary>
public class TextField(TextStyle style) : Node, IKeyboardHandler, IClickHandler
{
    private const float CaretWidth = 4;
    private const double BlinkSeconds = 0.53;

    private ShapedText? _shaped;
    private TextBlock? _block;
    private int _caret;
    /// <summary>
    /// The selection is all or nothing. While it is set the caret stands at the end of the text,
    /// and every MoveCaret clears it.
    /// </summary>
    private bool _isAllSelected;
    private double _blinkStart;
    private float _scroll;

    /// <summary>Raised for every change of <see cref="Text"/>, from the keyboard or from code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action? Submitted;

    public string Text
    {
        get;
        set
        {
            // An equal value raises no event, so a listener that assigns the same text again does
            // not loop.
            if (field == value)
                return;
            field = value;
            Reshape();
            // The old caret could lie beyond a shorter text, so it moves before listeners run.
            MoveCaret(value.Length);
            Changed?.Invoke(value);
        }
    } = "";

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = "";

    /// <summary>The most characters that can be typed or pasted; an emoji counts as one.</summary>
    public int MaxLength { get; set; } = 256;

    /// <summary>The colour of the caret and the selection.</summary>
    public Color Accent { get; set => SetVisual(ref field, value); } = style.Color;

    public bool IsFocused => Loop.Stage.Input.Focused == this;

    private bool ShowsCaret { get; set => SetVisual(ref field, value); }

    private float LineHeight => style.Size * style.LineHeight;

    private ShapedText Shaped => _shaped ??= Shape();

    private int PreviousStop => CaretStops.LastOrDefault(stop => stop < _caret);

    private int NextStop => CaretStops.FirstOrDefault(stop => stop > _caret, _caret);

    /// <summary>
    /// The start of each grapheme and the end of the text: an "a" followed by a two-unit emoji
    /// gives 0, 1 and 3. Empty text still gives 0, so a click always finds a stop.
    /// </summary>
    private int[] CaretStops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    /// <summary>Takes the keyboard and selects the text, so that typing replaces it.</summary>
    public void Focus()
    {
        // Focus comes first, because a focus change reported during this assignment would clear a
        // selection made earlier.
        Loop.Stage.Input.Focused = this;
        SelectAll();
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        Loop.Stage.Input.Focused = this;
        // Undoes the shift that Draw applies, using the scroll of the last drawing.
        var x = ToLocal(pointer.Position).X - Padding.Left + _scroll;
        MoveCaret(CaretStops.MinBy(stop => Math.Abs(OffsetOf(stop) - x)));
    }

    void IKeyboardHandler.OnFocusChanged(bool isFocused) => MoveCaret(_caret);

    void IKeyboardHandler.OnText(string text) => Replace(_caret, _caret, text);

    void IKeyboardHandler.OnKey(Key key)
    {
        switch (key)
        {
            case Key.Enter:
                Submitted?.Invoke();
                break;
            case Key.Backspace:
                // At the start of the text PreviousStop is 0, so the range is empty and nothing
                // changes. With all selected, Replace ignores the range and clears the text.
                Replace(PreviousStop, _caret, "");
                break;
            case Key.Delete:
                Replace(_caret, NextStop, "");
                break;
            case Key.Left or Key.Home:
                MoveCaret(key == Key.Home || _isAllSelected ? 0 : PreviousStop);
                break;
            case Key.Right or Key.End:
                MoveCaret(key == Key.End ? Text.Length : NextStop);
                break;
            case Key.SelectAll:
                SelectAll();
                break;
            case Key.Copy or Key.Cut when _isAllSelected:
                Clipboard.Text = Text;
                // For Copy this assigns the same text, which the setter ignores, so the selection
                // stays.
                Text = key == Key.Cut ? "" : Text;
                break;
            case Key.Paste:
                Replace(_caret, _caret, Clipboard.Text.Trim());
                break;
        }
    }

    /// <summary>
    /// The caret shows in the first half of each blink cycle: 0.3 s after a move it is visible,
    /// after 0.8 s hidden, after 1.1 s visible again.
    /// </summary>
    protected override void OnUpdate(float deltaTime) =>
        ShowsCaret = IsFocused && !_isAllSelected && Loop.HasFocus && (Loop.Time - _blinkStart) / BlinkSeconds % 2 < 1;

    protected override void OnDestroy() => Reshape();

    protected override Vector2 MeasureContent(Vector2 room) => new(float.IsFinite(room.X) ? room.X : 0, LineHeight);

    protected override void Draw(SKCanvas canvas)
    {
        var width = Math.Max(Size.X - Padding.Size.X - CaretWidth, 0);
        var caret = OffsetOf(_caret);
        // Keeps the caret inside the view and leaves no gap after the text once it gets shorter.
        // With text 300 wide, a view of 100 and the caret at the end, a scroll of 0 becomes 200;
        // moving the caret to the start brings it back to 0.
        _scroll = Math.Clamp(Math.Min(_scroll, OffsetOf(Text.Length) - width), Math.Max(caret - width, 0), Math.Max(caret, 0));
        // With unlimited width the line does not wrap, and the block stays usable when the field
        // is resized.
        _block ??= new TextBlock(Shaped, style.Size, LineHeight, float.PositiveInfinity, maxLines: 1);
        var line = SKRect.Create(Padding.Left - _scroll, Padding.Top + (Size.Y - Padding.Size.Y - LineHeight) / 2, width, LineHeight);

        canvas.Save();
        canvas.ClipRect(new SKRect(Padding.Left, 0, Size.X - Padding.Right, Size.Y));
        if (_isAllSelected)
            canvas.DrawRect(line with { Right = line.Left + caret }, Paints.Plain(Accent.WithAlpha(0.4f)));
        _block.Draw(canvas, line, TextAlign.Left, Text == "" ? style.Color.WithAlpha(0.4f) : style.Color, strikethrough: false);
        if (ShowsCaret)
            canvas.DrawRect(line.Left + caret, line.Top, CaretWidth, LineHeight, Paints.Plain(Accent));
        canvas.Restore();
    }

    private float OffsetOf(int index) => Shaped.OffsetOf(index) * style.Size;

    private void Replace(int start, int end, string typed)
    {
        var (before, after) = _isAllSelected ? ("", "") : (Text[..start], Text[end..]);
        // Line endings become spaces before control characters are dropped; the other way round,
        // the words on either side would run together.
        var line = new StringInfo(string.Concat(typed.ReplaceLineEndings(" ").Where(character => !char.IsControl(character))));
        // At the limit the count is zero or less, so nothing is added, but the replaced range is
        // still removed.
        var count = Math.Min(line.LengthInTextElements, MaxLength - new StringInfo(before + after).LengthInTextElements);
        if (count > 0)
            before += line.SubstringByTextElements(0, count);
        Text = before + after;

        // A listener may have changed the text again.
        MoveCaret(Math.Min(before.Length, Text.Length));
    }

    private void SelectAll()
    {
        // MoveCaret clears the flag, so it has to run before the flag is set.
        MoveCaret(Text.Length);
        _isAllSelected = Text != "";
    }

    private void MoveCaret(int index)
    {
        (_caret, _isAllSelected, _blinkStart) = (index, false, Loop.Time);
        Redraw();
    }

    private ShapedText Shape()
    {
        // Literal text keeps glyph indices equal to indices in Text, which the caret offsets rely
        // on. While the placeholder shows, the caret is at 0 and its offset is 0 too.
        var shaped = new ShapedText(RichText.Literal(Text == "" ? Placeholder : Text), Fonts.Current, style.Bold);
        shaped.DecodePictures(this);
        return shaped;
    }

    private void Reshape()
    {
        _block?.Dispose();
        (_block, _shaped) = (null, null);
        Redraw();
    }
}
