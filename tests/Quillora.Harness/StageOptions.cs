namespace Quillora.Harness;

/// <summary>How a <see cref="Stage"/> runs.</summary>
public sealed record StageOptions
{
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    public double FramesPerSecond { get; init; } = 30;

    public int Seed { get; init; } = 1;

    /// <summary>The client's random source, in place of a seeded one.</summary>
    public Random? Random { get; init; }

    /// <summary>The language record that is stored before the start.</summary>
    public string? Language { get; init; }

    /// <summary>A folder that outlasts the run, in place of a temporary one. The game then keeps its preferences in files there.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A real window that shows the run; none in tests.</summary>
    public IViewer? Viewer { get; init; }

    /// <summary>A real sound device, in place of the recording one.</summary>
    public ISpeaker? Speaker { get; init; }
}
