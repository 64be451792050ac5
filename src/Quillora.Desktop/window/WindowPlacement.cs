using System.Text.Json;

namespace Quillora.Desktop;

/// <summary>
/// The window's size and whether it is maximised, kept in the data folder so that the next start opens it the same way.
/// The size is the one it has when neither maximised nor minimised, which is where it goes back to from a maximised state.
/// </summary>
internal sealed record WindowPlacement(int Width, int Height, bool IsMaximised)
{
    public const string FileName = "window.json";

    // Larger than any screen; a window that claims more is a damaged file.
    private const int LargestSide = 16384;

    // What a system scales its desktop by at most; a larger figure is not a scale.
    private const float LargestScale = 8;

    // The room that a window's title bar and borders take beside what it draws, at 96 dots an inch, with some to spare.
    private const float FrameWidth = 16, FrameHeight = 48;

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    [Flags]
    public enum WindowState : uint
    {
        Fullscreen = 0x1,
        Minimised = 0x40,
        Maximised = 0x80,
    }

    /// <summary>
    /// The first window's placement: the game's screen as large as the display's scale makes things, and no larger
    /// than the screen fits with the window's frame. A display that scales nothing, or a screen too small even for the
    /// game's own size, opens it at that size.
    /// </summary>
    /// <param name="scale">How much larger than at 96 dots an inch the display shows things: 1.5 at 150 %.</param>
    /// <param name="screenWidth">The screen's usable width, or zero when it cannot be told.</param>
    /// <param name="screenHeight">The screen's usable height, or zero when it cannot be told.</param>
    public static WindowPlacement First(int width, int height, float scale, int screenWidth, int screenHeight)
    {
        if (!(scale > 1) || scale > LargestScale)
        {
            return new WindowPlacement(width, height, IsMaximised: false);
        }

        var fits = screenWidth <= 0 || screenHeight <= 0 ? scale : Math.Min(
            (screenWidth - (FrameWidth * scale)) / width,
            (screenHeight - (FrameHeight * scale)) / height);
        var grown = Math.Clamp(fits, 1, scale);
        return new WindowPlacement((int)MathF.Round(width * grown), (int)MathF.Round(height * grown), IsMaximised: false);
    }

    /// <summary>The placement that the folder keeps, or none when it keeps none that can be used; a link is not followed.</summary>
    public static WindowPlacement? Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (SafeFiles.IsLink(path))
            {
                return null;
            }

            // Far longer than the game writes it, it is damaged and need not be read.
            if (SafeFiles.ReadUpTo(path, 1 << 20) is not { } file)
            {
                return null;
            }

            var placement = JsonSerializer.Deserialize<WindowPlacement>(file, Options);
            return placement is { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } ? placement : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Keeps the placement for the next start. A folder that cannot take it costs only that.</summary>
    public void Save(string dataFolder)
    {
        try
        {
            SafeFiles.Replace(Path.Combine(dataFolder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, Options));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The placement cut to a screen, which may be smaller than the one that the window was left on.</summary>
    public WindowPlacement Within(int width, int height) =>
        width <= 0 || height <= 0 ? this : this with { Width = Math.Min(Width, width), Height = Math.Min(Height, height) };

    /// <summary>
    /// The placement after the window has been seen at a size and in a state. It is looked at every frame, so the same
    /// placement comes back, not an equal new one, while nothing changes.
    /// </summary>
    public WindowPlacement Follow(int width, int height, WindowState state) =>
        (state & (WindowState.Fullscreen | WindowState.Minimised)) != 0 ? this
        : (state & WindowState.Maximised) != 0 ? (IsMaximised ? this : this with { IsMaximised = true })
        : (Width, Height, IsMaximised) == (width, height, false) ? this
        : new WindowPlacement(width, height, IsMaximised: false);
}
