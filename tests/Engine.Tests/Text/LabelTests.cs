/*
 * Tests how labels wrap, read tags, draw emoji, shrink and find links. Most tests make a TestLoop
 * and pass a label to Show, which lays it out at the top left and steps a frame. What was drawn is
 * then read in one of two ways: Drawn gives a bitmap of 400 by 100, which Inked and InkOf measure,
 * and SvgOf gives SVG, where letters and pictures are separate elements. Tests that need another
 * emoji font set the static Fonts.Current after making their TestLoop.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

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
        var label = Show(game, new Label(text, Style) { MaxWidth = width, MaxLines = maxLines });

        // The expected lines are parted by "|", so no case can have that character in its text. An
        // empty part stands for an empty line, and a width of 1 still puts one grapheme on each
        // line.
        Assert.Equal(lines.Split('|'), label.Lines);
        // A line of this style is 52 high, so two lines make 104.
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

        // A tag with a bad value stays as text, yet its closing tag is taken out:
        // "<color=nope>x</color>" becomes "<color=nope>x".
        Assert.Equal(plain, new Label(text, Style).PlainText);
        Assert.Equal(text, new Label(text, Style).AsLiteral().PlainText);
    }

    [Theory]
    [InlineData("AVAfine", "AVAf<alpha=#00>ine")]
    [InlineData("😊👍🏽", "😊<alpha=#00>👍🏽")]
    public void Hidden_letters_keep_their_room(string text, string halfHidden)
    {
        using var game = new TestLoop();
        var label = Show(game, new Label(text, Style));
        // Both are measured while all is visible, because the same label is changed next.
        var (size, ink) = (label.Size, Inked(game).Count);

        label.Text = halfHidden;
        game.Step();

        // Letters differ in how much ink they have, so the share left is only a range, while the
        // size must match exactly. The tag parts the f from the i, so a change in how those two
        // are shaped together would show in the size.
        Assert.InRange(Inked(game).Count, ink * 0.4, ink * 0.8);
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
        Show(game, new Label(text, Style));

        // One matching pixel is enough, since smoothed edges blend into the background. The three
        // channel differences together must stay under 60. In the second case the closing tag ends
        // only the inner red, so the letter is green.
        Assert.Contains(Inked(game), pixel => Math.Abs(pixel.Red - red) + Math.Abs(pixel.Green - green) + Math.Abs(pixel.Blue - blue) < 60);
    }

    [Fact]
    public void Emoji_are_drawn_from_the_fonts_own_pictures_not_by_the_systems_text_drawing()
    {
        using var game = new TestLoop();
        Show(game, new Label("a😂❤️👍", Style));

        var drawing = SvgOf(game);

        // Each of the three emoji must be an image, and the only text element left must hold the
        // "a".
        Assert.Equal(3, Regex.Count(drawing, "<image"));
        Assert.Equal("a", Assert.Single(Regex.Matches(drawing, "<text[^>]*>([^<]*)</text>")).Groups[1].Value.Trim());
    }

    [Fact]
    public void A_scene_waits_for_its_emoji_as_long_in_every_game_of_the_process_though_they_are_decoded_once()
    {
        // A face of its own, whose pictures no earlier test has decoded.
        using var folder = new TempFolder();
        // The extra byte at the end makes the file's content differ from the shipped font while
        // leaving its tables where they were.
        File.WriteAllBytes(folder["emoji.ttf"], [.. Repository.ReadAsset(Fonts.EmojiKey), 0]);
        var fonts = TestFonts.Shared with { Emoji = Typeface.Read(folder["emoji.ttf"]) };

        // The first call has the pictures to decode and the second finds them decoded, yet both
        // must take the same number of frames.
        Assert.Equal(FramesToShow(), FramesToShow());

        long FramesToShow()
        {
            using var game = new TestLoop();
            Fonts.Current = fonts;
            game.Stage.Scenes.Register("Fox", () => [new Label("🦊 🦉", Style)]);
            // Counts from just before the scene opens, so frames spent on setting up the loop are
            // left out.
            var start = game.Loop.Frame;
            game.Run(game.Stage.Scenes.Open("Fox"));
            return game.Loop.Frame - start;
        }
    }

    [Theory]
    [InlineData(DamagedFont.Damage.CutShort)]
    [InlineData(DamagedFont.Damage.PicturesElsewhere)]
    [InlineData(DamagedFont.Damage.PicturesOversized)]
    public void An_emoji_font_with_damaged_pictures_or_picture_locations_draws_its_text_without_the_pictures_and_says_so_once(DamagedFont.Damage damage)
    {
        using var folder = new TempFolder();
        using var game = new TestLoop();
        // The sound font gives the size to compare with. This label is destroyed so that its
        // picture can't turn up in the drawing checked at the end.
        var sound = Show(game, new Label("Hi 😊", Style));
        var whole = sound.Size;
        sound.Destroy();
        Fonts.Current = TestFonts.Shared with { Emoji = Typeface.Read(DamagedFont.Write(folder.Path, damage)) };

        var label = Show(game, new Label("Hi 😊", Style));
        // The background work must end before the step, so that its outcome is known when the
        // frame is made.
        game.FinishBackgroundJobs();
        game.Step();
        var size = label.Size;
        // The changed text and the second label ask for the emoji again, which gives a repeated
        // message the chance to appear in the log.
        label.Text = "Hi 😊 😊";
        Show(game, new Label("😊", Style));
        game.FinishBackgroundJobs();
        game.Step();

        game.ExpectError("is damaged");
        Assert.Single(game.Log, line => line.Text.Contains("is damaged"));
        // The missing picture keeps its room, so the text is laid out as with the sound font.
        Assert.Equal(whole, size);
        var drawing = SvgOf(game);
        Assert.DoesNotContain("<image", drawing);
        Assert.Contains("Hi", Regex.Matches(drawing, "<text[^>]*>([^<]*)</text>").Select(text => text.Groups[1].Value.Trim()));
    }

    [Theory]
    [InlineData("😂", 20)]
    [InlineData("😂", 40)]
    [InlineData("😂", 50)]
    [InlineData("👍🏽", 36)]
    [InlineData("❤️", 48)]
    [InlineData("🇫🇷", 30)]
    public void Emoji_are_the_fonts_own_pictures_scaled_to_the_text_and_standing_on_its_baseline(string emoji, float size)
    {
        // Draws the emoji through a label, then builds a reference from the font's own drawing,
        // and compares the two by their middle and amount of ink.
        var style = new TextStyle(size, Color.White);
        var baseline = BaselineOf(style);
        var drawn = InkOf(style, emoji);

        // At the size of its pictures the font's own rasteriser draws them pixel for pixel, so scaling that drawing gives the truth.
        const float PictureSize = 72;
        using var face = SKTypeface.FromFile(Path.Combine(Repository.Content, Fonts.EmojiKey));
        using var font = new SKFont(face, PictureSize);
        using var shaper = new SKShaper(face);
        using var strike = SKSurface.Create(new SKImageInfo(200, 200));
        // The baseline lies at y = 100 in this surface, which leaves room above and below it.
        strike.Canvas.DrawShapedText(shaper, emoji, 0, 100, SKTextAlign.Left, font, new SKPaint());
        using var picture = strike.Snapshot();

        using var reference = new SKBitmap(400, 100);
        using (var canvas = new SKCanvas(reference))
        {
            canvas.Clear(SKColors.Black);
            // Moving to the baseline, scaling, and drawing 100 higher puts the picture's own
            // baseline on the label's. For size 36 the scale is 0.5.
            canvas.Translate(0, baseline);
            canvas.Scale(size / PictureSize);
            canvas.DrawImage(picture, 0, -100, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        var expected = InkOf(reference);
        // The middle may be off by a quarter of a pixel, and the amount of ink by 2 percent, to
        // allow for different smoothing.
        Assert.True(Vector2.Distance(drawn.Middle, expected.Middle) < 0.25f, $"The middle is at {drawn.Middle}, not at {expected.Middle}.");
        Assert.InRange(drawn.Amount, expected.Amount * 0.98, expected.Amount * 1.02);
    }

    [Fact]
    public void A_shrinking_caption_stays_whole_on_one_line_until_it_would_be_unreadable()
    {
        using var game = new TestLoop();
        var label = Show(game, new Label("Восстановить покупки", Style) { MaxWidth = 300 }.Shrinking());
        Assert.Equal(["Восстановить покупки"], label.Lines);
        // The text has shrunk to just fill the greatest width, where at full size it would be
        // wider.
        Assert.Equal(300, label.Size.X, 0.5);

        label.MaxWidth = 150;
        // The lines are read straight after the width changes, with no step between, so the layout
        // is brought up to date by hand.
        label.UpdateLayout();

        Assert.EndsWith("…", Assert.Single(label.Lines));
    }

    [Fact]
    public void A_link_is_found_on_each_of_its_lines_and_nowhere_else()
    {
        using var game = new TestLoop();
        var label = Show(game, new Label("Please read the <link=privacy>privacy policy</link>", Style) { Width = 460 }.Centered());
        // In this rectangle y grows upwards, so Top - 26 is the middle of the first line and Y +
        // 26 that of the second, each line being 52 high. The link runs from the right end of the
        // first line to the centred second line; the left points meet ordinary text and an empty
        // margin.
        var box = label.WorldRect;

        Assert.Equal("privacy", label.LinkAt(new Vector2(box.Right - 60, box.Top - 26)));
        Assert.Equal("privacy", label.LinkAt(new Vector2(box.Center.X, box.Y + 26)));
        Assert.Null(label.LinkAt(new Vector2(box.X + 60, box.Top - 26)));
        Assert.Null(label.LinkAt(new Vector2(box.X + 60, box.Y + 26)));
    }

    /// <summary>Lays the label out, and lets the pictures of its emoji be decoded.</summary>
    private static Label Show(TestLoop game, Label label)
    {
        label.At(Anchor.TopLeft).AddedTo(game.Stage.Persistent).UpdateLayout();
        game.Step();
        return label;
    }

    private static List<SKColor> Inked(TestLoop game)
    {
        using var bitmap = Drawn(game);
        // Ink is any pixel that isn't opaque black, so this relies on the stage's empty background
        // being drawn as exactly that.
        return [.. bitmap.Pixels.Where(pixel => pixel != SKColors.Black)];
    }

    /// <summary>Where a label puts its baseline: the font's own rasteriser puts a letter there as the label does.</summary>
    private static float BaselineOf(TextStyle style)
    {
        using var face = SKTypeface.FromFile(Path.Combine(Repository.Content, Fonts.RegularKey));
        using var font = new SKFont(face, style.Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        using var letter = new SKBitmap(400, 100);
        using (var canvas = new SKCanvas(letter))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawText("H", 0, 80, SKTextAlign.Left, font, new SKPaint { Color = SKColors.White, IsAntialias = true });
        }

        // Half the letter's height, in effect: with the reference's middle at y = 66, the baseline
        // is 14 below it. A label whose H has its middle at 24 then has its baseline at 38.
        var aboveBaseline = 80 - InkOf(letter).Middle.Y;
        return InkOf(style, "H").Middle.Y + aboveBaseline;
    }

    private static Ink InkOf(TextStyle style, string text)
    {
        using var game = new TestLoop();
        Show(game, new Label(text, style));
        using var bitmap = Drawn(game);
        return InkOf(bitmap);
    }

    /// <summary>The middle of a drawing, weighed by brightness, and how much of it there is.</summary>
    private static Ink InkOf(SKBitmap bitmap)
    {
        var (amount, moment) = (0d, Vector2.Zero);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                // The strongest channel counts, so pure red weighs as much as white and coloured
                // emoji aren't taken for faint ones.
                var brightness = Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) / 255f;
                amount += brightness;
                // Half is added to weigh each pixel at its centre, not its corner.
                moment += brightness * new Vector2(x + 0.5f, y + 0.5f);
            }
        }

        // A wholly black bitmap divides zero by zero, and the middle that gives fails any
        // comparison of distance.
        return new Ink(moment / (float)amount, amount);
    }

    private static string SvgOf(TestLoop game)
    {
        using var svg = new MemoryStream();
        // The canvas must be disposed of before the stream is read, because the SVG is only
        // complete then.
        using (var canvas = SKSvgCanvas.Create(SKRect.Create(400, 100), svg))
            game.Stage.Present(canvas, 1);
        return Encoding.UTF8.GetString(svg.ToArray());
    }

    private static SKBitmap Drawn(TestLoop game)
    {
        // The caller owns this bitmap and must dispose of it.
        var bitmap = new SKBitmap(400, 100);
        using var canvas = new SKCanvas(bitmap);
        game.Stage.Present(canvas, 1);
        return bitmap;
    }

    private readonly record struct Ink(Vector2 Middle, double Amount);
}
