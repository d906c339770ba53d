using SkiaSharp;

namespace Brindlecove.Engine.Tests.Text;

public sealed class LabelTests
{
    private static readonly TextStyle Style = new(40, Color.White);

    [Theory]
    [InlineData("one two three four", 200, null, "one two|three four")]
    [InlineData("Привет, как дела?", 240, null, "Привет, как|дела?")]
    [InlineData("first\n\nthird\r\nfourth", 900, null, "first||third|fourth")]
    [InlineData("a well-known name", 200, null, "a well-|known|name")]
    [InlineData("mmmmmmm", 110, null, "mmm|mmm|m")]
    [InlineData("ab", 1, null, "a|b")]
    [InlineData("👨‍👩‍👧👍🏽❤️1️⃣🇫🇷", 110, null, "👨‍👩‍👧👍🏽|❤️1️⃣|🇫🇷")]
    [InlineData("pay <sprite name=gem> 150", 160, null, "pay|150")]
    [InlineData("one two three four five", 200, 2, "one two|three fou…")]
    [InlineData("one\ntwo", 900, 1, "one…")]
    [InlineData("one two", 200, 1, "one two")]
    public void Text_wraps_between_words_and_never_inside_a_grapheme(string text, float width, int? maxLines, string lines)
    {
        using var game = new TestLoop();
        var label = Show(new Label(text, Style) { MaxWidth = width, MaxLines = maxLines });

        Assert.Equal(lines.Split('|'), label.Lines);
        Assert.Equal(label.Lines.Count * 52, label.Size.Y, 0.01);
    }

    [Theory]
    [InlineData("<color=#F88836>Hi</color> <b>you</b>", "Hi you")]
    [InlineData("<sprite name=Gem> 15", "15")]
    [InlineData("<link=\"https://example.org/?a=b\">terms</link>", "terms")]
    [InlineData("I <3 you, 1 < 2 > 0", "I <3 you, 1 < 2 > 0")]
    [InlineData("<sigh> <color=nope>x</color> <alpha=#0>", "<sigh> <color=nope>x <alpha=#0>")]
    public void Only_real_tags_are_taken_out_and_none_from_a_literal_label(string text, string plain)
    {
        using var game = new TestLoop();

        Assert.Equal(plain, new Label(text, Style).PlainText);
        Assert.Equal(text, new Label(text, Style).AsLiteral().PlainText);
    }

    [Fact]
    public void Hidden_letters_keep_their_room()
    {
        using var game = new TestLoop();
        var label = Show(new Label("AVAfine", Style));
        var (size, ink) = (label.Size, Ink(game).Count);

        label.Text = "AVAf<alpha=#00>ine";

        Assert.InRange(Ink(game).Count, ink * 0.4, ink * 0.8);
        Assert.Equal(size, label.Size);
    }

    [Theory]
    [InlineData("<color=#FF0000>M</color>", 255, 0, 0)]
    [InlineData("<color=#00FF00><color=#FF0000></color>M", 0, 255, 0)]
    [InlineData("😊", 255, 210, 50)]
    [InlineData("<sprite name=Gem>", 70, 170, 240)]
    public void Tags_emoji_and_sprites_are_drawn_in_their_colours(string text, int red, int green, int blue)
    {
        using var game = new TestLoop();
        Show(new Label(text, Style));

        Assert.Contains(Ink(game), pixel => Math.Abs(pixel.Red - red) + Math.Abs(pixel.Green - green) + Math.Abs(pixel.Blue - blue) < 60);
    }

    [Fact]
    public void A_shrinking_caption_stays_whole_on_one_line_until_it_would_be_unreadable()
    {
        using var game = new TestLoop();
        var label = Show(new Label("Восстановить покупки", Style) { MaxWidth = 300 }.Shrinking());
        Assert.Equal(["Восстановить покупки"], label.Lines);
        Assert.Equal(300, label.Size.X, 0.5);

        label.MaxWidth = 150;
        label.UpdateLayout();

        Assert.EndsWith("…", Assert.Single(label.Lines));
    }

    [Fact]
    public void A_link_is_found_on_each_of_its_lines_and_nowhere_else()
    {
        using var game = new TestLoop();
        var label = Show(new Label("Please read the <link=privacy>privacy policy</link>", Style) { Width = 460 }.Centered());
        var box = label.WorldRect;

        Assert.Equal("privacy", label.LinkAt(new Vector2(box.Right - 60, box.Top - 26)));
        Assert.Equal("privacy", label.LinkAt(new Vector2(box.Center.X, box.Y + 26)));
        Assert.Null(label.LinkAt(new Vector2(box.X + 60, box.Top - 26)));
        Assert.Null(label.LinkAt(new Vector2(box.X + 60, box.Y + 26)));
    }

    private static Label Show(Label label)
    {
        label.At(Anchor.TopLeft).AddedTo(Stage.Current.Persistent).UpdateLayout();
        return label;
    }

    private static List<SKColor> Ink(TestLoop game)
    {
        using var bitmap = new SKBitmap(400, 100);
        using var canvas = new SKCanvas(bitmap);
        game.Stage.Present(canvas, 1);
        return [.. bitmap.Pixels.Where(pixel => pixel != SKColors.Black)];
    }
}
