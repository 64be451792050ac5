namespace Quillora.Client.Hatchery;

/// <summary>The popup that picks the egg for an empty incubator. It stays open beneath the incubate popup.</summary>
public sealed class SelectEggPanel : EggPopup
{
    public required EggGrid grid;
    public required EggCard eggCard;
    public required Button insertEggButton;
    public required IncubateEggPanel incubateEggPanel;

    private PlayerHatcheryData currentHatcheryData = new();
    private ItemData? currentEggData;
    private Component? caller;

    public void Initialize(
        Component caller,
        PlayerHatcheryData currentHatcheryData,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        App.ShowFastLoadScreen();
        this.caller = caller;
        this.currentHatcheryData = currentHatcheryData;
        Keep(openCallback, closeCallback, completeCallback);
        closeButton.Listen(Audio.PlayTapCloseEffect, ClosePopUp, () => FinalizeScene(null));
        insertEggButton.Listen(Audio.PlayTapOpenEffect, OnInsertEggButtonClick);
        caller.UseBundle(GameController.AssetBundleNameItem, _ =>
        {
            grid.Fill(Hub.playerItemDataRepository.QueryForEgg(), OnListItemClick);
            caller.StartTask(InitializeRarity());
        });
    }

    public void OnListItemClick(int slotIndex, string eggUniqueKey, Sprite? sprite) =>
        currentEggData = eggCard.ShowChosen(grid, slotIndex, Hub.playerItemDataRepository.FindEggWithUniqueKey(eggUniqueKey), sprite);

    public void OnInsertEggButtonClick()
    {
        if (caller is not null && currentEggData is { } egg)
        {
            var picture = eggCard.eggImage.Sprite;
            incubateEggPanel.Initialize(
                caller, currentHatcheryData, egg, picture, openCallback, OnSelectEggPanelPostCloseDelegate, completeCallback);
        }
    }

    public void OnSelectEggPanelPostCloseDelegate() => FinalizeScene(ClosePopUp);

    public void FinalizeScene(Action? postCallback)
    {
        grid.Destroy();
        postCallback?.Invoke();
    }

    private IEnumerator<Wait> InitializeRarity()
    {
        yield return Wait.Frame;
        this.Show();
        grid.ChooseFirst(OnListItemClick);
        App.HideFastProgScreen();
    }
}
