namespace Quillora.Desktop;

/// <summary>
/// The last frame drawn, until it is shown. A driver that draws in software starts on a frame, on threads of its own,
/// once the frame is flushed to it, and showing the frame waits until it is done. Shown only as the next frame is
/// drawn, a frame is drawn while the game steps and works out the next.
/// </summary>
internal sealed class DrawnFrame(DrawnFrame.IDevice device)
{
    private readonly List<Rect> copies = [];
    private bool isSwapped;
    private Vector2 size;

    /// <summary>What shows frames in the window.</summary>
    public interface IDevice
    {
        /// <summary>Has the driver start drawing what it was given.</summary>
        void Flush();

        /// <summary>Shows the back buffer whole.</summary>
        void Swap();

        /// <summary>Copies an area of the back buffer, in window pixels from the top left, to the window.</summary>
        void Copy(Rect area, int windowHeight);
    }

    /// <summary>Takes a frame just drawn in a window of this size, to be shown whole.</summary>
    public void Swap(Vector2 windowSize)
    {
        Show();
        device.Flush();
        (isSwapped, size) = (true, windowSize);
    }

    /// <summary>Takes a frame just drawn over the last one in a window of this size, to be shown by copying the areas drawn.</summary>
    public void Copy(ReadOnlySpan<Rect> areas, Vector2 windowSize)
    {
        Show();
        device.Flush();
        copies.AddRange(areas);
        size = windowSize;
    }

    /// <summary>Shows the frame taken, unless it is shown already.</summary>
    public void Show() => ShowIn(size);

    /// <summary>
    /// Shows the frame taken in a window that may have changed size since. There it is only swapped: copies measured
    /// against another size than that of the driver's buffers reach outside them, and the next frame is swapped in
    /// whole anyway.
    /// </summary>
    public void ShowIn(Vector2 windowSize)
    {
        if (isSwapped)
        {
            device.Swap();
        }

        for (var i = 0; windowSize == size && i < copies.Count; i++)
        {
            device.Copy(copies[i], (int)size.Y);
        }

        isSwapped = false;
        copies.Clear();
    }
}
