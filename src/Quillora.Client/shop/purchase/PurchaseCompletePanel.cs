/*
 * Shows the entry's package lines as a list when there are two or more, and otherwise a single
 * name and quantity beside the picture. PurchaseConfirmationPanel calls Initialize after a
 * purchase of anything but a draw, and the OK button calls ClosePopUp, which destroys the row pool
 * before hiding the panel.
 */
namespace Quillora.Client.Shop;

/// <summary>Shows what a purchase has delivered.</summary>
public sealed class PurchaseCompletePanel : Component
{
    public required Node singleItemPanel;
    public required Text itemName;
    public required Text itemQuantityText;
    public required Image itemImage;
    public required Node packageItemPanel;
    public required PackageList packageItemList;

    /// <summary>True for the panel of the shop popup, which closes with it.</summary>
    public bool isMobileShop;

    public void Initialize(ShopItemData itemData, Sprite? sprite)
    {
        // An entry with no lines counts as single: FirstPackageItem then gives an empty name and
        // quantity 0.
        var isPackage = itemData.packageItems.Length > 1;
        packageItemPanel.Show(isPackage);
        singleItemPanel.Show(!isPackage);
        itemImage.Sprite = sprite;
        this.Show();
        if (isPackage)
        {
            this.UseBundle(GameController.AssetBundleNameItem, _ => packageItemList.LoadShopItemInformation(itemData), onFailure: () => { });
        }
        else
        {
            itemName.Value = itemData.FirstPackageItem.nameText;
            itemQuantityText.Value = RecordText.Decimal(itemData.FirstPackageItem.quantity);
        }
    }

    public void ClosePopUp()
    {
        packageItemList.Destroy();
        if (isMobileShop)
        {
            MobileShopManager.Instance.ClosePanelWithCallback();
        }

        this.Hide();
    }
}
