namespace Quillora.Client.Hatchery;

/// <summary>The incubator tab: draws the slots and routes each row's buttons by the state of its slot.</summary>
public sealed partial class IncubatorsManager : Component, ITabStrip
{
    private const int TooFewGemsToUnlock = 510;
    private const int MaxRows = 50;

    public required ScrollView incubatorsScrollRect;
    public required Template listItemTmpl;
    public required SelectEggPanel eggSelectPanel;
    public required DestroyEggPanel destroyEggPanel;
    public required HatcheryManager hatcheryManagerScript;

    private readonly Dictionary<string, Sprite?> eggSpriteDictionary = [];
    private readonly Dictionary<string, IncubatorListItem> incubatorRowCollection = [];
    private Action? initializationPostCallback;

    private static PlayerHatcheryDataRepository Slots => Hub.playerHatcheryDataRepository;

    private PooledList<IncubatorListItem> Rows => field ??= new(listItemTmpl, incubatorsScrollRect.Content, 10, MaxRows);

    public void InitializeScene(Action? postCallback)
    {
        initializationPostCallback = postCallback;
        this.UseBundle(GameController.AssetBundleNameItem, TakeEggSprites, next: InitializeIncubators);
    }

    public void FinalizeScene(Action? postCallback)
    {
        FreeRows();
        Rows.DestroyPool();
        eggSpriteDictionary.Clear();
        postCallback?.Invoke();
    }

    public void OnTabActivated(bool isActivate)
    {
        if (isActivate)
        {
            incubatorsScrollRect.Cull();
        }
    }

    public void InitializeIncubators()
    {
        FreeRows();
        Rows.Fill(Slots.Sort().Take(Config.MAX_INCUBATORS - 1), DrawRow);
        InitializeBackgroundProfiles();
    }

    public void OnListItemLockedClick(string instanceID)
    {
        if (Slots.FindDataWithStringKey(instanceID) is { state: PlayerHatcheryData.StateLocked })
        {
            Prompt.Confirm(Localize("hatchery_unlock_incubator_warning", Config.INCUBATOR_UNLOCK_COST), OnUnlockYes);
        }
    }

    public void OnListItemEmptyClick(string instanceID)
    {
        if (Slots.FindDataWithStringKey(instanceID) is not { state: not PlayerHatcheryData.StateLocked } slot)
        {
            return;
        }

        if (Hub.playerItemDataRepository.QueryForEgg().Any())
        {
            eggSelectPanel.Initialize(this, slot, null, null, OnHatcheryStartDelegate);
        }
        else
        {
            Prompt.Notify(Localize("hatchery_warning_no_egg"));
        }
    }

    public void OnListItemIncubatorClick(string instanceID)
    {
        if (Slots.FindDataWithStringKey(instanceID) is { } slot)
        {
            var picture = incubatorRowCollection[instanceID].eggImage.Sprite;
            destroyEggPanel.Initialize(this, slot, picture, null, null, OnHatcheryDestroyDelegate);
        }
    }

    public void OnHatcheryStartDelegate(Dictionary<string, string> parameter) => FollowChange(parameter);

    public void OnHatcheryDestroyDelegate(Dictionary<string, string> parameter) => FollowChange(parameter);

    private void TakeEggSprites(Bundle icons)
    {
        foreach (var egg in Hub.itemDataRepository.QueryForEgg())
        {
            eggSpriteDictionary.TryAdd(egg.id ?? "", icons.LoadSprite(egg.GetAssetNameForItem()));
        }
    }

    private void FreeRows()
    {
        foreach (var row in Rows.Rows)
        {
            row.durationTextTimer.ResetTimerTween();
        }

        Rows.Clear();
        incubatorRowCollection.Clear();
    }

    private void DrawRow(IncubatorListItem row, PlayerHatcheryData slot)
    {
        row.Initialize(slot, null, slot.status == 0 ? null : eggSpriteDictionary.GetValueOrDefault(slot.egg.id ?? ""));
        Listen(row.unlockButton, OnListItemLockedClick);
        Listen(row.emptyIncubatorButton, OnListItemEmptyClick);
        Listen(row.emptyButton, OnListItemEmptyClick);
        Listen(row.incubatorButton, OnListItemIncubatorClick);
        Listen(row.actionButton, OnListItemActionClick);
        incubatorRowCollection[slot.id] = row;

        void Listen(Button button, Action<string> click) => button.Listen(Audio.PlayTapOpenEffect, () => click(slot.id));
    }

    private void InitializeBackgroundProfiles()
    {
        foreach (var row in Rows.Rows)
        {
            row.elementControllerScript.DisplayFrameElement(row.playerHatcheryData.egg.properties.element);
        }

        // The frames take nothing from the bundle, so only the scene's start waits for it.
        if (initializationPostCallback is { } postCallback)
        {
            initializationPostCallback = null;
            this.UseBundle(GameController.AssetBundleNameItemProfileBackground, _ => { }, next: postCallback);
        }
    }

    private void FollowChange(Dictionary<string, string>? parameter)
    {
        hatcheryManagerScript.Eggs.UpdateIncubatorStatus(parameter);
        InitializeIncubators();
    }

    private void OnUnlockYes()
    {
        if (Player.Gems < Config.INCUBATOR_UNLOCK_COST)
        {
            Errors.ProcessError(TooFewGemsToUnlock);
            return;
        }

        HatcheryManager.HatcheryUnlockWithDelegate(this, HatcheryUnlockCallback);
    }

    private void HatcheryUnlockCallback(JsonNode reply)
    {
        Player.UpdateGems(-Config.INCUBATOR_UNLOCK_COST);
        hatcheryManagerScript.resourcePanel.Refresh();
        Slots.InsertEmptySlot(reply.Int(HttpResponseKeys.HatcheryId));
        FollowChange(null);
    }
}
