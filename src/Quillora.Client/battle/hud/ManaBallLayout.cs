namespace Quillora.Client.Battle;

/// <summary>Lays out the ball, in its monster's element colour, that shows how many levels of mana are full.</summary>
internal static class ManaBallLayout
{
    /// <summary>Each ball carries its element's symbol at <paramref name="symbolOffset"/>, so that colour is not the only sign.</summary>
    public static (Image[] Balls, Text Level) Build(Node root, Vector2 symbolOffset)
    {
        Kit.Surface(root, "Edge", "disc").Tinted(Theme.Ink);
        Image[] balls = [.. Art.ByElement("element").Select((symbol, element) =>
        {
            var ball = Kit.Surface(root, $"Ball{element}", "disc").Fill(4).Tinted(Theme.ElementColor(element));
            Kit.Icon(ball.Node, "Symbol", null, 44).At(symbolOffset.X, symbolOffset.Y).Sprite = symbol;
            return ball;
        })];
        return (balls, Kit.Heading(root, "ManaLevel", size: 28));
    }
}
