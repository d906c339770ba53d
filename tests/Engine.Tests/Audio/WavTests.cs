/*
 * Checks the WAV reader on files that TestMedia builds in memory: sample scaling, length, refused
 * formats and truncated files.
 */
using static Brindlecove.Engine.Audio.AudioClipExtensions;

namespace Brindlecove.Engine.Tests.Audio;

public sealed class WavTests
{
    /// <summary>
    /// 8-bit samples are unsigned with 80 as the middle; the wider ones are signed and
    /// little-endian, so "0080" is -32768 and "FF7F" is 32767. Both extremes must come out as
    /// exactly -1 and 1.
    /// </summary>
    [Theory]
    [InlineData(8, "0080FF")]
    [InlineData(16, "0080" + "0000" + "FF7F")]
    [InlineData(32, "00000080" + "00000000" + "FFFFFF7F")]
    public void Samples_span_minus_one_to_one(int bits, string samples) =>
        Assert.Equal([-1, 0, 1], PcmData.FromBytes(TestMedia.Wav(Convert.FromHexString(samples), bits)).Value);

    [Fact]
    public void A_stereo_clip_is_as_long_as_its_sound_whatever_tags_precede_it()
    {
        // The extra chunk declares 3 bytes and is followed by a padding byte, as RIFF chunks start
        // at even offsets. A reader that skips just 3 loses its place.
        var file = TestMedia.Wav(new byte[8000 * 2 * 2], channels: 2, extraChunk: [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0]);

        Assert.Equal(1, FromPcmBytes(file, "stereo").Length);
    }

    [Fact]
    public void A_count_beyond_single_precision_does_not_pass_the_end()
    {
        // 16777219 has no exact float. Rounded to one it becomes 16777220, one sample past the
        // end.
        const int Count = (1 << 24) + 3;

        Assert.Equal(Count, PcmHeader.FromBytes(TestMedia.Wav(new byte[Count], bits: 8)).AudioSampleCount);
    }

    [Theory]
    [InlineData(3, 32, 1, "Detected format code '3' IEEE")]
    [InlineData(4, 16, 1, "Unknown wav code format.")]
    [InlineData(1, 24, 1, "Supported values are: 8, 16, 32")]
    [InlineData(1, 0, 1, "Supported values are: 8, 16, 32")]
    [InlineData(1, 16, 0, "channels")]
    public void Other_formats_are_refused(int format, int bits, int channels, string message)
    {
        var file = TestMedia.Wav(new byte[12], bits, channels, format: format);

        Assert.Contains(message, Assert.ThrowsAny<ArgumentException>(() => FromPcmBytes(file, "bad")).Message);
    }

    [Fact]
    public void A_file_cut_off_anywhere_is_an_error()
    {
        var file = TestMedia.Wav(new byte[8]);

        // Tries every shorter length, from the empty file to one byte short.
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<EndOfStreamException>(() => FromPcmBytes(file[..length], "cut"));
    }
}
