namespace Quillora.Client.Data;

/// <summary>A kind of rune at a level.</summary>
public sealed class Rune(RuneData? runeMasterData, int level)
{
    public readonly RuneData? runeMasterData = runeMasterData;
    public int level = level;

    public int Modifier => runeMasterData?.modifier ?? 0;

    /// <summary>The kind's value at this level: from its lowest at the first level to its highest at the last.</summary>
    public float ModifierValue
    {
        get
        {
            if (runeMasterData is not { } kind)
            {
                return 0;
            }

            var share = kind.maxLevel > kind.minLevel ? (float)(level - kind.minLevel) / (kind.maxLevel - kind.minLevel) : 1f;
            var value = kind.minValue + (kind.maxValue - kind.minValue) * share;
            return IsPercentage(kind.modifier) ? value / 100f : value;
        }
    }

    public static bool IsPercentage(int code) => code is (>= 100 and <= 999) or (>= 110000 and <= 119999);

    public void IncreaseLevelByOne()
    {
        if (level < runeMasterData?.maxLevel)
        {
            level++;
        }
    }
}
