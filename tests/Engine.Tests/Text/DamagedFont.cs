using System.Buffers.Binary;

namespace Brindlecove.Engine.Tests.Text;

/// <summary>Copies of the shipped emoji font with their picture locations (CBLC) damaged.</summary>
public static class DamagedFont
{
    public enum Damage
    {
        /// <summary>The table ends after its header, which still counts its strikes.</summary>
        CutShort,

        /// <summary>The table is whole, but every subtable puts its pictures past the end of the picture table.</summary>
        PicturesElsewhere,
    }

    public static string Write(string folder, Damage damage)
    {
        var font = File.ReadAllBytes(Path.Combine(Repository.Content, Fonts.EmojiKey));
        var (record, table) = FindTable(font, "CBLC");
        if (damage == Damage.CutShort)
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 12), 8);
        else
            MovePictures(font.AsSpan(table));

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
