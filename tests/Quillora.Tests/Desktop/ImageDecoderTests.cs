using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>Decoding pictures that come from outside.</summary>
public sealed class ImageDecoderTests
{
    [Fact]
    public void ADamagedPictureGivesNull()
    {
        var png = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "bundles", "news", "welcome.png"));
        var decoder = new ImageDecoder();

        Assert.NotNull(decoder.Decode(png));
        Assert.All([0, 4, 20, 60, png.Length / 2], length => Assert.Null(decoder.Decode(png[..length])));
        Assert.Null(decoder.Decode("<html>Not found</html>"u8.ToArray()));
        Assert.Null(decoder.Decode([0xff, 0xd8, 0xff, 0xe0, 0, 0]));
    }
}
