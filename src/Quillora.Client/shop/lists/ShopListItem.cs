/*
 * Fills the card of one catalogue entry with its texts, picture and price. Initialize sets each
 * part again, including the visibility of both price forms, so nothing shows through from an entry
 * that the card held before. Gem packs are priced by the store, and the rest in gold or gems by
 * the PriceTag.
 */
namespace Quillora.Client.Shop;

/// <summary>The card of one catalogue entry.</summary>
public sealed class ShopListItem : Component
{
    /// <summary>The card, which bears its entry's id as its name.</summary>
    public required Node content;
    public required Text titleBarText;
    public required Text descriptionText;
    public required Image itemImage;
    public required Image specialLabelImage;
    public required PriceTag normalPricePanel;
    public required Node inAppPurchasePricePanel;
    public required Text resourceGemNumText;
    public required Text inAppPurchaseNumText;

    /// <summary>The price button and the card itself.</summary>
    public required IReadOnlyList<Button> buyButtons;

    public void Initialize(ShopItemData shopItemData, bool isCheckExpiryDate)
    {
        content.Name = shopItemData.id;
        titleBarText.Value = shopItemData.nameText;
        descriptionText.Value = shopItemData.descriptionText;
        itemImage.ShowFromBundle(GameController.AssetBundleNameItem, shopItemData.icon);
        specialLabelImage.Hide();
        normalPricePanel.Display(shopItemData);

        var isGemPack = shopItemData.type == GameController.ShopItemTypeGems;
        // The two price forms share one button face, so exactly one of them may be shown.
        normalPricePanel.Root.Show(!isGemPack);
        inAppPurchasePricePanel.Show(isGemPack);
        resourceGemNumText.Show(isGemPack);
        if (isGemPack)
        {
            var product = Purchaser.Instance.FindProduct(shopItemData.GetProductId());
            // The store's own price text is used as it comes. A product that the store does not
            // know gets the "not applicable" label instead.
            inAppPurchaseNumText.Value = product?.PriceText ?? Localize("not_applicable_label");
            resourceGemNumText.Value = RecordText.Grouped(shopItemData.FirstPackageItem.quantity);
        }

        if (isCheckExpiryDate)
        {
            // The delay is the time left in seconds: an expiry 60 seconds from now hides the card
            // after 60.
            Tween.After(this, shopItemData.expiryDateSeconds - TimeHelper.CurrentUnixTime(), () => this.Hide());
        }
    }
}
