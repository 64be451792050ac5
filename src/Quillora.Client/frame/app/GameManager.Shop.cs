namespace Quillora.Client.Frame;

// The shop's start after sign-in.
public sealed partial class GameManager
{
    public void InitPurchaseManager() => Hub.shopItemDataRepository.LoadData(isForceReload: true, null);
}
