namespace Quillora.Desktop;

/// <summary>The game's screen, scaled evenly into the middle of a window.</summary>
internal readonly record struct Letterbox(Vector2 ScreenSize, Vector2 WindowSize)
{
    public float Scale => Math.Min(WindowSize.X / ScreenSize.X, WindowSize.Y / ScreenSize.Y);

    public Matrix3x2 ScreenToWindow => Matrix3x2.CreateScale(Scale) with { Translation = Corner };

    private Vector2 Corner => Vector2.Round((WindowSize - (ScreenSize * Scale)) / 2);

    public Vector2 ToScreen(Vector2 windowPoint) => (windowPoint - Corner) / Scale;
}
