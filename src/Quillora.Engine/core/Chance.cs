namespace Quillora.Engine;

/// <summary>The game's one source of random numbers.</summary>
public static class Chance
{
    /// <summary>A whole number from min up to but not including max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Game.Current.Device.Random.Next(min, max);

    /// <summary>A fraction between the two bounds.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Game.Current.Device.Random.NextSingle());
}
