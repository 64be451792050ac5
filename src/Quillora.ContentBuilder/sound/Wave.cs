/*
 * Converts seconds to sample counts and packs two float channels into a wave file held in memory.
 * Encode sizes the array first and then writes the header fields in the order the format lays
 * down, followed by left and right samples in turn.
 */
namespace Quillora.ContentBuilder;

/// <summary>Writes 16-bit stereo PCM wave files with the plain 44-byte header.</summary>
public static class Wave
{
    public const int SampleRate = 32000;
    public const int HeaderLength = 44;

    private const short Channels = 2;
    private const short FrameLength = Channels * sizeof(short);
    private const short PcmFormat = 1;
    private const int FormatLength = 16;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static byte[] Encode(ReadOnlySpan<float> left, ReadOnlySpan<float> right, double gain)
    {
        // One second is 32000 frames of 4 bytes, so 128044 bytes with the header. The right
        // channel must be at least as long as the left.
        var file = new byte[HeaderLength + left.Length * FrameLength];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own field and the tag before it: 128036 for that second.
        writer.Write(file.Length - 2 * sizeof(int));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * FrameLength);
        writer.Write(FrameLength);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(file.Length - HeaderLength);
        for (var i = 0; i < left.Length; i++)
        {
            // The cast drops the fraction: 0.5 at gain 1 becomes 16383. The gain must keep samples
            // within -1 to 1 to fit 16 bits.
            writer.Write((short)(left[i] * gain * short.MaxValue));
            writer.Write((short)(right[i] * gain * short.MaxValue));
        }

        return file;
    }
}
