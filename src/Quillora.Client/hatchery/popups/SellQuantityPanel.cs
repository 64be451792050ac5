namespace Quillora.Client.Hatchery;

/// <summary>The popup that sells some eggs of a stack.</summary>
public sealed class SellQuantityPanel : EggPopup
{
    private const int BadQuantity = 604;

    public required Button okButton;
    public required Bar sellingItemQtySlider;
    public required Text itemQtyValueText;
    public required Text totalSellingPriceText;
    public required HatcheryManager hatcheryManagerScript;

    private EggsManager? caller;
    private ItemData currentEggData = new();
    private int itemQtySold = 1;

    /// <summary>Opens the popup. It never runs the complete action.</summary>
    public void Initialize(
        EggsManager caller,
        ItemData eggData,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        this.caller = caller;
        currentEggData = eggData;
        Keep(openCallback, closeCallback, completeCallback);
        Listen(closeButton, Audio.PlayTapCloseEffect, ClosePopUp);
        Listen(okButton, Audio.PlayTapOpenEffect, OnOkButtonClick);
        caller.StartTask(InitializeScene());
    }

    public void UpdateSellingValue(float value)
    {
        itemQtySold = Math.Max(1, Math.Min((int)value, currentEggData.quantity));
        itemQtyValueText.Value = Localize("quantity_with_max_value", itemQtySold, currentEggData.quantity);
        totalSellingPriceText.Value = RecordText.Decimal(itemQtySold * currentEggData.sellingPrice);
    }

    /// <summary>Changes the count by a step.</summary>
    public void UpdateItemQtySold(int value)
    {
        UpdateSellingValue(itemQtySold + value);
        sellingItemQtySlider.Value = itemQtySold;
    }

    public void OnOkButtonClick()
    {
        var count = sellingItemQtySlider.Value;
        if (!float.IsInteger(count) || count > currentEggData.quantity)
        {
            Errors.ProcessError(BadQuantity);
            return;
        }

        Dictionary<string, string> fields = new()
        {
            [GameController.KeyItemID] = currentEggData.id ?? "",
            [GameController.KeyRarity] = RecordText.Decimal(currentEggData.properties.rarity),
            [GameController.KeyQuantity] = RecordText.Decimal((int)count),
        };
        HatcheryManager.HatcherySellWithDelegate(this, fields, reply => HatcherySellCallback(reply, (int)count));
    }

    private IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        this.Show();
        sellingItemQtySlider.OnValueChanged.RemoveAll();
        sellingItemQtySlider.OnValueChanged.Add(UpdateSellingValue);
        sellingItemQtySlider.MinValue = 1;
        sellingItemQtySlider.MaxValue = currentEggData.quantity;
        sellingItemQtySlider.Value = 1;
        UpdateSellingValue(1);
        openCallback?.Invoke();
    }

    private void HatcherySellCallback(JsonNode reply, int sold)
    {
        currentEggData.quantity -= sold;
        caller?.UpdateIncubatorStatus(KeyOf(currentEggData));
        Player.coins = reply.Int(HttpResponseKeys.Coins);
        hatcheryManagerScript.resourcePanel.Refresh();
        ClosePopUp();
    }
}
