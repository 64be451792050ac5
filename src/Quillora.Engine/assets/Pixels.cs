namespace Quillora.Engine;

/// <summary>A picture in memory: rows from the top, four bytes a pixel (red, green, blue, straight alpha).</summary>
public sealed record Pixels(int Width, int Height, byte[] Rgba)
{
    private const int BlurShrink = 8;

    /// <summary>The leftmost columns.</summary>
    public Pixels CropToWidth(int width)
    {
        var cropped = new byte[width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            Rgba.AsSpan(y * Width * 4, width * 4).CopyTo(cropped.AsSpan(y * width * 4));
        }

        return new Pixels(width, Height, cropped);
    }

    /// <summary>A small, soft copy that looks out of focus when stretched to the original size.</summary>
    public Pixels Blurred() => Average(BlurShrink, BlurShrink / 2).Average(1, 1).Average(1, 1);

    private Pixels Average(int step, int radius)
    {
        var (width, height) = (Math.Max(1, Width / step), Math.Max(1, Height / step));
        var result = new byte[width * height * 4];
        var side = (2 * radius) + 1;
        for (var i = 0; i < result.Length; i++)
        {
            var (y, x) = Math.DivRem(i / 4, width);
            var sum = 0;
            for (var sample = 0; sample < side * side; sample++)
            {
                var column = Math.Clamp((x * step) + (step / 2) + (sample % side) - radius, 0, Width - 1);
                var row = Math.Clamp((y * step) + (step / 2) + (sample / side) - radius, 0, Height - 1);
                sum += Rgba[(((row * Width) + column) * 4) + (i % 4)];
            }

            result[i] = (byte)(sum / (side * side));
        }

        return new Pixels(width, height, result);
    }
}
