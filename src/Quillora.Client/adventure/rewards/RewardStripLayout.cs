/*
 * Builds the node tree of a reward strip and hands its parts to a MapLevelRewardPanel. Build makes
 * the two currency places at once, while Item describes a single icon for the template from which
 * the panel makes its icons. The places start hidden, and the panel shows one when it gets an
 * amount.
 */
namespace Quillora.Client.Adventure;

/// <summary>Lays out the reward strip: the currencies in a line, and below it the icons.</summary>
internal static class RewardStripLayout
{
    private const float IconSide = 128;
    private const float CurrencyHeight = 64;

    /// <summary>The strip fills its parent, which should be at least 400 wide.</summary>
    public static MapLevelRewardPanel Build(Node parent)
    {
        var root = Kit.Group(parent, "Rewards");
        var currencies = Kit.Row(root, "Currencies", 0).DockTop(CurrencyHeight);
        var icons = Kit.Grid(root, "Icons", new Vector2(IconSide), 12);
        icons.AlignsShortRow = true;
        return root.Add(new MapLevelRewardPanel
        {
            REWARD_ITEM_TEMPLATE = new Template("RewardItem", Item),
            rewardItemPanel = icons.Node.Fill(0, CurrencyHeight + Theme.Gap, 0, 0),
            rewardGoldText = Currency(currencies, "RewardGold", "icon_gold"),
            rewardGemText = Currency(currencies, "RewardGems", "icon_gem"),
        });
    }

    private static Text Currency(Node parent, string name, string icon)
    {
        var text = Kit.Price(parent, name, icon, 36);
        // Two places of 200 make up the 400 that the parent should have. Hidden here, a currency
        // that is given no amount leaves no bare icon behind.
        text.Node.Parent?.Sized(200, CurrencyHeight).Hide();
        return text;
    }

    private static void Item(Node root)
    {
        // The glow is a sibling of the tile, so the reveal can scale the tile with its picture,
        // frame and quantity while the glow only fades.
        var glow = Kit.Surface(root.Sized(IconSide), "Glow", "glow").Fill(-56).Tinted(Theme.Gold);
        var tile = Kit.Surface(root, "Tile", "tile_neutral").Node;
        var picture = Kit.Picture(tile, "Image").Fill(10);
        Kit.Surface(tile, "Frame", "frame_neutral");
        var anim = root.Add(new Animator());
        anim.AddState(new Clip("Rest", 0).Alpha(glow, (0, 0)));
        anim.AddState(new Clip(RewardItem.displayRewards, 0.6f)
            .Scale(tile, (0, 0.2f), (0.3f, 1, Ease.OutBack))
            .Alpha(glow, (0, 0), (0.15f, 1), (0.6f, 0)));
        root.Add(new RewardItem
        {
            image = picture,
            quantityText = Kit.Heading(tile, "Quantity", size: 30).DockBottom(40, 4, 12).Aligned(Anchor.Right),
            popupButton = Kit.Tappable(root, swell: 0),
            anim = anim,
        });
    }
}
