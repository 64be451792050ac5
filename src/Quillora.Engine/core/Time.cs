namespace Quillora.Engine;

/// <summary>Game time, in seconds since the start. For the date see <see cref="Game.Clock"/>.</summary>
public static class Time
{
    /// <summary>How fast waits, tweens, animations and particles run, from the next frame on.</summary>
    public static float Scale
    {
        get => Game.Current.Time.Scale;
        set => Game.Current.Time.Scale = Math.Max(0, value);
    }

    public static long Frame => Game.Current.Time.Frame;

    public static float Delta => (float)Game.Current.Time.Delta;

    public static float UnscaledDelta => (float)Game.Current.Time.UnscaledDelta;

    public static double Now => Game.Current.Time.Now;

    public static double UnscaledNow => Game.Current.Time.UnscaledNow;
}
