/*
 * Turns the gestures on a monster tile into changes of the fusion's material. The same handler
 * serves tiles of the list and material slots; the Owner tag, read at the press, tells which it
 * is. A press looks up the monster, a tap moves it through InventoryManager, a hold opens its
 * popup, and a drag forgets it and scrolls the view around it. TakeMaterialFrom and DropMaterial
 * fill and empty a slot, and InventoryManager uses them to close gaps too.
 */
namespace Quillora.Client.Collection;

/// <summary>The gestures of a monster tile on the fusion tab: a tap moves it into or out of a slot, a hold shows its details.</summary>
public sealed class MonsterPointerDownHandler : BaseHandler
{
    public required Image monsterImage;
    public required Image normalFrameImage;
    public required Image highlightFrameImage;
    public required Image tickImage;
    public required Image lockImage;
    public required Text levelText;
    public required Image emptyImage;

    /// <summary>The tile's cell in the list, hidden while its monster sits in a slot.</summary>
    public required Node inventoryStripParent;
    public InventoryManager? inventoryManager;

    private PlayerMonsterData? selectedPlayerMonster;
    private bool isFromInventoryList;

    public CustomDataContainer Tags => Node.Require<CustomDataContainer>();

    private static PlayerMonsterDataRepository Monsters => Hub.playerMonsterDataRepository;

    /// <summary>Makes this empty slot hold the monster of another tile, whose picture it takes away.</summary>
    public void TakeMaterialFrom(MonsterPointerDownHandler source)
    {
        monsterImage.Show().Sprite = source.monsterImage.Sprite;
        monsterImage.Enabled = true;
        emptyImage.Enabled = false;
        // The picture is moved, not shared, so whoever returns the monster to the list has to give
        // it back to the list tile.
        source.monsterImage.Sprite = null;
        // Owner and TargetIndex stay as they are, since they belong to the slot and not to its
        // monster.
        foreach (var key in (string[])[TileTags.MonsterId, TileTags.SourceIndex])
        {
            Tags.customDataStringCollection?[key] = source.Tags.Tag(key) ?? "";
        }

        Enabled = true;
    }

    /// <summary>Empties this slot.</summary>
    public void DropMaterial()
    {
        // An empty slot doesn't answer gestures, and switching off also ends a press that is under
        // way.
        Enabled = false;
        Tags.customDataStringCollection?.Remove(TileTags.MonsterId);
        Tags.customDataStringCollection?.Remove(TileTags.SourceIndex);
        monsterImage.Hide().Sprite = null;
        emptyImage.Enabled = true;
    }

    protected override bool IsValidToContinueForPointerDown() => true;

    /// <summary>
    /// A highlighted tile is the selected monster, the target itself, which can't be its own
    /// material.
    /// </summary>
    protected override bool IsValidToContinueForPointerUp() =>
        selectedPlayerMonster is not null
        && !(isFromInventoryList && Tag(TileTags.Locked) == TileTags.Yes)
        && !highlightFrameImage.Node.IsShown;

    protected override void ShowPopup()
    {
        if (selectedPlayerMonster is not null)
        {
            Hub.ShowInventoryMonsterPanel(selectedPlayerMonster, monsterImage);
        }

        selectedPlayerMonster = null;
    }

    protected override void ProcessInPointerDown()
    {
        ReadTags();
        isFromInventoryList = Tag(TileTags.Owner) == TileTags.InventoryList;
        selectedPlayerMonster = Monsters.FindDataWithStringKey(Tag(TileTags.MonsterId));
    }

    protected override void ProcessInPointerUp()
    {
        if (inventoryManager is null || selectedPlayerMonster is null || Monsters.CurrentMonster is not { } target)
        {
            return;
        }

        if (!isFromInventoryList)
        {
            inventoryManager.ClearMonsterEnhanceSelection(
                Tag(TileTags.MonsterId), Tag(TileTags.SourceIndex), Tag(TileTags.TargetIndex) ?? "");
        }
        else if (!target.IsMaximumResonanceExp() && !target.IsMaximumNewResonanceExp() && !Tags.IsLockedOrAway())
        {
            // The slot takes the picture and tags first, then the cell is hidden; the recount
            // comes last because it reads the slots.
            inventoryManager.FindEnhanceEmptySlots().Require<MonsterPointerDownHandler>().TakeMaterialFrom(this);
            inventoryStripParent.Hide();
            inventoryManager.OnEnhanceTargetChanged();
        }
    }

    protected override void ProcessInBeginDrag(PointerEvent pointer) => PassOn(list => list.OnBeginDrag(pointer));

    protected override void ProcessInDrag(PointerEvent pointer) => PassOn(list => list.OnDrag(pointer));

    protected override void ProcessInEndDrag(PointerEvent pointer) => PassOn(list => list.OnEndDrag(pointer));

    private void PassOn(Action<ScrollView> dragPhase)
    {
        selectedPlayerMonster = null;
        if (inventoryManager is null)
        {
            return;
        }

        if (isFromInventoryList)
        {
            // Both views of the list get the drag, so this code needn't know which of them is in
            // use.
            dragPhase(inventoryManager.list.monsterInventoryStrip);
            dragPhase(inventoryManager.list.compactViewMonsterInventoryStrip);
        }
        else
        {
            dragPhase(inventoryManager.fusion.fuseScrollRect);
        }
    }
}
