namespace Quillora.Soak;

/// <summary>One level of the world map at one difficulty.</summary>
/// <param name="Index">The level's position in its area, from 0.</param>
internal sealed record MapLevel(string Area, int Index, Difficulty Difficulty)
{
    public override string ToString() => $"{Area} {Index + 1} ({Difficulty})";
}
