using System.Buffers.Binary;

namespace Brindlecove.Engine.Tests.Text;

/// <summary>Copies of the shipped emoji font with their picture locations (CBLC) or their pictures (CBDT) damaged.</summary>
public static class DamagedFont
{
    public enum Damage
    {
        /// <summary>The table ends after its header, which still counts its strikes.</summary>
        CutShort,

        /// <summary>The table is whole, but every subtable puts its pictures past the end of the picture table.</summary>
        PicturesElsewhere,

        /// <summary>Every picture is whole, but its header declares 20000 by 20000 pixels, where its metrics give a byte a side.</summary>
        PicturesOversized,
    }

    public static string Write(string folder, Damage damage)
    {
        var font = File.ReadAllBytes(Path.Combine(Repository.Content, Fonts.EmojiKey));
        var (record, table) = FindTable(font, "CBLC");
        if (damage == Damage.CutShort)
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 12), 8);
        else if (damage == Damage.PicturesElsewhere)
            MovePictures(font.AsSpan(table));
        else
            OversizePictures(font.AsSpan(table), font.AsSpan(FindTable(font, "CBDT").Table));

        var path = Path.Combine(folder, $"emoji-{damage}.ttf");
        File.WriteAllBytes(path, font);
        return path;
    }

    /// <returns>Where the table's record lies in the font's directory, and where the table starts.</returns>
    private static (int Record, int Table) FindTable(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var record = 12; record < 12 + count * 16; record += 16)
        {
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (record, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)));
        }

        throw new InvalidDataException($"The font has no {tag} table.");
    }

    private static void OversizePictures(ReadOnlySpan<byte> locations, Span<byte> pictures)
    {
        var strikes = U32(locations, 4);
        for (var strike = 8; strike < 8 + strikes * 48; strike += 48)
        {
            var array = U32(locations, strike);
            for (var i = 0; i < U32(locations, strike + 8); i++)
            {
                var subtable = array + i * 8;
                var (count, header) = (U16(locations, subtable + 2) - U16(locations, subtable) + 1, array + U32(locations, subtable + 4));
                var (indexFormat, images) = (U16(locations, header), U32(locations, header + 4));
                var metrics = U16(locations, header + 2) == 17 ? 5 : 8;
                for (var glyph = 0; glyph < count; glyph++)
                {
                    var offset = indexFormat == 1 ? U32(locations, header + 8 + glyph * 4) : U16(locations, header + 8 + glyph * 2);
                    Oversize(pictures[(images + offset + metrics + 4)..]);
                }
            }
        }

        static int U16(ReadOnlySpan<byte> table, int at) => BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
        static int U32(ReadOnlySpan<byte> table, int at) => (int)BinaryPrimitives.ReadUInt32BigEndian(table[at..]);
    }

    // The header (IHDR) is the first chunk, after the 8 bytes of the signature.
    private static void Oversize(Span<byte> png)
    {
        if (!png.StartsWith((ReadOnlySpan<byte>)[0x89, .. "PNG"u8]))
            return;
        BinaryPrimitives.WriteInt32BigEndian(png[16..], 20_000);
        BinaryPrimitives.WriteInt32BigEndian(png[20..], 20_000);
        BinaryPrimitives.WriteUInt32BigEndian(png[29..], TestMedia.Crc32(png[12..29]));
    }

    private static void MovePictures(Span<byte> locations)
    {
        var strikes = BinaryPrimitives.ReadUInt32BigEndian(locations[4..]);
        for (var strike = 8; strike < 8 + strikes * 48; strike += 48)
        {
            var array = (int)BinaryPrimitives.ReadUInt32BigEndian(locations[strike..]);
            var subtables = BinaryPrimitives.ReadUInt32BigEndian(locations[(strike + 8)..]);
            for (var i = 0; i < subtables; i++)
            {
                var header = array + (int)BinaryPrimitives.ReadUInt32BigEndian(locations[(array + i * 8 + 4)..]);
                BinaryPrimitives.WriteUInt32BigEndian(locations[(header + 4)..], int.MaxValue / 2);
            }
        }
    }
}
