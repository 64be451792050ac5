namespace Quillora.Client.Shop;

/// <summary>An entry's price in gold and in gems. A currency that it is not priced in stays hidden.</summary>
public sealed record PriceTag(Node Root, IReadOnlyList<Node> resources, IReadOnlyList<Text> resourceNumText)
{
    public void Display(ShopItemData entry)
    {
        foreach (var (currency, amount) in new[] { entry.gold, entry.gem }.Index())
        {
            resourceNumText[currency].Value = RecordText.Decimal(amount);
            resources[currency].Show(amount != 0);
        }
    }
}
