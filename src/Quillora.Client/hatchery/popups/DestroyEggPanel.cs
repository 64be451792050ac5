namespace Quillora.Client.Hatchery;

/// <summary>The popup of an incubating egg, which hatches it at once for gems or destroys it.</summary>
public sealed class DestroyEggPanel : EggPopup
{
    public required EggCard eggCard;
    public required Image tomeImage;

    /// <summary>The sign of an egg without a tome.</summary>
    public required Image emptyButton;
    public required Button accelerateButton;
    public required Button destroyButton;

    private PlayerHatcheryData currentHatcheryData = new();
    private IncubatorsManager? incubatorManagerScript;

    public void Initialize(
        IncubatorsManager caller,
        PlayerHatcheryData hatcheryData,
        Sprite? eggSprite,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        incubatorManagerScript = caller;
        currentHatcheryData = hatcheryData;
        eggCard.Display(hatcheryData.egg, eggSprite);
        Keep(openCallback, closeCallback, completeCallback);
        closeButton.Listen(Audio.PlayTapCloseEffect, ClosePopUp);
        accelerateButton.Listen(Audio.PlayTapOpenEffect, OnAccelerateButtonClick);
        destroyButton.Listen(Audio.PlayTapOpenEffect, () => Prompt.Confirm(Localize("hatchery_destroy_egg_warning"), DestroyEgg));
        caller.StartTask(InitializeScene());
    }

    public void OnAccelerateButtonClick() => incubatorManagerScript?.OfferAcceleration(currentHatcheryData, Prompt.Notify);

    protected override void OnEnable() => OnUpdate();

    // A finished egg has nothing left to speed up.
    protected override void OnUpdate() =>
        accelerateButton.Interactable = TimeHelper.CurrentUnixTime() < currentHatcheryData.hatchTimeSeconds;

    private IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        var tome = currentHatcheryData.enhancements.FirstOrDefault();
        emptyButton.Show(tome is null);
        tomeImage.Show(tome is not null);
        if (tome is not null)
        {
            tomeImage.ShowFromBundle(GameController.AssetBundleNameItem, tome.GetAssetNameForItem());
        }

        this.Show();
        openCallback?.Invoke();
    }

    private void DestroyEgg()
    {
        var slot = currentHatcheryData;
        HatcheryManager.HatcheryDestroyWithDelegate(this, slot, _ => HatcheryDestroyCallback(slot));
    }

    private void HatcheryDestroyCallback(PlayerHatcheryData slot)
    {
        slot.Reset();
        Complete([]);
    }
}
