using StbImageSharp;

namespace Quillora.Desktop;

/// <summary>Decodes PNG and JPEG files.</summary>
internal sealed class ImageDecoder : IImageDecoder
{
    private const int MaxSide = 8192;

    public Pixels? Decode(byte[] file)
    {
        if (file is not ([0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xff, 0xd8, ..]))
        {
            return null;
        }

        try
        {
            if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide })
            {
                return null;
            }

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            return new Pixels(image.Width, image.Height, image.Data);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
