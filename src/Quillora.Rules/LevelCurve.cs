namespace Quillora.Rules;

/// <summary>The experience curve of players and monsters: level L takes L × <paramref name="Step"/> experience to leave.</summary>
public readonly record struct LevelCurve(int Step, int MaxLevel)
{
    /// <summary>The player's step is fixed; no setting changes it.</summary>
    public const int PlayerStep = 800;

    public static LevelCurve ForPlayer(int maxPlayerLevel) => new(PlayerStep, maxPlayerLevel);

    /// <summary>The total experience at which a level begins.</summary>
    public int StartOf(int level) => Step * (level * (level - 1) / 2);

    /// <summary>The experience from the start of a level to the start of the next.</summary>
    public int WidthOf(int level) => level * Step;

    /// <summary>The level that a total experience reaches; 0 for a negative one.</summary>
    public int LevelAt(int exp)
    {
        if (exp == 0)
        {
            return 1;
        }

        for (var level = 0; level < MaxLevel; level++)
        {
            if (exp < StartOf(level + 1))
            {
                return level;
            }
        }

        return MaxLevel;
    }

    /// <summary>Adds experience. Whatever lies beyond the start of <paramref name="lastLevel"/> is dropped.</summary>
    public (int Level, int Exp) Gain(int exp, int gained, int lastLevel)
    {
        var total = exp + gained;
        var level = LevelAt(total);
        return level >= lastLevel ? (lastLevel, StartOf(lastLevel)) : (level, total);
    }
}
