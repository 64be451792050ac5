namespace Quillora.LocalServer;

/// <summary>The numbers that an item or a buff carries. A buff's are percentages, and its duration is in seconds.</summary>
public sealed record ItemProperties(
    int AttackPower = 0,
    int Cooldown = 0,
    int Defense = 0,
    int Duration = 0,
    int Element = 0,
    int Energy = 0,
    int Frequency = 0,
    int Health = 0,
    int LevelExp = 0,
    int MagicDefense = 0,
    int MagicPower = 0,
    int Rarity = 0,
    int Regeneration = 0,
    int Resonance = 0,
    int Speed = 0);
