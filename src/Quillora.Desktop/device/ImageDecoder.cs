using System.Runtime.InteropServices;
using StbImageSharp;

namespace Quillora.Desktop;

/// <summary>Decodes PNG and JPEG files.</summary>
internal sealed class ImageDecoder : IImageDecoder
{
    private const int MaxSide = 8192;

    // 64 MiB of texels; the largest real picture has some 2.8 million pixels.
    private const long MaxPixels = 4096 * 4096;
    private const int Rgba = (int)ColorComponents.RedGreenBlueAlpha;

    /// <summary>The picture with straight alpha, or null when the bytes are unreadable.</summary>
    public static unsafe Bitmap? DecodeBitmap(byte[] file)
    {
        if (file is not ([0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xff, 0xd8, ..]))
        {
            return null;
        }

        try
        {
            if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info
                || (long)info.Width * info.Height > MaxPixels)
            {
                return null;
            }

            int width, height, channels;
            var source = new StbImage.stbi__context(new MemoryStream(file));
            var texels = StbImage.stbi__load_and_postprocess_8bit(source, &width, &height, &channels, Rgba);
            return texels is null ? null : new Bitmap(width, height, (nint)texels);
        }
        // A damaged chunk's length can also send the reader back past the start of the file.
        catch (Exception failure) when (failure is InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public Pixels? Decode(byte[] file)
    {
        using var bitmap = DecodeBitmap(file);
        return bitmap is null ? null : new Pixels(bitmap.Width, bitmap.Height, MemoryMarshal.AsBytes(bitmap.Texels).ToArray());
    }

    /// <summary>The picture as the renderer would make it at each halving, for it to take at the first drawing.</summary>
    public IDisposable Prepare(Texture texture) => new PreparedPicture(texture);
}
