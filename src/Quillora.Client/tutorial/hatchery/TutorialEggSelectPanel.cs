using Quillora.Client.Hatchery;

namespace Quillora.Client.Tutorial;

/// <summary>The guided hatchery's egg picker. It offers catalogue eggs, each once, and cannot be closed without a choice.</summary>
public sealed class TutorialEggSelectPanel : EggPopup
{
    public const int MaxEggs = 15;

    public required EggGrid grid;
    public required EggCard eggCard;
    public required Button insertEggButton;
    public required IncubateEggPanel incubateEggPanel;
    public GuidedHatcheryManager? guidedHatcheryManager;

    /// <summary>A step that a click on an egg finishes. Never the step of the insert button: the next would start too early.</summary>
    public TutorialSequenceHelper? tutSequenceHelper;

    /// <summary>The eggs still on offer.</summary>
    public readonly List<ItemData> eggList = [];

    private bool isInitializedOnce;

    /// <summary>The incubator that gets the next egg.</summary>
    private int slot;
    private PlayerHatcheryData currentHatcheryData = new();
    private ItemData? currentEggData;
    private Component? caller;

    public void Initialize(
        Component caller,
        PlayerHatcheryData currentHatcheryData,
        IEnumerable<string> itemList,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        if (!isInitializedOnce)
        {
            isInitializedOnce = true;
            eggList.AddRange(itemList.Select(Hub.itemDataRepository.FindItem).OfType<ItemData>());
            eggList.ForEach(egg => egg.quantity = 1);
        }

        this.caller = caller;
        this.currentHatcheryData = currentHatcheryData;
        Keep(openCallback, closeCallback, completeCallback);
        insertEggButton.Listen(OnInsertEggButtonClick);
        caller.StartTask(ShowEggs(caller));
    }

    public void OnListItemClick(int slotIndex, string eggUniqueKey, Sprite? sprite) =>
        currentEggData = eggCard.ShowChosen(grid, slotIndex, Hub.itemDataRepository.FindEggWithUniqueKey(eggUniqueKey), sprite);

    public void OnInsertEggButtonClick()
    {
        if (caller is null || currentEggData is null)
        {
            return;
        }

        // A second click would start the next popup again, and take the pointer step's action off its button.
        insertEggButton.Interactable = false;
        Audio.PlayTapOpenEffect();
        incubateEggPanel.Initialize(
            caller, currentHatcheryData, currentEggData, eggCard.eggImage.Sprite,
            openCallback, OnSelectEggPanelPostCloseDelegate, completeCallback);
    }

    public void OnSelectEggPanelPostCloseDelegate() => FinalizeScene(ClosePopUp);

    /// <summary>Puts the chosen egg into the next incubator and takes it off the list.</summary>
    public void FinalizeScene(Action? postCallback)
    {
        if (currentEggData is not null)
        {
            guidedHatcheryManager?.UpdateDummyHatcheryData(slot++, currentEggData);
            eggList.Remove(currentEggData);
        }

        grid.Highlight(-1);
        grid.Destroy();
        postCallback?.Invoke();
    }

    private IEnumerator<Wait> ShowEggs(Component owner)
    {
        yield return owner.AwaitBundle(GameController.AssetBundleNameItem, _ => grid.Fill(eggList, OnEggClick));
        yield return Wait.Frame;
        this.Show();
        grid.ChooseFirst(OnListItemClick);
    }

    private void OnEggClick(int slotIndex, string eggUniqueKey, Sprite? sprite)
    {
        OnListItemClick(slotIndex, eggUniqueKey, sprite);
        tutSequenceHelper?.ToggleButtonClickFinishSequence();
    }
}
