/*
 * Keeps the material slots of a fusion and sends the fusion to the server. A tapped list tile gets
 * a slot from FindEnhanceEmptySlots, a tapped slot is emptied by ClearMonsterEnhanceSelection, and
 * after either change OnEnhanceTargetChanged rebuilds the list of chosen ids and updates the
 * buttons and the preview. Once the player confirms, MakeFuse posts that list, and EnhanceCallback
 * credits the target, removes the consumed monsters and lays out fresh slots. The slots' tags
 * decide what is chosen; the id list is derived from them.
 */
namespace Quillora.Client.Collection;

// The material slots of a fusion, and its request.
public sealed partial class InventoryManager
{
    public const int EnhanceSlotInitialCount = 12;
    public const int EnhanceSlotIncrease = 4;

    /// <summary>The material slots by their index as text. The filled ones always come first.</summary>
    private readonly OrderedDictionary<string, Node> playerMonsterEnhanceTileCollection = [];
    /// <summary>
    /// Holds the ids in slot order, as of the last UpdateMonsterEnhanceSelection. SortEnhanceSlots
    /// relies on that delay.
    /// </summary>
    private readonly List<string> enhanceSelectedMonsterInstanceIDList = [];

    private IEnumerable<MonsterPointerDownHandler> EnhanceSlots => playerMonsterEnhanceTileCollection.Values.Select(MonsterHandler);

