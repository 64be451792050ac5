namespace Quillora.Client.Academy;

/// <summary>Lays out the tiles of rewards.</summary>
internal static class RewardSlotLayout
{
    /// <summary>The tiles are named "Reward0", "Reward1" and so on.</summary>
    public static RewardSlots Build(Node row, int count, float side)
    {
        List<Node> tiles = [.. Enumerable.Range(0, count).Select(slot => Kit.Surface(row, $"Reward{slot}", "tile").Sized(side).Node)];
        return new RewardSlots
        {
            resourceIconContainer = tiles,
            resourceIconImages = [.. tiles.Select(tile => Kit.Picture(tile, "Image").Fill(side * 0.1f))],
            resourceNumText = [.. tiles.Select(tile => Quantity(tile, side))],
        };
    }

    /// <summary>The reward and the bonus of an assignment, each under its caption.</summary>
    public static RewardSlots Captioned(Node row, float side)
    {
        var slots = Build(row, 2, side);
        foreach (var (tile, captionId) in slots.resourceIconContainer.Zip(["academy_reward_label", "academy_bonus_label"]))
        {
            Kit.Caption(tile, "Caption", captionId).DockTop(40, -44, -20);
        }

        return slots;
    }

    private static Text Quantity(Node tile, float side) =>
        Kit.Heading(tile, "Quantity", size: Math.Max(28, side * 0.2f)).Aligned(Anchor.Right).DockBottom(side * 0.34f, 2, side * 0.08f);
}
