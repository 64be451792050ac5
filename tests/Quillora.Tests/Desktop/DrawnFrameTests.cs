/*
 * Runs DrawnFrame through short scripts of steps and compares the calls that reach a recording
 * device. Swap and Copy each show the frame still pending, flush the new one and keep it pending;
 * Show and ShowIn present it and leave nothing to show again. Each run lists its steps and the
 * exact calls expected in order.
 */
using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>
/// A frame drawn is handed to the driver at once and shown only as the next is drawn: each is shown once, whole or by
/// its copied areas, and never by copies measured against a window of another size.
/// </summary>
public sealed class DrawnFrameTests
{
    private static readonly Vector2 Window = new(1280, 720);
    private static readonly Rect[] Areas = [new(10, 20, 30, 40), new(100, 0, 5, 5)];

    /// <summary>
    /// In "shown as the next is taken" the first swap only flushes. The copy then shows that swap
    /// before its own flush, and the last swap shows both copies before its flush. The last frame
    /// is never shown, so the list ends with "flush".
    /// </summary>
    public static TheoryData<string, string[], string[]> Runs => new()
    {
        { "swapped, then shown", ["swap", "show"], ["flush", "swap"] },
        { "copied, then shown", ["copy", "show"], ["flush", "copy 10,20 at 720", "copy 100,0 at 720"] },
        { "shown as the next is taken", ["swap", "copy", "swap"], ["flush", "swap", "flush", "copy 10,20 at 720", "copy 100,0 at 720", "flush"] },
        { "shown once", ["swap", "show", "show", "copy", "show", "show"], ["flush", "swap", "flush", "copy 10,20 at 720", "copy 100,0 at 720"] },
        { "nothing to show", ["show"], [] },
        { "copies left out after a resize", ["copy", "show at 1440x810"], ["flush"] },
        { "swapped after a resize", ["swap", "show at 1440x810"], ["flush", "swap"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EachFrameIsFlushedAtOnceAndShownOnceBeforeTheNext(string run, string[] steps, string[] expected)
    {
        var device = new RecordingDevice();
        var drawn = new DrawnFrame(device);

        foreach (var step in steps)
        {
            switch (step)
            {
                case "swap":
                    drawn.Swap(Window);
                    break;
                case "copy":
                    // The height of this window, 720, goes along with each copied area. Once the
                    // window is 810 high the copies no longer fit and are dropped, while a swap is
                    // still carried out.
                    drawn.Copy(Areas, Window);
                    break;
                case "show":
                    drawn.Show();
                    break;
                // Takes the steps named "show at 1440x810", where the window has grown since the
                // frame was drawn.
                default:
                    drawn.ShowIn(new Vector2(1440, 810));
                    break;
            }
        }

        // The message names the run and the calls made, which a bare comparison would not show.
        Assert.True(expected.SequenceEqual(device.Calls), $"{run}: {string.Join(", ", device.Calls)}");
    }

    private sealed class RecordingDevice : DrawnFrame.IDevice
    {
        public List<string> Calls { get; } = [];

        public void Flush() => Calls.Add("flush");

        public void Swap() => Calls.Add("swap");

        public void Copy(Rect area, int windowHeight) => Calls.Add($"copy {area.X},{area.Y} at {windowHeight}");
    }
}
