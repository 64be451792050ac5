using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>Pixels on their way to a texture: rows from the top, with the colour multiplied by the alpha.</summary>
internal sealed record Bitmap(int Width, int Height, uint[] Texels)
{
    private const uint AlphaMask = 0xff000000;
    private const uint EveryOtherChannel = 0x00ff00ff;

    public bool IsOpaque => !Texels.AsSpan().ContainsAnyExceptInRange(AlphaMask, uint.MaxValue);

    public static uint White(uint alpha) => alpha * 0x01010101;

    /// <summary>The picture, or its shape in white.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Bitmap From(Pixels pixels, bool asSilhouette)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(pixels.Rgba).ToArray();
        foreach (ref var texel in texels.AsSpan())
        {
            var alpha = texel >> 24;
            if (asSilhouette)
            {
                texel = White(alpha);
            }
            else if (alpha < 255)
            {
                var (red, green, blue) = (texel & 0xff, (texel >> 8) & 0xff, (texel >> 16) & 0xff);
                texel = (red * alpha / 255) | ((green * alpha / 255) << 8) | ((blue * alpha / 255) << 16) | (alpha << 24);
            }
        }

        return new Bitmap(pixels.Width, pixels.Height, texels);
    }

    /// <summary>The last column and row go on for ever.</summary>
    public uint At(int x, int y) => Texels[(Math.Min(y, Height - 1) * Width) + Math.Min(x, Width - 1)];

    /// <summary>Averages each square of four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Bitmap Halved()
    {
        var (width, height) = ((Width + 1) / 2, (Height + 1) / 2);
        var texels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (a, b, c, d) = (At(2 * x, 2 * y), At((2 * x) + 1, 2 * y), At(2 * x, (2 * y) + 1), At((2 * x) + 1, (2 * y) + 1));
                texels[(y * width) + x] = Average(a, b, c, d) | (Average(a >> 8, b >> 8, c >> 8, d >> 8) << 8);
            }
        }

        return new Bitmap(width, height, texels);
    }

    /// <summary>Repeats the edge once all round, so that filtering never reaches a neighbour in the atlas.</summary>
    public Bitmap Padded()
    {
        var (width, height) = (Width + 2, Height + 2);
        var texels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var source = Texels.AsSpan(Math.Clamp(y - 1, 0, Height - 1) * Width, Width);
            var row = texels.AsSpan(y * width, width);
            source.CopyTo(row[1..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }

        return new Bitmap(width, height, texels);
    }

    private static uint Average(uint a, uint b, uint c, uint d)
    {
        var sum = (a & EveryOtherChannel) + (b & EveryOtherChannel) + (c & EveryOtherChannel) + (d & EveryOtherChannel);
        return ((sum + 0x00020002) >> 2) & EveryOtherChannel;
    }
}
