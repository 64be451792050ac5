namespace Quillora.Client.Shop;

/// <summary>A tab of the shop.</summary>
public interface IPurchaseTabStrip : ITabStrip
{
    void InitializeScene(Action? postCallback, string purchaseItemType, GameController.OnCompleteTaskDelegate? onGachaPurchased);
}
