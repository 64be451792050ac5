namespace Quillora.Soak;

/// <summary>The difficulties by their codes, named like their tabs on the map.</summary>
internal enum Difficulty
{
    Normal,
    Heroic,
    Mythic,
}
