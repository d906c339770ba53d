using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecove.Testing;

/// <summary>Small real picture, sound and video files.</summary>
public static class TestMedia
{
    private static readonly ConcurrentDictionary<string, byte[]> Encoded = [];

    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// A whole black PNG of one bit a pixel, written row by row: one of hundreds of millions of pixels is a file of kilobytes, and is
    /// made without holding its pixels.
    /// </summary>
    public static byte[] BlackPng(int width, int height)
    {
        using var pixels = new MemoryStream();
        using (var deflate = new ZLibStream(pixels, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + (width + 7) / 8];
            for (var y = 0; y < height; y++)
                deflate.Write(row);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 1;
        return [0x89, .. "PNG\r\n"u8, 0x1A, .. "\n"u8, .. Chunk("IHDR", header), .. Chunk("IDAT", pixels.ToArray()), .. Chunk("IEND", [])];

        static byte[] Chunk(string type, byte[] data)
        {
            byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
            var chunk = new byte[4 + typed.Length + 4];
            BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
            typed.CopyTo(chunk, 4);
            BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc32(typed));
            return chunk;
        }
    }

    /// <summary>A mono tone at half of the full amplitude.</summary>
    public static byte[] Wav(float hertz, float seconds, int sampleRate = 8000)
    {
        var tone = Enumerable.Range(0, (int)(seconds * sampleRate))
            .Select(i => (short)(16384 * Math.Sin(Math.Tau * hertz * i / sampleRate)));
        return Wav(MemoryMarshal.AsBytes(tone.ToArray().AsSpan()), sampleRate: sampleRate);
    }

    /// <param name="extraChunk">Bytes to put between the format and the samples.</param>
    public static byte[] Wav(
        ReadOnlySpan<byte> samples, int bits = 16, int channels = 1, int sampleRate = 8000, int format = 1, byte[]? extraChunk = null)
    {
        static byte[] Int16(int value) => BitConverter.GetBytes((ushort)value);
        static byte[] Int32(int value) => BitConverter.GetBytes(value);

        var blockAlign = channels * bits / 8;
        byte[] body =
        [
            .. "WAVEfmt "u8, .. Int32(16), .. Int16(format), .. Int16(channels), .. Int32(sampleRate), .. Int32(sampleRate * blockAlign),
            .. Int16(blockAlign), .. Int16(bits), .. extraChunk ?? [], .. "data"u8, .. Int32(samples.Length), .. samples,
        ];
        return [.. "RIFF"u8, .. Int32(body.Length), .. body];
    }

    /// <summary>A 64x48 video of one second: red for the first half, blue for the second.</summary>
    /// <param name="alpha">Makes the right half transparent.</param>
    /// <param name="sound">Adds a tone of 440 Hz.</param>
    public static byte[] Webm(bool alpha = false, bool sound = false) => Encode(
        "-f lavfi -i color=red:s=64x48:r=10:d=1,format=rgba,geq=r=255*lt(T\\,0.5):g=0:b=255*gte(T\\,0.5):a=255*lt(X\\,32) " +
        (sound ? "-f lavfi -i sine=440:d=1 -c:a libvorbis " : "") +
        $"-c:v libvpx-vp9 -pix_fmt {(alpha ? "yuva420p" : "yuv420p")} -f webm");

    /// <summary>A stereo tone of one second at an eighth of the full amplitude.</summary>
    public static byte[] Ogg(int hertz) => Encode($"-f lavfi -i sine={hertz}:d=1,pan=stereo|c0=c0|c1=c0 -c:a libvorbis -f ogg");

    /// <summary>The checksum of a PNG chunk's type and data (ISO 3309), bit by bit.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }

        return ~crc;
    }

    private static byte[] Encode(string recipe) => Encoded.GetOrAdd(recipe, _ =>
    {
        var path = Path.GetTempFileName();
        try
        {
            using var ffmpeg = Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-y", .. recipe.Split(' '), path]);
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0 ? File.ReadAllBytes(path) : throw new InvalidOperationException($"ffmpeg failed on: {recipe}");
        }
        finally
        {
            File.Delete(path);
        }
    });
}
