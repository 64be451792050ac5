namespace Quillora.Engine;

/// <summary>The game's screen, and how the world is fitted into the main camera's part of it.</summary>
public static class Screen
{
    /// <summary>The part of the world that is in view at every aspect.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Pixels.</summary>
    public static Vector2 Size => Game.Current.ScreenSize;

    /// <summary>Width over height of the whole screen, side bars included.</summary>
    public static float Aspect => Size.X / Size.Y;

    /// <summary>The part of the world that is in view.</summary>
    public static Rect View => Rect.Around(Focus, Viewport.Size / PixelsPerUnit);

    internal static Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Focus) * (Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) with { Translation = Viewport.Center });

    private static Vector2 Focus => Game.Current.MainCamera.Node.Position;

    private static Rect Viewport => Game.Current.MainCamera.Viewport.Transform(Matrix3x2.CreateScale(Size));

    private static float PixelsPerUnit => Math.Min(Viewport.Width / ReferenceSize.X, Viewport.Height / ReferenceSize.Y);

    /// <summary>Screen points are pixels from the top left.</summary>
    public static Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public static Vector2 ScreenToWorld(Vector2 point) => Focus + ((point - Viewport.Center) / new Vector2(PixelsPerUnit, -PixelsPerUnit));

    /// <summary>A picture of the screen as it is now, or of one canvas alone.</summary>
    public static Pixels Capture(Canvas? only = null)
    {
        var list = new DrawList();
        Game.Current.Draw(list, only?.Node);
        return Game.Current.Device.Display.Capture(list);
    }
}
