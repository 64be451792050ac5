/*
 * Fills the egg grid from the item repository and keeps the selection, the counts and the buttons
 * in step with it. InitializeScene binds the buttons and fills the grid; a frame later the first
 * egg is chosen, the buttons are set and the callback runs. Clicking a cell sets the current egg,
 * which the two buttons pass on to the incubation and selling panels. UpdateIncubatorStatus is to
 * be called after a stack or an incubator has changed.
 */
namespace Quillora.Client.Hatchery;

/// <summary>The egg tab: the player's eggs, the selected kind, and the buttons that incubate and sell it.</summary>
public sealed class EggsManager : Component, ITabStrip
{
    private const string TutorialDialogueId = "8";

    public required EggGrid grid;
    public required EggCard details;
    public required Node coinImage;
    public required Text sellingPriceText;
    public required Button incubateButton;
    public required Button sellButton;
    public required Text missingEggsText;
    public required IncubateEggPanel incubateEggPanel;
    public required SellQuantityPanel sellQuantityPanel;

    private ItemData? currentEggData;
    private Action? initializationPostCallback;
    private bool isInitialized;

    private static ItemDataRepository Items => Hub.playerItemDataRepository;

    public void InitializeScene(Action? postCallback)
    {
        isInitialized = true;
        initializationPostCallback = postCallback;
        incubateButton.OnClick.Add(OnIncubateButtonClick);
        sellButton.OnClick.Add(OnSellButtonClick);
        InitializeEggs();
    }

    public void FinalizeScene(Action? postCallback)
    {
        isInitialized = false;
        grid.Destroy();
        postCallback?.Invoke();
    }

    public void OnTabActivated(bool isActivate)
    {
        if (isActivate)
        {
            grid.UpdateCulling();
            Hub.TriggerTutorial(TutorialDialogueId, SceneList.HATCHERY);
        }
    }

    /// <summary>Follows a change of the incubators, and of the stack whose key is the parameter's "unique".</summary>
    public void UpdateIncubatorStatus(Dictionary<string, string>? parameter)
    {
        var key = parameter?.GetValueOrDefault(GameController.KeyUnique);
        // A stack at zero or below loses its cell and leaves the repository before the buttons are
        // worked out. Using up the only stack thus makes hasEggs false and turns both buttons off.
        if (Items.FindEggWithUniqueKey(key) is { quantity: <= 0 } usedUp)
        {
            RemoveEgg(usedUp);
        }

        UpdateEggCollectionStatus(key);
        var hasEggs = grid.Cells.Any();
        // Incubating needs a free incubator as well as an egg; selling needs just the egg.
        incubateButton.Interactable = hasEggs && Hub.FindEmptyIncubator() is not null;
        sellButton.Interactable = hasEggs;
    }

    public void UpdateEggCollectionStatus(string? uniqueKey)
    {
        if (Items.FindEggWithUniqueKey(uniqueKey) is { } egg)
        {
            grid.CellOf(egg)?.ShowQuantity();
        }
    }

    /// <summary>Takes in eggs that the player has gained while the scene was open.</summary>
    public void RefreshStacks()
    {
        foreach (var cell in grid.Cells)
        {
            cell.ShowQuantity();
        }

        // A new kind has no cell yet, so the grid is filled anew, which also selects the first egg
        // again. InitializeScene would not do here, as it would bind the buttons twice.
        if (isInitialized && Items.QueryForEgg().Any(egg => grid.CellOf(egg) is null))
        {
            InitializeEggs();
        }
    }

    public void OnListItemClick(int slotIndex, string eggUniqueKey, Sprite? sprite)
    {
        // A key that finds no egg clears the selection: the old picture and price stay, but both
        // buttons then do nothing.
        currentEggData = details.ShowChosen(grid, slotIndex, Items.FindEggWithUniqueKey(eggUniqueKey), sprite);
        if (currentEggData is { } egg)
        {
            coinImage.Show();
            sellingPriceText.Value = RecordText.Decimal(egg.sellingPrice);
        }
    }

    public void OnIncubateButtonClick()
    {
        // The free incubator is looked up at the click, because the panel needs the slot itself
        // and the button's state dates from the last UpdateIncubatorStatus.
        if (currentEggData is { } egg && Hub.FindEmptyIncubator() is { } slot)
        {
            Audio.PlayTapOpenEffect();
            var incubators = Node.Require<IncubatorsManager>();
            incubateEggPanel.Initialize(this, slot, egg, details.eggImage.Sprite, null, null, incubators.OnHatcheryStartDelegate);
        }
    }

    public void OnSellButtonClick()
    {
        if (currentEggData is { } egg)
        {
            Audio.PlayTapOpenEffect();
            sellQuantityPanel.Initialize(this, egg, null, null, null);
        }
    }

    /// <summary>
    /// The item bundle must be open while the grid is filled, because each cell loads its egg's
    /// sprite from it.
    /// </summary>
    private void InitializeEggs() => this.UseBundle(GameController.AssetBundleNameItem, _ =>
    {
        grid.Fill(Items.QueryForEgg(), OnListItemClick);
        // Cells leaves out empty cells, so the eggs are numbered from 0 without gaps: three eggs
        // get 0, 1 and 2.
        foreach (var (index, cell) in grid.Cells.Index())
        {
            cell.EggData?.slotIndex = index;
        }

        missingEggsText.Show(!grid.Cells.Any());
        StartTask(InitializeRarity());
    });

    private IEnumerator<Wait> InitializeRarity()
    {
        yield return Wait.Frame;
        grid.ChooseFirst(OnListItemClick);
        UpdateIncubatorStatus(null);
        initializationPostCallback?.Invoke();
        // Cleared after use because this task runs again after RemoveEgg and RefreshStacks, and
        // must not repeat the scene's opening steps.
        initializationPostCallback = null;
    }

    private void RemoveEgg(ItemData egg)
    {
        grid.Remove(egg);
        Items.Remove(egg);
        StartTask(InitializeRarity());
    }
}
