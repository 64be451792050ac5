/*
 * Paints the current monster's runes into the slots and builds a pooled tile for each rune that is
 * not socketed. Both steps wait for frames or bundles and therefore take a nextAction, which
 * callers use to chain them. The tiles and pictures are kept by rune id and shared with the
 * staging code, which hides a tile while its rune is staged and removes it once the rune is
 * socketed.
 */
namespace Quillora.Client.Collection;

// The selected monster's rune slots and the list of free runes.
public sealed partial class InventoryManager
{
    private const string SlotPictureFolder = "assets/graphics/UI/Inventory/";

    private readonly Dictionary<string, Node> playerRuneTileCollection = [];
    /// <summary>
    /// Pictures outlive the tiles and are not cleared between builds. An entry may be null, and
    /// staging a rune adds its picture if there is none yet.
    /// </summary>
    private readonly Dictionary<string, Sprite?> playerRuneSpritesDictionary = [];
    private bool isInitializedRuneList;

    public void CloseRuneInventoryPanel() => runes.runePanel.Hide();

    public void ResetSelectionStatus()
    {
        ResetRuneSlotsSelectionStatus();
        ResetRuneIconsSelectionStatus();
    }

    /// <summary>
    /// Assigned through the property, whose setter also updates the slot highlights.
    /// </summary>
    private void ResetRuneSlotsSelectionStatus() => currentRuneSlotIndex = NoSlot;

    private void ResetRuneIconsSelectionStatus() => Hub.UpdateHighlightImage(null, playerRuneTileCollection);

    private IEnumerator<Wait> PoolRuneListItem()
    {
        yield return Wait.Frame;

        // The runes have not been fetched yet, and the server sets no limit to their number.
        Pools.CreateScenePool(runes.runeIconListItem, InitialPoolSize, int.MaxValue);
        runes.lines.CreatePool();
    }

    private void UpdateRuneSlots(Action? nextAction)
    {
        // Staged runes are forgotten at once, before the bundle is ready. Code that still needs
        // them, as InsertRuneCallback does, must read them before it calls this.
        tempSlottedDictionary.Clear();
        WithBundle(GameController.AssetBundleNameRune, icons =>
        {
            // Zip ends with the shorter sequence, so without a current monster the list is empty
            // and the slots keep what they show.
            foreach (var (slot, rune) in runes.runeSlotPanels.Zip(Monsters.CurrentMonster?.playerRuneDataList ?? []))
            {
                slot.customDataContainer.Retag(rune is null ? [] : [(TileTags.RuneId, rune.id)]);
                slot.runeImage.Sprite = rune?.runeData is { } kind ? icons.LoadSprite($"{SlotPictureFolder}{kind.name}.png") : null;
                // An empty slot is made transparent. ResetSlottedImagesAlpha passes over slots
                // without a picture, so it stays that way.
                slot.runeImage.Color = rune is null ? Color.Clear : Color.White;
            }

            nextAction?.Invoke();
        });
    }

    private IEnumerator<Wait> UpdateRuneList(Action? nextAction)
    {
        yield return Wait.Frame;
        runes.lines.Clear();
        if (isInitializedRuneList)
        {
            // A null bundle tells the callback to use the pictures already kept.
            StartTask(UpdateRuneListSuccessCallback(null, nextAction));
        }
        else
        {
            WithBundle(GameController.AssetBundleNameItem, icons => StartTask(UpdateRuneListSuccessCallback(icons, nextAction)));
        }
    }

    // The list only shrinks during a visit, so the pictures of the first build serve all later ones.
    private IEnumerator<Wait> UpdateRuneListSuccessCallback(Bundle? icons, Action? nextAction)
    {
        yield return Wait.Frame;
        Pools.FreeAllObject(runes.runeIconListItem);
        playerRuneTileCollection.Clear();
        // Socketing sets a rune's socketed field to 1, so asking for 0 leaves those runes out.
        // Runes without runeData get no tile.
        foreach (var rune in OwnedRunes.QueryWithSockedCondition(0).Where(rune => rune.runeData is not null))
        {
            if (icons is not null)
            {
                playerRuneSpritesDictionary[rune.id] = icons.LoadSprite(rune.GetItemRuneId());
            }

            AddRuneTile(rune);
        }

        isInitializedRuneList = true;
        ResetRuneIconsSelectionStatus();
        runes.runeInventoryStrip.Cull(isForce: true);
        nextAction?.Invoke();
    }

    private void AddRuneTile(PlayerRuneData rune)
    {
        var tile = TakeTile(runes.runeIconListItem, runes.runeIconListPanel);
        var handler = TileLayout.Handler<RunePointerDownHandler>(tile);
        handler.inventoryManager = this;
        handler.Initialize(rune);
        handler.runeImage.Sprite = playerRuneSpritesDictionary.GetValueOrDefault(rune.id);
        // RuneIndex is the number of tiles before this one, so the tile must be added to the
        // collection afterwards.
        handler.Node.Require<CustomDataContainer>()
            .Retag((TileTags.RuneId, rune.id), (TileTags.RuneIndex, RecordText.Decimal(playerRuneTileCollection.Count)));
        playerRuneTileCollection[rune.id] = tile;
        AddRuneIconClickListener(handler.runeButton, rune.id);
    }

    private void ShowRunePanel()
    {
        runes.runePanel.Show();
        runes.missingRunesText.Show(noSockedRunesCheck());
    }

    /// <summary>
    /// Also true when there are tiles but none is live, so the collection's count alone would not
    /// answer this.
    /// </summary>
    private bool noSockedRunesCheck() => !playerRuneTileCollection.Values.Any(tile => tile.IsLive);
}
