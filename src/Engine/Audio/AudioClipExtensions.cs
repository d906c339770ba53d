/*
 * Turns the bytes of a WAV file into an AudioClip of float samples. PcmData decodes them after
 * PcmHeader has read the format and found where the samples start and how many there are. The
 * header is read through a stream over the same array, so the position it records serves as an
 * index into the bytes. An unsupported format or an incomplete data chunk ends in an exception,
 * not in a partial clip.
 */
using System.Buffers.Binary;

namespace Brindlecove.Engine.Audio;

/// <summary>Reads WAV files of 8-, 16- and 32-bit integer samples.</summary>
public static class AudioClipExtensions
{
    public static AudioClip FromPcmBytes(byte[] bytes, string clipName)
    {
        var data = PcmData.FromBytes(bytes);
        return new AudioClip(clipName, data.Value, data.Channels, data.SampleRate);
    }

    /// <param name="Value">The samples from -1 to 1, interleaved by channel.</param>
    public readonly record struct PcmData(float[] Value, int Channels, int SampleRate)
    {
        public int Length => Value.Length;

        public static PcmData FromBytes(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            var header = PcmHeader.FromBytes(bytes);
            var samples = new float[header.AudioSampleCount];
            for (var i = 0; i < samples.Length; i++)
            {
                var sample = bytes.AsSpan(header.AudioStartIndex + i * header.AudioSampleSize);
                // 8-bit samples are unsigned around 128, so 128 becomes 0 and 0 becomes -128; the
                // wider ones are signed already. The last case means 32 bits, since the header
                // lets no other depth through.
                samples[i] = header.NormalizeSample(header.BitDepth switch
                {
                    8 => sample[0] - 128,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(sample),
                    _ => BinaryPrimitives.ReadInt32LittleEndian(sample),
                });
            }

            return new PcmData(samples, header.Channels, header.SampleRate);
        }
    }

    /// <param name="AudioSampleCount">The samples of all channels together.</param>
    public readonly record struct PcmHeader(
        int BitDepth, int AudioSampleCount, ushort Channels, int SampleRate, int AudioStartIndex, int ByteRate, ushort BlockAlign)
    {
        private const int SizeIndex = 16;
        private const ushort Pcm = 1;
        private const ushort WaveFormatExtensible = 65534;

        public int AudioSampleSize => BitDepth / 8;

        public static PcmHeader FromBytes(byte[] bytes) => FromStream(new MemoryStream(bytes, writable: false));

        public static PcmHeader FromStream(Stream pcmStream)
        {
            var reader = new BinaryReader(pcmStream);
            pcmStream.Position = SizeIndex;
            var formatSize = reader.ReadUInt32();
            var code = reader.ReadUInt16();
            if (code is not (Pcm or WaveFormatExtensible))
            {
                throw new ArgumentException(
                    $"Detected format code '{code}' {GetAudioFormatFromCode(code)}, " +
                    "but only PCM and WaveFormatExtensible uncompressed formats are currently supported.",
                    nameof(pcmStream));
            }

            var (channels, sampleRate, byteRate) = (reader.ReadUInt16(), reader.ReadInt32(), reader.ReadInt32());
            var (blockAlign, bitDepth) = (reader.ReadUInt16(), reader.ReadUInt16());
            if (bitDepth is not (8 or 16 or 32))
                throw new ArgumentOutOfRangeException(nameof(BitDepth), bitDepth, "Supported values are: 8, 16, 32");

            // The next chunk starts past the 4-byte size and the format's own bytes: 16 + 4 + 16 =
            // 36 for a 16-byte format. This call must come before Position is read below, since it
            // leaves the stream at the first sample.
            var dataSize = SeekData(reader, SizeIndex + sizeof(uint) + (long)formatSize);
            return new PcmHeader(bitDepth, dataSize / (bitDepth / 8), channels, sampleRate, (int)pcmStream.Position, byteRate, blockAlign);
        }

        public float NormalizeSample(float rawSample)
        {
            // The negative side reaches one step further, so each side has its own divisor: at 16
            // bits -32768 / 32768 is -1 and 32767 / 32767 is 1. The shift is in long because 1 <<
            // 31 is negative in an int.
            var depth = 1L << (BitDepth - 1);
            return rawSample / (rawSample < 0 ? depth : depth - 1);
        }

        /// <summary>Moves to the first sample, past any chunks of tags before it, and gives the size of the samples in bytes.</summary>
        private static int SeekData(BinaryReader reader, long chunk)
        {
            var stream = reader.BaseStream;
            while (chunk < stream.Length)
            {
                stream.Position = chunk;
                var isData = reader.ReadBytes(4).AsSpan().SequenceEqual("data"u8);
                var size = reader.ReadUInt32();
                // A data chunk that claims more bytes than remain is stepped over like a foreign
                // one, which takes the search past the end and to the exception.
                if (isData && size <= stream.Length - stream.Position)
                    return (int)size;

                // Chunks start at even offsets, so an odd size is followed by a padding byte: 5
                // bytes of content move on by 6.
                chunk = stream.Position + size + size % 2;
            }

            throw new EndOfStreamException("The WAV file ends before its samples do.");
        }

        private static string GetAudioFormatFromCode(ushort code) => code switch
        {
            Pcm => "PCM",
            2 => "ADPCM",
            3 => "IEEE",
            7 => "?-law",
            WaveFormatExtensible => "WaveFormatExtensible",
            _ => throw new ArgumentOutOfRangeException(nameof(code), code, "Unknown wav code format."),
        };
    }
}
