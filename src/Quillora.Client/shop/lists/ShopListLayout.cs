/*
 * Builds the shop's lists and the cards in them. Showcase and Shelves differ in cell height and
 * card layout, and both go through Build, which makes the scroll grid, the message for an empty
 * list and the ShopBasePanel. The panel keeps the card method as its row layout and hands it to
 * the row pool. TallCard and WideCard get their widgets from Card and then only place them.
 */
namespace Quillora.Client.Shop;

/// <summary>Lays out a list of catalogue entries and its two kinds of card.</summary>
internal static class ShopListLayout
{
    private const float TallCardHeight = 672;
    private const float WideCardHeight = 212;

    /// <summary>One line of tall cards, for a tab with a few showpieces.</summary>
    public static ShopBasePanel Showcase(
        Node parent, string name, int columns, float cardWidth, PurchaseConfirmationPanel confirmation) =>
        Build(parent, name, columns, new Vector2(cardWidth, TallCardHeight), TallCard, confirmation);

    /// <summary>Lines of low cards, for a longer list.</summary>
    public static ShopBasePanel Shelves(
        Node parent, string name, int columns, float cardWidth, PurchaseConfirmationPanel confirmation) =>
        Build(parent, name, columns, new Vector2(cardWidth, WideCardHeight), WideCard, confirmation);

    /// <summary>Fills its parent with the two prices side by side.</summary>
    public static PriceTag Price(Node parent, float size)
    {
        var row = Kit.Row(parent, "Price", Theme.Gap);
        // Gold comes first and gems second, the order in which PriceTag.Display goes through the
        // amounts. Swapping them here alone would show gems beside the gold icon.
        Text[] amounts = [Kit.Price(row, "Gold", "icon_gold", size), Kit.Price(row, "Gems", "icon_gem", size)];
        // The parent of each amount holds the icon too, so hiding an unused currency removes icon
        // and number together.
        Node[] pairs = [.. amounts.Select(amount => amount.Node.Parent!)];
        Array.ForEach(pairs, pair => pair.Require<LinearLayout>().FitsContent = true);
        return new PriceTag(row, pairs, amounts);
    }

    /// <summary>A picture in a halo. Place the halo, which is the picture's parent.</summary>
    public static Image Ware(Node parent, float side)
    {
        var stand = new Node("Ware", parent).Sized(side);
        // The glow is 1.3 times as wide as the picture and so stands out around it: a picture of
        // 256 gets a glow of 332.8.
        Kit.Icon(stand, "Glow", "glow", side * 1.3f).Tinted(Theme.Gold.WithAlpha(0.4f));
        return Kit.Icon(stand, "Picture", null, side);
    }

    /// <summary>
    /// Creates the list without rows. It has no type yet either, so an InitializeScene overload
    /// that sets one must run before entries can appear.
    /// </summary>
    private static ShopBasePanel Build(
        Node parent, string name, int columns, Vector2 cell, Action<Node> card, PurchaseConfirmationPanel confirmation)
    {
        var root = Kit.Group(parent, name);
        var scroll = Kit.ScrollGrid(root, "List", cell, columns: columns).Culled();
        // Hidden at first, so the message does not flash up before the catalogue has been asked.
        var empty = Kit.Group(root, "Empty").Hide();
        Kit.Icon(empty, "Icon", "icon_chest", 160).At(0, 80);
        Kit.Label(empty, "Message", "shop_empty", 36).Sized(880, 120).Pin(Anchor.Center, 0, -80).Tinted(Theme.MutedText);
        return root.Add(new ShopBasePanel
        {
            scrollRect = scroll,
            purchaseConfirmationPanel = confirmation,
            rowLayout = card,
            missingListItemText = empty,
        });
    }

    private static void TallCard(Node root)
    {
        var item = Card(root, pictureSide: 256, titleSize: 36, priceSize: 36);
        item.titleBarText.DockTop(104, Theme.Gap, 20);
        // Moves the halo and not the picture, so the glow and the amount on the picture move along
        // with it.
        item.itemImage.Node.Parent!.Pin(Anchor.Top, 0, -112);
        item.descriptionText.DockBottom(112, 120, 20);
        item.buyButtons[0].DockBottom(Theme.ButtonSize.Y, 24, 24);
        Kit.Picture(item.content, "Divider", "divider").Sized(272, 20).Pin(Anchor.Bottom, 0, 228);
    }

    private static void WideCard(Node root)
    {
        // The text starts 24 beyond the width of the picture, 152 + 24 = 176. Change this together
        // with the picture's side.
        const float TextLeft = 176;
        var item = Card(root, pictureSide: 152, titleSize: Theme.BodySize, priceSize: Theme.BodySize);
        item.titleBarText.Span(Anchor.TopLeft, Anchor.TopRight, new Edges(TextLeft, 12, 20, -56)).Aligned(Anchor.Left);
        item.itemImage.Node.Parent!.Pin(Anchor.Left, Theme.Gap, 2);
        item.descriptionText.Fill(TextLeft, 52, Theme.Gap, 84).Aligned(Anchor.TopLeft);
        item.buyButtons[0].Sized(Theme.ButtonSize.X, 68).Pin(Anchor.BottomRight, -Theme.Gap, 14);
    }

    /// <summary>
    /// Makes the parts that both kinds of card share and adds the ShopListItem to the row's root.
    /// Name, picture, description and buy button still have to be placed by the caller.
    /// </summary>
    private static ShopListItem Card(Node root, float pictureSide, float titleSize, float priceSize)
    {
        var card = Kit.Card(root, "Content").Node;
        card.Tag = ScrollRectHelper.RowTag;
        var picture = Ware(card, pictureSide);
        // Has no caption of its own, because the face laid over it carries the price.
        var buy = Kit.Button(card, "Buy", null);
        var face = Kit.Group(buy.Node, "Face").Fill(8, 4, 8, 12);
        // One node serves as both the panel and the text of the store price, so showing the panel
        // shows the text.
        var storePrice = Kit.Heading(face, "StorePrice", size: priceSize);
        return root.Add(new ShopListItem
        {
            content = card,
            titleBarText = Kit.Heading(card, "Name", size: titleSize),
            descriptionText = Kit.Caption(card, "Description"),
            itemImage = picture,
            specialLabelImage = Kit.Icon(card, "Special", "icon_new", 88).Pin(Anchor.TopLeft),
            normalPricePanel = Price(face, priceSize),
            inAppPurchasePricePanel = storePrice.Node,
            resourceGemNumText = Kit.Heading(picture.Node, "Amount", size: Theme.TitleSize).DockBottom(72, -60).Tinted(Theme.Gold),
            inAppPurchaseNumText = storePrice,
            buyButtons = [buy, Kit.Tappable(card, swell: 0.015f)],
        });
    }
}
