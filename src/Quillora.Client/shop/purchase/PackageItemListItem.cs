/*
 * Fills one pooled row with a package line's quantity, name and picture; PackageList calls
 * Initialize for each row it draws, once the item icons are loaded.
 */
namespace Quillora.Client.Shop;

/// <summary>The row of one package line.</summary>
public sealed class PackageItemListItem : Component
{
    public required Text quantityText;
    public required Text packageItemText;
    public required Image packageItemImage;

    public void Initialize(PackageItemData packageItemData)
    {
        quantityText.Value = RecordText.Decimal(packageItemData.quantity);
        packageItemText.Value = packageItemData.nameText;
        packageItemImage.ShowFromBundle(GameController.AssetBundleNameItem, packageItemData.itemId);
    }
}
