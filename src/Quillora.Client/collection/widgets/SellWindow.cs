namespace Quillora.Client.Collection;

/// <summary>The window in which the player chooses how much of a stack to sell, in the storehouse and in the hatchery.</summary>
public sealed class SellWindow : Component
{
    public required Bar sellingItemQtySlider;
    public required Text itemQtyValueText;
    public required Text totalSellingPriceText;
    public required Button confirmSellItemButton;
    public required Button closeButton;

    private ItemData stack = new();

    /// <summary>At least 1, and otherwise no more than the stack holds.</summary>
    public int itemQtySold { get; private set; } = 1;

    /// <summary>Shows the window with one of the stack chosen.</summary>
    public void Open(ItemData offered)
    {
        stack = offered;
        this.Show();
        sellingItemQtySlider.MaxValue = offered.quantity;
        sellingItemQtySlider.Value = 1;
        UpdateSellingValue(1);
    }

    public void UpdateSellingValue(float value)
    {
        itemQtySold = Math.Max(1, Math.Min((int)value, stack.quantity));
        itemQtyValueText.Value = Localize("quantity_with_max_value", itemQtySold, stack.quantity);
        totalSellingPriceText.Value = RecordText.Decimal(itemQtySold * stack.sellingPrice);
    }

    public void UpdateItemQtySold(int step)
    {
        UpdateSellingValue(itemQtySold + step);
        sellingItemQtySlider.Value = itemQtySold;
    }

    /// <summary>The request for the chosen sale. Only an egg names its rarity.</summary>
    public Dictionary<string, string> SaleFields()
    {
        Dictionary<string, string> fields = new() { [GameController.KeyItemID] = stack.id ?? "" };
        if (stack.type == GameController.ItemEgg)
        {
            fields[GameController.KeyRarity] = RecordText.Decimal(stack.properties.rarity);
        }

        fields[GameController.KeyQuantity] = RecordText.Decimal(itemQtySold);
        return fields;
    }

    /// <summary>Takes what was sold off the stack. The reply holds the player's new total of gold.</summary>
    public void ApplySale(JsonNode reply)
    {
        stack.quantity -= itemQtySold;
        Player.coins = reply.Int(HttpResponseKeys.Coins);
    }
}
