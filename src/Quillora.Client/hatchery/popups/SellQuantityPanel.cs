using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>The popup that sells some eggs of a stack.</summary>
public sealed class SellQuantityPanel : EggPopup
{
    private const int BadQuantity = 604;

    public required SellWindow window;
    public required HatcheryManager hatcheryManagerScript;

    private EggsManager? caller;
    private ItemData currentEggData = new();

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
        closeButton.Listen(Audio.PlayTapCloseEffect, ClosePopUp);
        window.confirmSellItemButton.Listen(Audio.PlayTapOpenEffect, OnOkButtonClick);
        caller.StartTask(InitializeScene());
    }

    public void OnOkButtonClick()
    {
        if (window.itemQtySold > currentEggData.quantity)
        {
            Errors.ProcessError(BadQuantity);
            return;
        }

        HatcheryManager.HatcherySellWithDelegate(this, window.SaleFields(), HatcherySellCallback);
    }

    private IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        window.Open(currentEggData);
        openCallback?.Invoke();
    }

    private void HatcherySellCallback(JsonNode reply)
    {
        window.ApplySale(reply);
        caller?.UpdateIncubatorStatus(KeyOf(currentEggData));
        hatcheryManagerScript.resourcePanel.Refresh();
        ClosePopUp();
    }
}
