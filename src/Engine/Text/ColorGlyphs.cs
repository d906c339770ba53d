using System.Buffers.Binary;
using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Brindlecove.Engine.Text;

/// <summary>
/// The colour pictures that a font keeps for its glyphs as embedded PNG files: a location table (CBLC) and the pictures (CBDT).
/// The engine draws them itself, so emoji look the same on every system, whatever its own font layer makes of such a font.
/// Each picture is decoded once, off the main thread, and kept for all the games of the process; a game waits for a picture that it
/// has not asked for before all the same, so that what it shows when does not depend on the games that came before it.
/// </summary>
internal sealed class ColorGlyphs
{
    private const int StrikeSize = 48;
    private const int SubtableSize = 8;
    private const int Alignment = 16;
    private const int SmallestCopy = 12;

    // The font's own picture table, which is not copied: it is as large as the rest of the font.
    private readonly Blob _data;
    private readonly string _name;
    private readonly Dictionary<ushort, Entry> _entries = [];
    private readonly ConcurrentDictionary<ushort, Lazy<ColorGlyph?>> _decoded = new();

    private ColorGlyphs(ReadOnlySpan<byte> locations, Blob data, string name)
    {
        (_data, _name) = (data, name);
        foreach (var strike in StrikesBySize(locations))
            ReadStrike(locations, strike);
    }

    /// <summary>The pictures of a font, or null if it has none that are PNG files.</summary>
    /// <param name="data">The picture table, which is read from until the process ends.</param>
    /// <param name="name">The font's, for the log.</param>
    /// <exception cref="InvalidDataException">The tables are cut short.</exception>
    public static ColorGlyphs? Read(ReadOnlySpan<byte> locations, Blob data, string name)
    {
        if (locations.IsEmpty || data.Length == 0)
            return null;
        try
        {
            var glyphs = new ColorGlyphs(locations, data, name);
            return glyphs._entries.Count > 0 ? glyphs : null;
        }
        catch (Exception exception) when (IsCutShort(exception))
        {
            throw new InvalidDataException("The font's colour bitmap tables are cut short.", exception);
        }
    }

    public bool Has(ushort glyph) => _entries.ContainsKey(glyph);

    /// <summary>Whether the picture of that glyph has been decoded; <paramref name="picture"/> is null for a broken one.</summary>
    public bool TryFind(ushort glyph, out ColorGlyph? picture)
    {
        picture = null;
        if (!_decoded.TryGetValue(glyph, out var decoding) || !decoding.IsValueCreated)
            return false;
        picture = decoding.Value;
        return true;
    }

    /// <summary>
    /// Decodes on a pool thread what is not at hand yet: not decoded, or not asked for by this game in an earlier frame. Null when
    /// there is nothing to do.
    /// </summary>
    public Task? Decode(IEnumerable<ushort> glyphs)
    {
        var (asked, frame) = (GameLoop.Current.Local<AskedGlyphs>().Frames, GameLoop.Current.Frame);
        ushort[] missing = [.. glyphs.Where(glyph => Has(glyph) && !IsAtHand(glyph)).Distinct()];
        if (missing.Length == 0)
            return null;
        foreach (var glyph in missing)
            asked.TryAdd((this, glyph), frame);

        // Two games may ask for one glyph at once: the one that comes second waits for the first one's decoding.
        return Background.Run(() =>
        {
            foreach (var glyph in missing)
                _ = _decoded.GetOrAdd(glyph, id => new Lazy<ColorGlyph?>(() => DecodeOne(id))).Value;
        });

        bool IsAtHand(ushort glyph) => asked.TryGetValue((this, glyph), out var since) && since < frame && TryFind(glyph, out _);
    }

    private static IEnumerable<int> StrikesBySize(ReadOnlySpan<byte> locations)
    {
        var count = (int)BinaryPrimitives.ReadUInt32BigEndian(locations[4..]);
        List<(int Start, int Ppem)> strikes = [];
        for (var i = 0; i < count; i++)
        {
            var start = 8 + i * StrikeSize;
            strikes.Add((start, locations[start + 45]));
        }

        // The sharpest picture of a glyph wins; it is drawn smaller with mipmaps.
        return strikes.OrderByDescending(strike => strike.Ppem).Select(strike => strike.Start);
    }

    private void ReadStrike(ReadOnlySpan<byte> locations, int strike)
    {
        var arrayStart = (int)ReadUInt32(locations, strike);
        var subtables = (int)ReadUInt32(locations, strike + 8);
        var ppem = new Vector2(locations[strike + 44], locations[strike + 45]);
        for (var i = 0; i < subtables; i++)
        {
            var place = arrayStart + i * SubtableSize;
            var (first, last) = (ReadUInt16(locations, place), ReadUInt16(locations, place + 2));
            var header = arrayStart + (int)ReadUInt32(locations, place + 4);
            foreach (var (glyph, entry) in ReadSubtable(locations, header, first, last, ppem))
                _entries.TryAdd(glyph, entry);
        }
    }

    /// <summary>
    /// Where each glyph's picture lies in the picture table, for subtables that list an offset for every glyph of their range, as
    /// colour fonts are built. Those of other kinds are passed over, and their glyphs drawn as nothing.
    /// </summary>
    private static List<(ushort Glyph, Entry Entry)> ReadSubtable(ReadOnlySpan<byte> table, int header, ushort first, ushort last, Vector2 ppem)
    {
        var (indexFormat, imageFormat, imageStart) = (ReadUInt16(table, header), ReadUInt16(table, header + 2), (int)ReadUInt32(table, header + 4));
        List<(ushort, Entry)> entries = [];
        if (indexFormat is not (1 or 3) || imageFormat is not (17 or 18))
            return entries;

        var width = indexFormat == 1 ? 4 : 2;
        for (int glyph = first; glyph <= last; glyph++)
        {
            var at = header + 8 + (glyph - first) * width;
            var (offset, next) = indexFormat == 1
                ? ((int)ReadUInt32(table, at), (int)ReadUInt32(table, at + 4))
                : (ReadUInt16(table, at), ReadUInt16(table, at + 2));
            if (next > offset)
                entries.Add(((ushort)glyph, new Entry(imageStart + offset, imageFormat, ppem)));
        }

        return entries;
    }

