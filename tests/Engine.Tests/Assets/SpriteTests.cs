/*
 * Checks how large a sprite's decoded image is kept and which pictures are refused outright. Width
 * is the picture's own size and Image.Width that of the copy in memory, so comparing the two shows
 * when a sprite was shrunk or decoded anew. Captures at a chosen pixel scale stand for windows of
 * different sizes.
 */
using SkiaSharp;

namespace Brindlecove.Engine.Tests.Assets;

public sealed class SpriteTests
{
    [Fact]
    public void A_picture_is_held_no_larger_than_it_is_shown_and_turns_sharp_when_the_window_grows()
    {
        using var game = new StageDriver();
        using var content = new TestContent().Add("stripes.webp", Stripes()).Open();
        var sprite = game.Run(AssetSystem.Current.Load<Sprite>("stripes.webp"));
        game.Show(new Picture(sprite, Fit.Cover));
        game.Capture(pixelScale: 0.5f).Dispose();
        // At half scale the canvas of 1080 is 540 pixels wide, so half the picture is enough.
        Assert.Equal((1080, 540), (sprite.Width, sprite.Image.Width));

        // This capture shows the sprite at full size for the first time; the step after it lets
        // the sharper image come in, and the stage must then ask to be drawn again.
        game.Capture(pixelScale: 1).Dispose();
        game.Step();

        Assert.True(game.Stage.NeedsDrawing);
        using var screen = game.Capture(pixelScale: 1);
        // Even columns are white and odd ones black. A smaller copy scaled up would be grey at
        // both points.
        Assert.Equal((SKColors.White, SKColors.Black), (screen.GetPixel(500, 900), screen.GetPixel(501, 900)));
    }

    [Fact]
    public void Pictures_that_are_kept_but_not_shown_shrink_to_thumbnails_and_come_back()
    {
        using var game = new StageDriver();
        using var content = new TestContent();
        var (keys, file) = (Enumerable.Range(0, 8).Select(number => $"{number}.webp").ToList(), Stripes());
        keys.ForEach(key => content.Add(key, file));
        content.Open();

        var sprites = keys.ConvertAll(key => game.Run(AssetSystem.Current.Load<Sprite>(key)));
        // None of the eight is shown. The first loaded has shrunk to a thumbnail by the time that
        // the last arrives, which still has its 540 pixels.
        Assert.Equal((67, 540), (sprites[0].Image.Width, sprites[^1].Image.Width));

        game.Show(new Picture(sprites[0], Fit.Cover));
        game.Capture().Dispose();
        game.Step();
        Assert.Equal(540, sprites[0].Image.Width);
    }

    [Theory]
    [InlineData(Sprite.LargestSide, 2, null)]
    [InlineData(2, Sprite.LargestSide + 1, "2x4097 pixels, over 4096 on a side")]
    [InlineData(20_000, 20_000, "20000x20000 pixels, over 4096 on a side")]
    public void A_picture_larger_than_any_that_is_drawn_is_refused_by_its_header_before_its_pixels_are_decoded(
        int width, int height, string? refusal)
    {
        using var loop = new TestLoop();
        var file = TestMedia.BlackPng(width, height);
        // The file stays within 64 KiB even for 20000 x 20000 pixels, which at 4 bytes each would
        // decode to 1.6 GB. Its length therefore gives no warning; the header must.
        Assert.InRange(file.Length, 0, 64 << 10);
        using var content = new TestContent().Add("a.png", file).Open();

        if (refusal is null)
        {
            // Takes the width from a load and the height from a direct decode, so that both ways
            // in are shown to accept the largest side.
            Assert.Equal((width, height), (loop.Run(AssetSystem.Current.Load<Sprite>("a.png")).Width, Sprite.Decode(file).Height));
            return;
        }

        Assert.EndsWith(refusal + ".", Assert.Throws<InvalidDataException>(() => loop.Run(AssetSystem.Current.Load<Sprite>("a.png"))).Message);
        Assert.EndsWith(refusal + ".", Assert.Throws<InvalidDataException>(() => Sprite.Decode(file, "a")).Message);
    }

    /// <summary>The canvas in lines one pixel wide, which any smaller copy turns grey.</summary>
    private static byte[] Stripes()
    {
        using var bitmap = new SKBitmap(1080, 1920);
        bitmap.Erase(SKColors.White);
        for (var x = 1; x < bitmap.Width; x += 2)
            bitmap.Erase(SKColors.Black, SKRectI.Create(x, 0, 1, bitmap.Height));
        using var pixels = bitmap.PeekPixels();
        // Lossless, because lossy compression would blur lines that are one pixel wide.
        using var webp = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 0))!;
        return webp.ToArray();
    }
}
