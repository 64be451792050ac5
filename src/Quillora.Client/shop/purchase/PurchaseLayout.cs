/*
 * Builds the two windows of a purchase and wires their components. Confirmation fills a body it is
 * given and attaches its panel to a separate root, while Result makes its own popup. Both use
 * Halves for the picture and text sides and Package for the scrolling lines, and Quantity draws
 * the counts. The result has to be built first, because Confirmation takes it as the panel to open
 * after a purchase.
 */
namespace Quillora.Client.Shop;

/// <summary>Lays out the confirmation and the result of a purchase for gold or gems.</summary>
internal static class PurchaseLayout
{
    private const float ShowpieceWidth = 440;
    /// <summary>
    /// Halves leaves this much free at the bottom, where Confirmation puts its price and buy button
    /// and Result its OK button.
    /// </summary>
    private const float FooterHeight = 120;

    /// <summary>Fills a medium popup's body. <paramref name="root"/> is what the panel shows and hides.</summary>
    public static PurchaseConfirmationPanel Confirmation(Node root, Node body, PurchaseCompletePanel result)
    {
        var (picture, details) = Halves(body);
        // Items and draw share the space under the name; the panel's Initialize shows one and
        // hides the other.
        var items = Kit.Group(details, "Items").Fill(0, 64, 0, 0);
        var draw = Kit.Inset(details, "Draw").Fill(0, 80, 0, 0).Node;
        Kit.Label(items, "ContentsLabel", "shop_contents", 28).DockTop(40, 80).Aligned(Anchor.Left).Tinted(Theme.Gold);
        DrawHint(draw);

        var footer = Kit.Row(body, "Footer", Theme.Margin).DockBottom(Theme.ButtonSize.Y);
        // There is a description label in each of the two alternative areas, and both get the same
        // text, so whichever area shows has it.
        var panel = root.Add(new PurchaseConfirmationPanel
        {
            itemName = Kit.Heading(details, "Name", size: 44).DockTop(64).Aligned(Anchor.Left),
            itemDescriptions =
            [
                Kit.Label(items, "Description", size: 28).DockTop(80).Aligned(Anchor.TopLeft).Tinted(Theme.MutedText),
                Kit.Label(draw, "Description", size: 36).DockTop(160, Theme.Margin, Theme.Margin),
            ],
            itemImage = picture,
            price = ShopListLayout.Price(Kit.Inset(footer, "Cost").Sized(ShowpieceWidth, 88).Node, Theme.HeadingSize),
            normalPurchaseItemPanel = items,
            gachaPurchaseItemPanel = draw,
            packageItemList = Package(Kit.Inset(items, "Package").Fill(0, 124, 0, 0).Node, "PackageItemListItem"),
            purchaseCompletePanel = result,
        });
        // The button comes after the panel because its action is a method of the panel, whose
        // required nodes must exist first.
        Kit.PrimaryButton(footer, "Buy", "shop_buy", panel.OnBuyButtonClick);
        return panel;
    }

    public static PurchaseCompletePanel Result(Node parent)
    {
        var popup = Kit.Popup(parent, "PurchaseComplete", "shop_received", Theme.MediumPopup);
        var (picture, details) = Halves(popup.Body);
        var single = Kit.Inset(details, "Single").Sized(640, 280).Pin(Anchor.Center).Node;
        var package = Kit.Inset(details, "Package").Node;
        var panel = popup.Root.Add(new PurchaseCompletePanel
        {
            singleItemPanel = single,
            itemName = Kit.Heading(single, "Name", size: 48).DockTop(120, 24, 24),
            itemQuantityText = Quantity(Kit.Group(single, "Count").DockBottom(88, 40), Anchor.Center, 64),
            itemImage = picture,
            packageItemPanel = package,
            packageItemList = Package(package, "PackageReceivedListItem"),
        });
        Kit.PrimaryButton(popup.Body, "OK", "button_OK", panel.ClosePopUp).Pin(Anchor.Bottom);
        return panel;
    }

    // The ware in turning rays on the left, and room for words on the right.
    private static (Image Picture, Node Details) Halves(Node body)
    {
        var upper = Kit.Group(body, "Upper").Fill(0, 0, 0, FooterHeight);
        var showpiece = Kit.Group(upper, "Showpiece").DockLeft(ShowpieceWidth);
        Kit.Rays(showpiece, 480, Theme.Gold.WithAlpha(0.35f), turnSeconds: 30);
        // The details start at 440 plus the margin, clear of the showpiece, which keeps its fixed
        // width however wide the body is.
        return (ShopListLayout.Ware(showpiece, 320), Kit.Group(upper, "Details").Fill(ShowpieceWidth + Theme.Margin, 0, 0, 0));
    }

    private static void DrawHint(Node parent)
    {
        var elements = Kit.Row(parent, "Elements").DockBottom(80, 168);
        foreach (var symbol in Art.ByElement("element"))
        {
            Kit.Icon(elements, "Element", null, 80).Sprite = symbol;
        }

        Kit.Label(parent, "Hint", "shop_draw_hint", 28).DockBottom(96, 40, Theme.Margin).Tinted(Theme.Gold);
    }

    /// <summary>
    /// The callers pass different names, so the confirmation's rows and the result's rows do not
    /// share a pool name.
    /// </summary>
    private static PackageList Package(Node well, string poolName)
    {
        var scroll = Kit.ScrollColumn(well, "Lines", Theme.SmallGap).Fill(Theme.SmallGap).Culled();
        return new PackageList(new Template(poolName, PackageLine), scroll);
    }

    /// <summary>
    /// Builds one row for the pool. Picture, name and count stay blank here, because
    /// PackageItemListItem.Initialize fills them for each line.
    /// </summary>
    private static void PackageLine(Node root)
    {
        var card = Kit.Card(root.Sized(0, 78), "Content").Node;
        card.Tag = ScrollRectHelper.RowTag;
        root.Add(new PackageItemListItem
        {
            packageItemImage = Kit.Icon(card, "Picture", null, 64).Pin(Anchor.Left, Theme.Gap, 2),
            packageItemText = Kit.Label(card, "Name").Fill(96, 4, 144, 8).Aligned(Anchor.Left),
            quantityText = Quantity(Kit.Group(card, "Count").Fill(0, 0, 24, 4), Anchor.Right, 36),
        });
    }

    /// <summary>
    /// Only the number's label is returned, so callers set the quantity without touching the times
    /// sign beside it. Both labels are 1.5 times as high as the text size: 96 at size 64, and 54 at
    /// size 36.
    /// </summary>
    private static Text Quantity(Node parent, Vector2 align, float size)
    {
        var row = Kit.Row(parent, "Row", 4, align);
        Kit.Heading(row, "Times", size: size).Sized(0, size * 1.5f).FitWidth().Tinted(Theme.Gold).Value = "×";
        return Kit.Heading(row, "Quantity", size: size).Sized(0, size * 1.5f).FitWidth().Tinted(Theme.Gold);
    }
}
