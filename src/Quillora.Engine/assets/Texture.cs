namespace Quillora.Engine;

/// <summary>A picture's pixels, kept as a file until somebody needs them. The renderer holds its own copy while it is drawn.</summary>
public sealed class Texture
{
    private readonly Pixels? pixels;
    private (int Width, int Height, byte[] Alpha)? hitMask;
    private Task<IDisposable>? prefetch;
    private Prefetches? prefetches;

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

    /// <summary>Whether a <see cref="Prefetch"/> runs or has readied what nobody has taken yet.</summary>
    public bool IsPrefetched => prefetch is not null;

    /// <summary>Whether a <see cref="Prefetch"/> has finished and what it readied waits to be taken.</summary>
    public bool IsPrefetchDone => prefetch is { IsCompleted: true };

    /// <summary>
    /// Starts readying the picture on another thread, for one that is soon to be drawn for the first time: a large one
    /// takes longer to decode and to ready than a frame lasts. What is readied is held until it is taken or forgotten.
    /// </summary>
    public void Prefetch()
    {
        if (File is not null && prefetch is null)
        {
            var decoder = Game.Current.Device.ImageDecoder;
            prefetch = Task.Run(() => decoder.Prepare(this));
            prefetches = Game.Current.Shared<Prefetches>();
            prefetches.Add(this);
        }
    }

    /// <summary>What <see cref="Prefetch"/> has readied, once, for the caller to dispose of; null while it runs.</summary>
    public IDisposable? TakePrefetched()
    {
        if (prefetch is not { IsCompleted: true } done)
        {
            return null;
        }

        Unlist();
        return done.IsCompletedSuccessfully ? done.Result : null;
    }

    /// <summary>
    /// Lets go of what <see cref="Prefetch"/> readied, for a picture that has not been drawn after all: at once, or as
    /// soon as it is ready. The game does so for every texture when it ends.
    /// </summary>
    public void ForgetPrefetched()
    {
        prefetch?.ContinueWith(
            static done => done.Result.Dispose(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        Unlist();
    }

    /// <summary>Decodes the picture if need be; the result is not kept. An unreadable file gives one clear pixel.</summary>
    public Pixels ReadPixels() => pixels ?? Game.Current.Device.ImageDecoder.Decode(File!) ?? new Pixels(1, 1, new byte[4]);

    /// <summary>Whether a point, in fractions from the bottom left, is not wholly transparent. Outside the picture it is.</summary>
    public bool IsOpaqueAt(Vector2 fraction)
    {
        if (!Rect.Unit.Contains(fraction))
        {
            return false;
        }

        var (width, height, alpha) = hitMask ??= AlphaOf(ReadPixels());
        return alpha[((height - 1 - (int)(fraction.Y * height)) * width) + (int)(fraction.X * width)] > 0;
    }

    private void Unlist()
    {
        prefetches?.Remove(this);
        (prefetch, prefetches) = (null, null);
    }

    // Hit tests need only the alpha, a quarter of the pixels' bytes.
    private static (int, int, byte[]) AlphaOf(Pixels pixels)
    {
        var alpha = new byte[pixels.Width * pixels.Height];
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = pixels.Rgba[(4 * i) + 3];
        }

        return (pixels.Width, pixels.Height, alpha);
    }

    /// <summary>A game's textures that hold what they readied, which the game lets go of when it ends.</summary>
    private sealed class Prefetches : HashSet<Texture>, IDisposable
    {
        public void Dispose()
        {
            foreach (var texture in this.ToList())
            {
                texture.ForgetPrefetched();
            }
        }
    }
}
