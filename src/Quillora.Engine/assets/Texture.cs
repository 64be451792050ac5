namespace Quillora.Engine;

/// <summary>A picture's pixels, kept as a file until somebody needs them. The renderer holds its own copy while it is drawn.</summary>
public sealed class Texture
{
    private readonly Pixels? pixels;
    private Pixels? hitPixels;

    public Texture(Pixels pixels)
    {
        this.pixels = pixels;
        (Width, Height) = (pixels.Width, pixels.Height);
    }

    internal Texture(byte[] file, int width, int height)
    {
        File = file;
        (Width, Height) = (width, height);
    }

    /// <summary>One white pixel, for flat colour.</summary>
    public static Texture White { get; } = new(new Pixels(1, 1, [255, 255, 255, 255]));

    /// <summary>The PNG or JPEG file; null for a texture that was made of pixels.</summary>
    public byte[]? File { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The texture in a PNG or JPEG file, or null when the bytes are unreadable.</summary>
    public static Texture? TryDecode(byte[] file) =>
        Game.Current.Device.ImageDecoder.Decode(file) is { } pixels ? new Texture(pixels) : null;

    /// <summary>Decodes the picture if need be; the result is not kept. An unreadable file gives one clear pixel.</summary>
    public Pixels ReadPixels() => pixels ?? Game.Current.Device.ImageDecoder.Decode(File!) ?? new Pixels(1, 1, new byte[4]);

    /// <summary>Whether a point, in fractions from the bottom left, is not wholly transparent. Outside the picture it is.</summary>
    public bool IsOpaqueAt(Vector2 fraction)
    {
        if (!Rect.Unit.Contains(fraction))
        {
            return false;
        }

        hitPixels ??= ReadPixels();
        return hitPixels.AlphaAt((int)(fraction.X * hitPixels.Width), hitPixels.Height - 1 - (int)(fraction.Y * hitPixels.Height)) > 0;
    }
}
