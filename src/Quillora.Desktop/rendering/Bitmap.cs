using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>
/// Pixels on their way to a texture: rows from the top. They lie outside the managed heap, where a scene's worth of
/// pictures would cause full collections.
/// </summary>
/// <param name="memory">From <see cref="Marshal.AllocHGlobal(int)"/>; the bitmap frees it.</param>
internal sealed unsafe class Bitmap(int width, int height, nint memory) : IDisposable
{
    private const uint AlphaMask = 0xff000000;
    private const uint EveryOtherChannel = 0x00ff00ff;

    private static readonly AsyncLocal<StrongBox<long>?> Tally = new();
    private static long liveBytes;

    // Where the bitmaps made in the work that started counting, on whichever threads it went on to, are counted too.
    private readonly StrongBox<long>? tally = Tally.Value;
    private readonly long bytes = Counted(Tally.Value, (long)width * height * sizeof(uint));

    /// <summary>A bitmap whose texels are yet to be written.</summary>
    public Bitmap(int width, int height)
        : this(width, height, Marshal.AllocHGlobal(width * height * sizeof(uint)))
    {
    }

    public int Width => width;

    public int Height => height;

    public Span<uint> Texels => new((void*)memory, memory == 0 ? 0 : width * height);

    public bool IsOpaque => !Texels.ContainsAnyExceptInRange(AlphaMask, uint.MaxValue);

    public static uint White(uint alpha) => alpha * 0x01010101;

    /// <summary>
    /// The texture's picture, with the colour multiplied by the alpha; one clear texel for an unreadable file. For a
    /// texture of a file it may be called on any thread.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Bitmap From(Texture texture)
    {
        var bitmap = texture.File is { } file ? ImageDecoder.DecodeBitmap(file) ?? Clear() : CopyOf(texture.ReadPixels());
        foreach (ref var texel in bitmap.Texels)
        {
            if (texel >> 24 is < byte.MaxValue and var alpha)
            {
                var (red, green, blue) = (texel & 0xff, (texel >> 8) & 0xff, (texel >> 16) & 0xff);
                texel = (red * alpha / 255) | ((green * alpha / 255) << 8) | ((blue * alpha / 255) << 16) | (alpha << 24);
            }
        }

        return bitmap;
    }

    /// <summary>The first and the last row go on for ever.</summary>
    public Span<uint> Row(int y) => Texels.Slice(Math.Clamp(y, 0, height - 1) * width, width);

    /// <summary>The picture's shape in white.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Bitmap Silhouette()
    {
        var shape = new Bitmap(width, height);
        Texels.CopyTo(shape.Texels);
        foreach (ref var texel in shape.Texels)
        {
            texel = White(texel >> 24);
        }

        return shape;
    }

    /// <summary>Averages each square of four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Bitmap Halved()
    {
        var half = new Bitmap((width + 1) / 2, (height + 1) / 2);
        for (var y = 0; y < half.Height; y++)
        {
            var upper = Row(2 * y);
            var lower = Row((2 * y) + 1);
            var row = half.Row(y);
            for (var x = 0; x < row.Length; x++)
            {
                var right = Math.Min((2 * x) + 1, width - 1);
                var (a, b, c, d) = (upper[2 * x], upper[right], lower[2 * x], lower[right]);
                row[x] = Average(a, b, c, d) | (Average(a >> 8, b >> 8, c >> 8, d >> 8) << 8);
            }
        }

        return half;
    }

    /// <summary>Repeats the edge once all round, so that filtering never reaches a neighbour in the atlas.</summary>
    public Bitmap Padded()
    {
        var padded = new Bitmap(width + 2, height + 2);
        for (var y = 0; y < padded.Height; y++)
        {
            var source = Row(y - 1);
            var row = padded.Row(y);
            source.CopyTo(row[1..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }

        return padded;
    }

    /// <summary>The bytes of all the bitmaps not yet disposed.</summary>
    public static long LiveBytes => Interlocked.Read(ref liveBytes);

    /// <summary>
    /// Counts the bytes of the bitmaps not yet disposed that are made from here on, in this flow of work and in what it
    /// starts, unlike <see cref="LiveBytes"/> blind to any made elsewhere.
    /// </summary>
    public static StrongBox<long> CountFromHere() => Tally.Value = new StrongBox<long>();

    public void Dispose()
    {
        if (memory != 0)
        {
            Interlocked.Add(ref liveBytes, -bytes);
            if (tally is not null)
            {
                Interlocked.Add(ref tally.Value, -bytes);
            }
        }

        Marshal.FreeHGlobal(memory);
        memory = 0;
    }

    private static long Counted(StrongBox<long>? tally, long bytes)
    {
        Interlocked.Add(ref liveBytes, bytes);
        if (tally is not null)
        {
            Interlocked.Add(ref tally.Value, bytes);
        }

        return bytes;
    }

    private static Bitmap Clear()
    {
        var bitmap = new Bitmap(1, 1);
        bitmap.Texels.Clear();
        return bitmap;
    }

    private static Bitmap CopyOf(Pixels pixels)
    {
        var bitmap = new Bitmap(pixels.Width, pixels.Height);
        pixels.Rgba.CopyTo(MemoryMarshal.AsBytes(bitmap.Texels));
        return bitmap;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        var sum = (a & EveryOtherChannel) + (b & EveryOtherChannel) + (c & EveryOtherChannel) + (d & EveryOtherChannel);
        return ((sum + 0x00020002) >> 2) & EveryOtherChannel;
    }
}