    /// <summary>
    /// The glyph's picture, or null for one that is cut short or not a picture: the font's own rasteriser draws none then. The null is
    /// kept as a picture is, so a broken one is tried and logged once a process, and not again at every layout.
    /// </summary>
    private ColorGlyph? DecodeOne(ushort glyph)
    {
        var picture = TryDecode(_entries[glyph]);
        if (picture is null)
            GameLog.Error($"The picture of glyph {glyph} in the font {_name} is damaged, and is drawn as nothing.");
        return picture;
    }

    private ColorGlyph? TryDecode(Entry entry)
    {
        try
        {
            return DecodeOne(entry);
        }
        catch (Exception exception) when (IsCutShort(exception))
        {
            return null;
        }
    }

    private static bool IsCutShort(Exception exception) => exception is ArgumentOutOfRangeException or IndexOutOfRangeException;

    private ColorGlyph? DecodeOne(Entry entry)
    {
        var record = _data.AsSpan()[entry.Offset..];
        var (metrics, header) = (Metrics.Read(record), entry.Format == 17 ? 5 : 8);
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[header..]);
        using var data = SKData.CreateCopy(record.Slice(header + 4, length));
        if (!IsOfItsMetrics(data, metrics))
            return null;
        using var image = SKImage.FromEncodedData(data);
        if (image is null || Padded(image) is not { } padded)
            return null;

        var ppem = entry.Ppem;
        var place = SKRect.Create(metrics.Left / ppem.X, -metrics.Top / ppem.Y, padded.Width / ppem.X, padded.Height / ppem.Y);
        return new ColorGlyph(WithHalves(padded), place);
    }

    /// <summary>
    /// Whether the picture's header gives no more than its metrics, a byte a side: it is decoded at the header's size, and a small
    /// file can declare hundreds of millions of pixels.
    /// </summary>
    private static bool IsOfItsMetrics(SKData data, Metrics metrics)
    {
        using var codec = SKCodec.Create(data);
        return codec?.Info is { } info && info.Width <= metrics.Width && info.Height <= metrics.Height;
    }

    /// <summary>
    /// Decodes the picture into pixels, so that no frame pays for it, with a clear margin on its right and bottom up to a multiple of
    /// <see cref="Alignment"/> pixels: each of its smaller copies is then exactly half the one before, and none of them shifts or
    /// stretches the picture by a lost row.
    /// </summary>
    /// <returns>Null for a picture that claims a size that no surface can hold.</returns>
    private static SKImage? Padded(SKImage image)
    {
        static int Round(int side) => (side + Alignment - 1) / Alignment * Alignment;
        using var surface = SKSurface.Create(new SKImageInfo(Round(image.Width), Round(image.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
            return null;
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    /// <summary>
    /// The picture and its halves down to the smallest text. Drawing mipmaps would build them again at every frame; these are made
    /// once, and plain filtering from a copy less than twice as large skips no pixel.
    /// </summary>
    private static SKImage[] WithHalves(SKImage image)
    {
        List<SKImage> copies = [image];
        for (var side = image.Width; side % 2 == 0 && side / 2 >= SmallestCopy; side /= 2)
        {
            var larger = copies[^1];
            using var surface = SKSurface.Create(larger.Info.WithSize(larger.Width / 2, larger.Height / 2));
            surface.Canvas.DrawImage(larger, SKRect.Create(larger.Width / 2, larger.Height / 2), new SKSamplingOptions(SKFilterMode.Linear));
            copies.Add(surface.Snapshot());
        }

        return [.. copies];
    }

    private static ushort ReadUInt16(ReadOnlySpan<byte> table, int at) => BinaryPrimitives.ReadUInt16BigEndian(table[at..]);

    private static uint ReadUInt32(ReadOnlySpan<byte> table, int at) => BinaryPrimitives.ReadUInt32BigEndian(table[at..]);

    /// <summary>A picture's size and its offset from the pen, in the pixels of its strike, y up.</summary>
    private readonly record struct Metrics(int Width, int Height, int Left, int Top)
    {
        /// <summary>Reads small metrics, or the horizontal part of big ones, which begin alike.</summary>
        public static Metrics Read(ReadOnlySpan<byte> bytes) => new(bytes[1], bytes[0], (sbyte)bytes[2], (sbyte)bytes[3]);
    }

    /// <param name="Format">Whether the picture's metrics are small (17) or big (18).</param>
    private sealed record Entry(int Offset, int Format, Vector2 Ppem);

    /// <summary>The frame in which one game first asked for each picture.</summary>
    private sealed class AskedGlyphs
    {
        public Dictionary<(ColorGlyphs Face, ushort Glyph), long> Frames { get; } = [];
    }
}

/// <summary>A decoded picture of a glyph and where it goes, in ems from the pen on the baseline, y down.</summary>
/// <param name="Copies">The picture, then each half of the one before.</param>
internal sealed record ColorGlyph(SKImage[] Copies, SKRect Place)
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public void Draw(SKCanvas canvas, SKRect square, SKPaint paint)
    {
        var pixels = canvas.TotalMatrix.MapVector(square.Width, 0).Length;
        var copy = Array.FindLast(Copies, copy => copy.Width >= pixels) ?? Copies[0];
        canvas.DrawImage(copy, square, Smooth, paint);
    }
}
