namespace Quillora.Client.Battle;

/// <summary>Lays out the ball, in its monster's element colour, that shows how many levels of mana are full.</summary>
internal static class ManaBallLayout
{
    private const int ElementCount = 6;

    public static (Image[] Balls, Text Level) Build(Node root)
    {
        Kit.Surface(root, "Edge", "disc").Tinted(Theme.Ink);
        Image[] balls = [.. Enumerable.Range(0, ElementCount)
            .Select(element => Kit.Surface(root, $"Ball{element}", "disc").Fill(4).Tinted(Theme.ElementColor(element)))];
        return (balls, Kit.Heading(root, "ManaLevel", size: 28));
    }
}
