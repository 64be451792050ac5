namespace Quillora.Client.Shop;

/// <summary>The shop's catalogue.</summary>
public sealed class ShopItemDataRepository : RecordRepository<ShopItemData>
{
    /// <summary>The server has answered a load with an error, so that the load's next task does not run.</summary>
    public event Action? LoadRefused;

    protected override bool AppendsWhenLoaded => true;

    public ShopItemData? FindDataWithProductId(string productId) => dataCollection.Find(entry => entry.GetProductId() == productId);

    /// <summary>The entries of a tab, by their expiry date as text, descending.</summary>
    public IEnumerable<ShopItemData> QueryWithTypeCondition(string type) =>
        dataCollection.Where(entry => entry.type == type).OrderByDescending(entry => entry.expiryDate, StringComparer.Ordinal);

    /// <summary>The entries that deliver an item, once for each package line that does.</summary>
    public IEnumerable<ShopItemData> QueryBundleData(string id) =>
        from entry in dataCollection
        from line in entry.packageItems
        where line.itemId == id
        select entry;

    protected override void Fetch(Action? nextTask) => Request(GameController.ApiUriShopData, nextTask);

    protected override void ReadRecords(JsonNode? jsonNode)
    {
        dataCollection.AddRange(jsonNode.Member("shopData").RecordTexts().Select(ShopItemData.CreateFromJSON));
        Purchaser.Instance.UpdateShopItemId();
    }

    protected override void OnErrorReply(int errorCode, Action? nextTask)
    {
        base.OnErrorReply(errorCode, nextTask);
        LoadRefused?.Invoke();
    }
}
