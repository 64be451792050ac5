namespace Quillora.Harness;

/// <summary>A display without a renderer: its captures are small and blank.</summary>
public sealed class BlankDisplay : IDisplay
{
    public bool StaysAwake { get; set; }

    public Pixels Capture(DrawList list) => new(32, 18, new byte[32 * 18 * 4]);
}
