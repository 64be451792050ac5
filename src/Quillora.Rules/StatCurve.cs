namespace Quillora.Rules;

/// <summary>How a statistic grows from a twentieth of the species' value to all of it at the last level.</summary>
public static class StatCurve
{
    private const float FloorShare = 0.05f;

    public static int Floor(int attribute) => (int)(attribute * FloorShare);

    public static int At(int level, int maxLevel, int attribute)
    {
        var floor = Floor(attribute);
        return floor + (attribute - floor) * level / maxLevel;
    }
}
