namespace Quillora.Client.Collection;

/// <summary>Lays out a rank, such as a level, over the bar of the progress towards the next.</summary>
internal static class MeterLayout
{
    public const float Height = 104;

    private const float BarHeight = 44;

    public static (Text Rank, Text Progress, Bar Bar) Build(Node parent, string name, string icon, string labelId, Color color)
    {
        var root = new Node(name, parent).Sized(0, Height);
        Kit.Icon(root, "Icon", icon, 52).Pin(Anchor.TopLeft);
        Kit.Heading(root, "Label", labelId, Theme.BodySize).Fill(64, 0, 280, Height - 52).Aligned(Anchor.Left);
        var rank = Kit.Heading(root, "Rank", size: 36).Sized(272, 52).Pin(Anchor.TopRight, -Theme.SmallGap).Aligned(Anchor.Right);
        var bar = Kit.Bar(root, "Bar", color).DockBottom(BarHeight);
        return (rank, Kit.Heading(root, "Progress", size: Theme.CaptionSize).DockBottom(BarHeight), bar);
    }
}
