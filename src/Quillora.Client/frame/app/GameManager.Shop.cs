using Quillora.Client.Shop;

namespace Quillora.Client.Frame;

// The way to the shop's services.
public sealed partial class GameManager
{
    public MobileShopManager mobileShopManager => MobileShopManager.Instance;

    /// <summary>Loads the catalogue anew and then sets the store up.</summary>
    public void InitPurchaseManager() => Hub.shopItemDataRepository.LoadData(isForceReload: true, Purchaser.Instance.Init);
}
