namespace Quillora.Client.Data;

/// <summary>One effect of a skill level.</summary>
public sealed class SkillModifier(int modifier, float value1, float value2)
{
    public const int FirstModifierIndex = 1;
    public const int SecondModifierIndex = 2;
    public const int ThirdModifierIndex = 3;

    /// <summary>The full code: effect × 10 + number of targets.</summary>
    public readonly int type = modifier;

    /// <summary>The effect, one of the <see cref="Skill"/> constants; 0 for an unused modifier.</summary>
    public int Type => type / 10;

    public int NumberOfTargets => type % 10;

    public float Value1 => value1;

    public float Value2 => value2;
}
