using System.Buffers.Binary;
using System.IO.Compression;
using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>Decoding pictures that come from outside.</summary>
public sealed class ImageDecoderTests
{
    [Fact]
    public void ADamagedPictureGivesNull()
    {
        var png = WelcomePng();
        var decoder = new ImageDecoder();

        Assert.NotNull(decoder.Decode(png));
        Assert.All([0, 4, 20, 60, png.Length / 2], length => Assert.Null(decoder.Decode(png[..length])));
        Assert.Null(decoder.Decode("<html>Not found</html>"u8.ToArray()));
        Assert.Null(decoder.Decode([0xff, 0xd8, 0xff, 0xe0, 0, 0]));

        // The chunk after the header claims more than 2 GiB, which reads as a step backwards.
        var backwards = (byte[])png.Clone();
        backwards[33] = 0x80;
        Assert.Null(decoder.Decode(backwards));
    }

    [Theory]
    [InlineData(1920, 1440, true)]
    [InlineData(8000, 8000, false)]
    public void APictureOfFarMorePixelsThanAnyRealOneIsRefusedBeforeItIsDecoded(int width, int height, bool decodes) =>
        Assert.Equal(decodes, new ImageDecoder().Decode(BlankPng(width, height)) is not null);

    private static byte[] WelcomePng() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "bundles", "news", "welcome.png"));

    // A grey picture.
    private static byte[] BlankPng(int width, int height) => Png(width, height, isGrey: true, (_, _) => 0);

    /// <summary>
    /// A picture in grey, or in red, green, blue and alpha, whose bytes come from <paramref name="sample"/> by their
    /// place in the row and the row. The decoder does not check the chunks' sums.
    /// </summary>
    internal static byte[] Png(int width, int height, bool isGrey, Func<int, int, byte> sample)
    {
        var channels = isGrey ? 1 : 4;
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, isGrey ? (byte)0 : (byte)6);
        Chunk("IHDR", header);

        using var pixels = new MemoryStream();
        using (var packed = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[(width * channels) + 1];
            for (var y = 0; y < height; y++)
            {
                for (var i = 1; i < row.Length; i++)
                {
                    row[i] = sample(i - 1, y);
                }

                packed.Write(row);
            }
        }

        Chunk("IDAT", pixels.ToArray());
        Chunk("IEND", []);
        return file.ToArray();

        void Chunk(string kind, byte[] data)
        {
            var length = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
            file.Write(length);
            file.Write(System.Text.Encoding.ASCII.GetBytes(kind));
            file.Write(data);
            file.Write(new byte[4]);
        }
    }
}
