using System.Buffers.Binary;

namespace Quillora.Engine;

/// <summary>A sound: a PCM wave file with the plain 44-byte header.</summary>
public sealed class SoundClip(string name, byte[] wave)
{
    private const int HeaderLength = 44;
    private const int BytesPerSecondOffset = 28;

    public string Name => name;

    public byte[] Wave => wave;

    /// <summary>Seconds.</summary>
    public double Length { get; } =
        (wave.Length - HeaderLength) / (double)BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(BytesPerSecondOffset));
}
