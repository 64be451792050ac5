/*
 * Reads a wave file's facts straight from its header at fixed offsets, so a header with extra
 * chunks would be misread. Length is worked out once at construction, which throws on an array too
 * short for the header's rate field; SoundSource adds it to the clock to know when a clip ends.
 */
using System.Buffers.Binary;

namespace Quillora.Engine;

/// <summary>A sound: a 16-bit PCM wave file with the plain 44-byte header.</summary>
public sealed class SoundClip(string name, byte[] wave)
{
    private const int HeaderLength = 44;
    private const int ChannelsOffset = 22;
    private const int SampleRateOffset = 24;
    private const int BytesPerSecondOffset = 28;

    public string Name => name;

    public byte[] Wave => wave;

    public int Channels => BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(ChannelsOffset));

    public int SampleRate => BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(SampleRateOffset));

    public ReadOnlySpan<byte> Samples => wave.AsSpan(HeaderLength);

    /// <summary>Seconds.</summary>
    public double Length { get; } =
        (wave.Length - HeaderLength) / (double)BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(BytesPerSecondOffset));
}
