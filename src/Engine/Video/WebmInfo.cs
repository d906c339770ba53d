/*
 * Walks the nested elements of a WebM file just far enough to fill one record. Read wraps the
 * whole file in a root Element and steps down with Need, which throws where an element is missing,
 * and Find, which gives null. Both stop at the first match, so what lies behind it is not visited.
 * Elements hold offsets and share one stream, so they are of use only until Read closes the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brindlecove.Engine.Video;

/// <summary>What a WebM file's header says. Reading it here spares every start a second process.</summary>
internal sealed record WebmInfo(int Width, int Height, float Length, double FrameRate, bool IsVp8, bool HasAlpha, bool HasSound)
{
    private const int MaxSide = 8192;
    private const double UsualFrameRate = 30;

    /// <summary>
    /// The ids keep their marker bit, as ReadVariable leaves it in Bits, so the two compare
    /// directly.
    /// </summary>
    private enum Id : long
    {
        Segment = 0x18538067,
        Info = 0x1549A966,
        TimestampScale = 0x2AD7B1,
        Duration = 0x4489,
        Tracks = 0x1654AE6B,
        TrackEntry = 0xAE,
        CodecId = 0x86,
        DefaultDuration = 0x23E383,
        Video = 0xE0,
        Audio = 0xE1,
        PixelWidth = 0xB0,
        PixelHeight = 0xBA,
        AlphaMode = 0x53C0,
    }

    // Far above any video that a story shows.
    private const long MaxBytes = 4L << 30;

    /// <exception cref="InvalidDataException">The file is no WebM video, or it is cut off, or not a regular file.</exception>
    public static WebmInfo Read(string path)
    {
        using var file = SafeFile.OpenRead(path, MaxBytes);
        var segment = new Element(file, 0, 0, file.Length).Need(Id.Segment);
        var tracks = segment.Need(Id.Tracks).Children().Where(child => child.Id == Id.TrackEntry).ToList();
        var track = tracks.Find(entry => entry.Find(Id.Video) is not null) ?? throw new InvalidDataException("The file holds no video.");
        var (info, video) = (segment.Need(Id.Info), track.Need(Id.Video));
        var (width, height) = (video.Need(Id.PixelWidth).Number(), video.Need(Id.PixelHeight).Number());
        // Duration counts ticks of TimestampScale nanoseconds: 5000 ticks of 1,000,000 ns make 5
        // seconds.
        var length = info.Need(Id.Duration).Float() * (info.Find(Id.TimestampScale)?.Number() ?? 1_000_000) / 1e9;
        // The negated test on the length turns away NaN too, and the bound on the sides keeps the
        // casts to int below exact.
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || length is not > 0)
            throw new InvalidDataException("The video's size or length is unusable.");

        // In the frame rate, division binds tighter than ??, so a missing DefaultDuration gives
        // 30. One of 40,000,000 ns gives 25, and zero gives infinity, which is clamped to 60.
        return new WebmInfo(
            (int)width,
            (int)height,
            (float)length,
            FrameRate: Math.Clamp(1e9 / track.Find(Id.DefaultDuration)?.Number() ?? UsualFrameRate, 1, 60),
            IsVp8: track.Need(Id.CodecId).Text() == "V_VP8",
            HasAlpha: video.Find(Id.AlphaMode)?.Number() == 1,
            HasSound: tracks.Exists(entry => entry.Find(Id.Audio) is not null));
    }

    /// <summary>An EBML element: an id, a size, and then a value or further elements.</summary>
    private sealed record Element(FileStream File, Id Id, long Start, long End)
    {
        public IEnumerable<Element> Children()
        {
            for (var position = Start; position < End;)
            {
                // Whoever takes an element may move the shared stream before asking for the next.
                File.Position = position;
                var id = (Id)ReadVariable().Bits;
                var (bits, marker) = ReadVariable();
                // A size of all ones is unknown, as 0xFF == 2 * 0x80 - 1, and the element then
                // reaches to its parent's end. Otherwise the marker is taken off: 0x85 means 5
                // bytes.
                var isOpenEnded = bits == 2 * marker - 1;
                position = isOpenEnded ? End : File.Position + bits - marker;
                yield return position <= End ? new Element(File, id, File.Position, position) : throw Broken();
            }
        }

        public Element? Find(Id id) => Children().FirstOrDefault(child => child.Id == id);

        public Element Need(Id id) => Find(id) ?? throw Broken();

        /// <summary>
        /// The highest byte comes first: 07 80 gives 7 * 256 + 128 = 1920. An empty element gives
        /// 0.
        /// </summary>
        public long Number() => Bytes().Aggregate(0L, (number, next) => number << 8 | next);

        public double Float() =>
            End - Start == 4 ? BinaryPrimitives.ReadSingleBigEndian(Bytes()) : BitConverter.Int64BitsToDouble(Number());

        public string Text() => Encoding.ASCII.GetString(Bytes());

        private InvalidDataException Broken() => new($"{File.Name} is cut off or no WebM video.");

        private byte[] Bytes()
        {
            // The limit keeps a broken size from allocating a huge array.
            var bytes = End - Start <= byte.MaxValue ? new byte[End - Start] : throw Broken();
            File.Position = Start;
            File.ReadExactly(bytes);
            return bytes;
        }

        /// <summary>Reads a number whose first set bit, the marker, tells how many bytes it has.</summary>
        private (long Bits, long Marker) ReadVariable()
        {
            long bits = File.ReadByte();
            // 0x40 has one leading zero, so the number takes two bytes. Zero has no marker and -1
            // is the end of the file; both throw.
            var length = bits > 0 ? byte.LeadingZeroCount((byte)bits) + 1 : throw Broken();
            for (var i = 1; i < length; i++)
                bits = bits << 8 | (byte)(File.ReadByte() is >= 0 and var next ? next : throw Broken());

            return (bits, 1L << 7 * length);
        }
    }
}
