using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using Quillora.Desktop;
using Quillora.Harness;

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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureDecodedAheadIsTakenAtItsFirstDrawingAndLooksAsIfDecodedThen(bool isDamaged)
    {
        using var stage = new Stage();
        var png = WelcomePng();
        png[33] = isDamaged ? (byte)0x80 : png[33];
        var texture = Bundle.TryOpen("news", Bundle.Pack([KeyValuePair.Create("assets/welcome.png", png)]))!.LoadSprite("welcome")!.Texture;
        using var decoded = Bitmap.From(texture);

        texture.Prefetch();
        var drawn = Bitmap.From(texture);
        for (var waited = Stopwatch.StartNew(); texture.IsPrefetched && waited.Elapsed.TotalSeconds < 10; Thread.Sleep(1))
        {
            drawn.Dispose();
            drawn = Bitmap.From(texture);
        }

        using (drawn)
        {
            Assert.False(texture.IsPrefetched);
            Assert.Equal(decoded.Texels.ToArray(), drawn.Texels.ToArray());
            Assert.Equal(isDamaged, drawn.Width == 1);
        }
    }

    private static byte[] WelcomePng() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "bundles", "news", "welcome.png"));

    // A grey picture; the decoder does not check the chunks' sums.
    private static byte[] BlankPng(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        Chunk("IHDR", header);

        using var pixels = new MemoryStream();
        using (var packed = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[width + 1];
            for (var y = 0; y < height; y++)
            {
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