    public static void InventoryEnhanceWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback) =>
        App.PostWithDelegate(GameController.ApiUriInventoryEnhance, fields, callback);

    /// <summary>The content of the first empty slot. A row of slots is added when all are taken.</summary>
    public Node FindEnhanceEmptySlots()
    {
        // With 12 filled slots, four more are added with the indexes 12 to 15, and slot 12 is
        // returned.
        var empty = EnhanceSlots.FirstOrDefault(slot => MaterialIn(slot) is null);
        return (empty ?? MonsterHandler(ExpandEnhanceMonsterList(EnhanceSlotIncrease))).Node;
    }

    /// <summary>Takes the tags of a tapped slot, of which its index is enough.</summary>
    public void ClearMonsterEnhanceSelection(string? instanceID, string? linkSlotIndexSource, string linkSlotIndexTarget) =>
        ClearMonsterEnhanceSelection(linkSlotIndexTarget);

    public void OnClickClearAll()
    {
        Audio.PlayTapCloseEffect();
        ClearMonsterEnhanceAllSelection(false);
    }

    public void OnEnhanceTargetChanged()
    {
        // Comes first, because the buttons depend on the new count.
        UpdateMonsterEnhanceSelection();
        var target = Monsters.CurrentMonster;
        var hasMaterial = enhanceSelectedMonsterInstanceIDList.Count > 0;
        fusion.clearAllButtonHandler.SetInteractable(hasMaterial);
        fusion.enhanceButtonHandler.SetInteractable(hasMaterial && target is not null && CanGainResonance(target));
        if (target is not null)
        {
            UpdateMonsterEnhanceProgress(target);
        }
    }

    public void OnClickFuse()
    {
        Audio.PlayTapOpenEffect();
        Prompt.Choice(Localize("warning_901"), yesEvent: OnFuseYes, noEvent: OnFuseNo);
    }

    private static bool CanGainResonance(PlayerMonsterData monster) => monster.resonance < monster.monsterMasterReference.maxResonance;

    private static MonsterPointerDownHandler MonsterHandler(Node tile) => TileLayout.Handler<MonsterPointerDownHandler>(tile);

    /// <summary>
    /// Null means an empty slot, as DropMaterial removes the tag.
    /// </summary>
    private static string? MaterialIn(MonsterPointerDownHandler slot) => slot.Tags.Tag(TileTags.MonsterId);

    private IEnumerator<Wait> UpdateEnhanceMonsterList(Action? nextAction)
    {
        yield return Wait.Frame;
        Pools.FreeAllObject(fusion.monsterEnhanceListItem);
        playerMonsterEnhanceTileCollection.Clear();
        ExpandEnhanceMonsterList(EnhanceSlotInitialCount);
        nextAction?.Invoke();
    }

    /// <summary>Adds empty slots and returns the first of them.</summary>
    private Node ExpandEnhanceMonsterList(int count)
    {
        // New indexes continue after the present ones. The count must be at least 1, or there is
        // no first slot to return.
        var first = playerMonsterEnhanceTileCollection.Count;
        foreach (var index in Enumerable.Range(first, count).Select(index => RecordText.Decimal(index)))
        {
            var tile = TakeTile(fusion.monsterEnhanceListItem, fusion.enhanceMonsterListPanel);
            var icon = tile.Require<MonsterIcon>();
            icon.level.Hide();
            icon.image.Enabled = false;
            icon.iconElementFrameArr[0].Show();

            var slot = MonsterHandler(tile);
            slot.inventoryManager = this;
            // The owner makes a tap on this tile count as a removal, and the index says which slot
            // to empty.
            slot.Tags.Retag((TileTags.Owner, TileTags.EnhanceList), (TileTags.TargetIndex, index));
            // Tiles are reused through a pool, so a picture or monster from an earlier use has to
            // go.
            slot.DropMaterial();
            playerMonsterEnhanceTileCollection[index] = tile;
        }

        fusion.fuseScrollRect.Cull(isForce: true);
        return playerMonsterEnhanceTileCollection.GetAt(first).Value;
    }

    private void ClearMonsterEnhanceSelection(string linkSlotIndexTarget)
    {
        ClearMonsterEnhanceSelection(playerMonsterEnhanceTileCollection[linkSlotIndexTarget], isRemoveFromRepository: false);
        // Has to run before OnEnhanceTargetChanged, since it needs the count from before the
        // removal. With four filled slots and slot 1 emptied, slot 2 moves to 1 and slot 3 to 2,
        // which leaves slot 3 empty.
        SortEnhanceSlots(linkSlotIndexTarget);
        OnEnhanceTargetChanged();
    }

    /// <summary>Empties a slot. Its monster is consumed, or else returns to the list.</summary>
    private void ClearMonsterEnhanceSelection(Node enhanceMonster, bool isRemoveFromRepository)
    {
        var slot = MonsterHandler(enhanceMonster);
        if (MaterialIn(slot) is not { } material)
        {
            return;
        }

        if (isRemoveFromRepository)
        {
            // Its runes are lost with it.
            var socketed = Monsters.FindDataWithStringKey(material)?.playerRuneDataList ?? [];
            // The runes are found through the monster's record, so they are removed before the
            // record is.
            OwnedRunes.DataSet.RemoveAll(socketed.Contains);
            Monsters.RemoveDataWithStringKey(material);
        }
        else
        {
            // The list tile gave its picture away when the slot was filled, and gets it back
            // before DropMaterial clears the slot's.
            var listTile = MonsterHandler(playerMonsterTileCollection[material]);
            listTile.monsterImage.Sprite = slot.monsterImage.Sprite;
            listTile.inventoryStripParent.Show();
        }

        slot.DropMaterial();
    }

    /// <summary>Closes the gap that an emptied slot leaves.</summary>
    private void SortEnhanceSlots(string linkSlotIndexDeleted)
    {
        var slots = EnhanceSlots.ToList();
        for (var index = RecordText.ToInt(linkSlotIndexDeleted) + 1; index < enhanceSelectedMonsterInstanceIDList.Count; index++)
        {
            slots[index - 1].TakeMaterialFrom(slots[index]);
            slots[index].DropMaterial();
        }
    }

    private void ClearMonsterEnhanceAllSelection(bool isRemoveFromRepository)
    {
        // No gap needs closing here, since all slots are emptied.
        foreach (var slot in playerMonsterEnhanceTileCollection.Values)
        {
            ClearMonsterEnhanceSelection(slot, isRemoveFromRepository);
        }

        OnEnhanceTargetChanged();
    }

    private void UpdateMonsterEnhanceSelection()
    {
        enhanceSelectedMonsterInstanceIDList.Clear();
        enhanceSelectedMonsterInstanceIDList.AddRange(EnhanceSlots.Select(MaterialIn).OfType<string>());
    }

    private void OnFuseYes() => MakeFuse();

    /// <summary>The material stays in its slots.</summary>
    private void OnFuseNo()
    {
    }

    private void MakeFuse()
    {
        App.ShowFastLoadScreen();

        // The server expects the text with exactly these blanks.
        var selection = string.Join(", ", enhanceSelectedMonsterInstanceIDList.Select(id => $"\"{id}\""));
        // With target t9 and materials a1 and b2 the text is {"target" : "t9", "selection" :
        // ["a1", "b2"]}.
        var data = $$"""{"target" : "{{Monsters.CurrentInstanceId}}", "selection" : [{{selection}}]}""";
        InventoryEnhanceWithDelegate(new() { ["data"] = data }, EnhanceCallback);
    }

    private void EnhanceCallback(JsonNode? response)
    {
        App.HideFastProgScreen();
        if (response.Succeeded() && Monsters.CurrentMonster is { } target)
        {
            // The reply carries no values: the server has credited what the preview showed.
            target.resonance = target.resonanceNew;
            target.resonanceExp = target.resonanceExpNew;
            // Follows the copying, because clearing the slots updates the progress again, now
            // without material. True makes the monsters and their runes leave the repositories
            // instead of returning to the list.
            ClearMonsterEnhanceAllSelection(true);
            // Goes back to the initial 12 slots, however many rows were added.
            StartTask(UpdateEnhanceMonsterList(null));
            TileOf(target)?.resonanceStarController?.DisplayResonanceWithMax(target.resonance, target.monsterMasterReference.maxResonance);
            ShowStars(target);
        }

        ShowErrorOf(response);
    }
}
