/*
 * Checks that redrawing only what changed on a kept bitmap leaves the same pixels as drawing the
 * whole stage. The constructor shows one scene, and xUnit makes a new instance for each case, so a
 * change to a node never reaches another case. Each test first calls Present, which gives the
 * bitmap a full frame to build on, and then steps the game and calls PresentChanges. The rectangle
 * that call returns tells how much was redrawn, while Capture gives the whole picture to compare
 * with.
 */
using SkiaSharp;

namespace Brindlecove.Engine.Tests;

public sealed class PresentChangesTests : IDisposable
{
    /// <summary>
    /// The bitmaps of 540 by 960 below are the canvas at this scale, so the scale and those numbers
    /// must change together.
    /// </summary>
    private const float PixelScale = 0.5f;

    private readonly StageDriver _game = new();
    private readonly Box _ground = new(Color.Hex(0x201830));
    private readonly Box _heart = new Box(Color.Hex(0xE0407A)).Sized(60).Shifted(-300, 500);
    private readonly Box _row = new Box(Color.Hex(0x3060C0)).Sized(400, 120);
    private readonly Node _panel;
    private readonly Node _list = new Column(gap: 400).At(Anchor.Top);
    private readonly Particles _sparks = new() { Count = 6, Radius = 600, ParticleSize = 80, LifeSeconds = 2 };

    public PresentChangesTests()
    {
        _panel = new Node { _row }.Sized(500, 300).At(Anchor.TopRight);
        // With rows 80 high and a gap of 400, the second row starts 480 below the first one's top.
        _list.Add([new Box(Color.Hex(0x30A060)).Sized(300, 80), new Box(Color.Hex(0xA0A030)).Sized(300, 80)]);
        _sparks.Sprite = new Sprite(Pixels(Color.White));
        _game.Show(new Node { _ground, _heart, _panel, _list, _sparks });
    }

    public static TheoryData<string, bool> Changes => new()
    {
        // A change, and whether what it changed lies within a small part of the screen.
        { "beat", true },
        { "recolour", true },
        { "move", true },
        { "fade the parent", true },
        { "hide", true },
        { "hide, then show", true },
        { "grow a row of the column", true },
        { "add to the column", false }, // The column is drawn anew.
        { "destroy", true },
        { "scatter particles far", false },
    };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Changes))]
    public void Drawing_only_what_changed_leaves_the_screen_as_drawing_it_whole_would(string change, bool isSmall)
    {
        var size = Stage.CanvasSize * PixelScale;
        using var kept = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(kept);
        // PresentChanges adds to what the canvas already holds, so without this full frame the
        // untouched parts would stay empty and the bytes would differ.
        _game.Stage.Present(canvas, PixelScale);

        Make(change, canvas);
        _game.Step();
        var drawn = _game.Stage.PresentChanges(canvas, PixelScale);
        using var whole = _game.Capture(PixelScale);

        Assert.Equal(whole.Bytes, kept.Bytes);
        Assert.False(drawn.IsEmpty);
        // Small means under a quarter of the bitmap: 540 * 960 / 4 = 129600 pixels.
        Assert.Equal(isSmall, drawn.Width * drawn.Height < kept.Width * kept.Height / 4);
    }

    [Fact]
    public void After_a_frame_in_which_what_covers_the_screen_moved_the_frames_are_drawn_whole_until_the_screen_is_known_again()
    {
        using var kept = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(kept);
        _game.Stage.Present(canvas, PixelScale);
        var whole = SKRectI.Create(540, 960);

        List<SKRectI> drawn = [];
        // The ground moves first, then the heart grows and shrinks back. The second frame changes
        // only the heart and is still expected whole; the third is the first that may be small.
        foreach (var change in (Action[])[() => _ground.Position += new Vector2(0, 40), () => _heart.Scale *= 1.2f, () => _heart.Scale /= 1.2f])
        {
            change();
            _game.Step();
            drawn.Add(_game.Stage.PresentChanges(canvas, PixelScale));
        }
        using var capture = _game.Capture(PixelScale);
        Assert.Equal(capture.Bytes, kept.Bytes);
        Assert.Equal([whole, whole], drawn[..2]);
        Assert.True(drawn[2].Width * drawn[2].Height < 540 * 960 / 4);
    }

    [Fact]
    public void Nothing_is_drawn_where_nothing_changed()
    {
        using var kept = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(kept);
        _game.Stage.Present(canvas, PixelScale);
        _game.Step(3);
        Assert.True(_game.Stage.PresentChanges(canvas, PixelScale).IsEmpty);
    }

    /// <summary>
    /// Mostly only alters nodes and leaves the step and the drawing to the caller. A name with no
    /// case here changes nothing, which the caller's check for an empty rectangle would catch.
    /// </summary>
    private void Make(string change, SKCanvas canvas)
    {
        switch (change)
        {
            case "beat":
                _heart.Scale = new Vector2(1.25f);
                break;
            case "recolour":
                _row.Fill = Color.Hex(0xFFFFFF);
                break;
            case "move":
                _heart.Position += new Vector2(40, -30);
                break;
            case "fade the parent":
                _panel.Opacity = 0.5f;
                break;
            case "hide":
                _row.Active = false;
                break;
            case "hide, then show":
                // The frame without the row is drawn as well, so the bitmap has lost the row and
                // the last drawing must bring it back.
                _row.Active = false;
                _game.Step();
                _game.Stage.PresentChanges(canvas, PixelScale);
                _row.Active = true;
                break;
            case "grow a row of the column":
                // Which pushes the row below it down, further than the overhang of either reaches.
                _list.Children[0].Height = 160;
                break;
            case "add to the column":
                _list.Add(new Box(Color.Hex(0xC04030)).Sized(300, 80));
                break;
            case "destroy":
                // This is the last row, so no other row has to move up.
                _list.Children[1].Destroy();
                break;
            case "scatter particles far":
                _sparks.Play();
                // The particles need some frames to fly apart before the caller draws them.
                _game.Step(20);
                break;
        }
    }

    private static SKImage Pixels(Color color)
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(color);
        // The image takes its own copy of the pixels, so the bitmap can be disposed of on return.
        return SKImage.FromBitmap(bitmap);
    }
}
