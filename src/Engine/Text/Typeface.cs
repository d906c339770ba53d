using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Brindlecove.Engine.Text;

/// <summary>One font file. It never changes once made, so any number of threads may shape and draw with it.</summary>
public sealed class Typeface
{
    // Every letter keeps a glyph of its own, so that it can be coloured, hidden or reached by the caret.
    private static readonly Feature[] NoLigatures = [Feature.Parse("-liga")];
    private static readonly Language Language = new("en");

    // The games of one test process share their faces, and with them the cache of drawn glyphs.
    private static readonly List<Typeface> Loaded = [];

    private static readonly Tag LocationTable = Tag.Parse("CBLC");
    private static readonly Tag PictureTable = Tag.Parse("CBDT");

    private readonly SKData _file;
    private readonly SKTypeface? _outlines;
    private readonly Font _shaper;
    private readonly float _unitsPerEm;

    private Typeface(SKData file, string name)
    {
        _file = file;
        // The shaper and the emoji pictures read the file where it lies, so that it is held once; it is kept for the process.
        using var blob = new Blob(_file.Data, (int)_file.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        var pictures = face.ReferenceTable(PictureTable);
        if (pictures.Length > 0)
        {
            // A font of colour pictures is drawn from them alone, so the system's font layer is not asked for its outlines: it has
            // none, and that layer refuses the whole font when its location table is damaged.
            Pictures = ReadPictures(face, pictures, name);
        }
        else
        {
            pictures.Dispose();
            _outlines = SKTypeface.FromData(_file) ?? throw new InvalidDataException("The file is not a font.");
        }

        _unitsPerEm = face.UnitsPerEm;
        _shaper = new Font(face);
    }

    /// <summary>The colour pictures of the glyphs that have them, which are drawn in place of their outlines.</summary>
    internal ColorGlyphs? Pictures { get; }

    // Far above the largest font with colour pictures of every emoji.
    internal const long MaxBytes = 64 << 20;

    /// <exception cref="InvalidDataException">The file is not a font, or not a regular file.</exception>
    public static Typeface Read(string path) => Read(SafeFile.OpenRead(path, MaxBytes), Path.GetFileName(path));

    /// <param name="stream">A file's stream of at most <see cref="MaxBytes"/>, which this closes.</param>
    /// <param name="name">The file's name.</param>
    internal static Typeface Read(FileStream stream, string name)
    {
        // Read straight into the font's own memory: a copy through an array would hold the emoji font twice.
        using var _ = stream;
        var file = SKData.Create(stream.Length);
        stream.ReadExactly(file.Span);
        lock (Loaded)
        {
            var typeface = Loaded.Find(loaded => loaded._file.AsSpan().SequenceEqual(file.AsSpan()));
            if (typeface is null)
                Loaded.Add(typeface = new Typeface(file, name));
            else
                file.Dispose();
            return typeface;
        }
    }

    /// <summary>
    /// Damaged tables cost the pictures and not the game: the glyphs that have them are drawn as nothing, and the text around them
    /// as ever.
    /// </summary>
    /// <param name="pictures">The picture table, which the result reads from until the process ends.</param>
    private static ColorGlyphs? ReadPictures(Face face, Blob pictures, string name)
    {
        using var locations = face.ReferenceTable(LocationTable);
        try
        {
            var read = ColorGlyphs.Read(locations.AsSpan(), pictures, name);
            if (read is null)
                pictures.Dispose();
            return read;
        }
        catch (InvalidDataException damage)
        {
            pictures.Dispose();
            GameLog.Error($"The font {name} is damaged, and its colour glyphs are drawn as nothing: {damage.Message}");
            return null;
        }
    }

    internal bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Null for a font of colour pictures, which has no outlines.</summary>
    internal SKFont? AtSize(float size) =>
        _outlines is null ? null : new(_outlines, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    internal void Shape(string text, int start, int end, List<Glyph> glyphs)
    {
        using var buffer = new Buffer { Direction = Direction.LeftToRight, Language = Language };
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer, NoLigatures);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / _unitsPerEm;
            glyphs.Add(new Glyph(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, places[i].XAdvance / _unitsPerEm, offset));
        }
    }
}

/// <summary>A shaped glyph, measured in ems. Sprites and line breaks have no face.</summary>
/// <param name="Index">Where its grapheme starts in the text.</param>
internal readonly record struct Glyph(Typeface? Face, ushort Id, int Index, float Advance, Vector2 Offset = default);
