/*
 * Opens the detail popups of monsters and runes, writes a monster's statistics into a list of
 * texts, and sets the look and the input mode of the tiles in the collection's lists. The tile
 * methods take the tiles by key and go through Handlers, which pairs a tile's gesture handler with
 * whether its key is the selected one. Without tiles they do nothing.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Frame;

// What the hub does for the lists and popups of the collection.
public sealed partial class GameController
{
    public required InventoryMonsterPanel inventoryMonsterPanelScript;
    public required InventoryRunePanel inventoryMonsterRunePanelScript;

    public void ShowInventoryMonsterPanel(PlayerMonsterData playerMonster, Image image)
    {
        Open(POPUP.INVENTORY_MONSTER, modalWindow);
        inventoryMonsterPanelScript.ShowPanel(playerMonster, image);
    }

    public void ShowCompactMonsterPanel(MonsterData data, Node rectTransform)
    {
        Open(POPUP.INVENTORY_MONSTER, modalWindow);
        inventoryMonsterPanelScript.ShowCompactPanel(data, rectTransform);
    }

    public void ShowInventoryRunePanel(PlayerRuneData selectedRune, Image image)
    {
        Open(POPUP.INVENTORY_RUNE, modalWindow);
        inventoryMonsterRunePanelScript.ShowPanel(selectedRune, image);
    }

    public void UpdateMonsterStatisticsCommonFields(IReadOnlyList<Text> textList, PlayerMonsterData playerMonsterData) =>
        UpdateMonsterStatisticsCommonFields(textList, playerMonsterData, playerMonsterDataRepository);

    /// <summary>Recomputes what a monster's runes add, and writes its six statistics.</summary>
    public void UpdateMonsterStatisticsCommonFields(
        IReadOnlyList<Text> textList, PlayerMonsterData playerMonsterData, PlayerMonsterDataRepository repository)
    {
        // A monster that the repository doesn't hold is wrapped for this one call, so its
        // statistics can be shown all the same. The texts are read after RefreshRuneEffects, or
        // they could miss the latest change of runes.
        var monster = repository.FindPlayerMonsterWithStringKey(playerMonsterData.id) ?? new PlayerMonster(playerMonsterData);
        monster.RefreshRuneEffects();
        textList[MonsterStatisticsTextIndexHealth].Value = monster.HealthText;
        textList[MonsterStatisticsTextIndexAttackPower].Value = monster.AttackPowerText;
        textList[MonsterStatisticsTextIndexDefense].Value = monster.DefenseText;
        textList[MonsterStatisticsTextIndexMagicPower].Value = monster.MagicPowerText;
        textList[MonsterStatisticsTextIndexMagicDefense].Value = monster.MagicDefenseText;
        textList[MonsterStatisticsTextIndexSpeed].Value = monster.SpeedText;
    }

    /// <summary>Frames the selected monster. For a fusion it is also ticked, and those that cannot be its material are dimmed.</summary>
    public void UpdateMonsterListItemHighlightImage(string? key, IReadOnlyDictionary<string, Node>? tiles, bool isEnhanceTab)
    {
        // With a null key no tile counts as selected, so the frames and ticks go off. Outside the
        // fusion tab ToggleFusable gets false, which also takes back a dimming set there.
        foreach (var (isSelected, handler) in Handlers<MonsterPointerDownHandler>(tiles, key))
        {
            handler.highlightFrameImage.Show(isSelected);
            handler.tickImage.Show(isSelected && isEnhanceTab);
            handler.Node.GetInParents<MonsterIcon>()?.ToggleFusable(isEnhanceTab && !isSelected && handler.Tags.IsLockedOrAway());
        }
    }

    public void UpdateInventoryListItemHighlightImage(string? key, IReadOnlyDictionary<string, Node>? tiles)
    {
        foreach (var (isSelected, handler) in Handlers<ItemPointerDownHandler>(tiles, key))
        {
            handler.highlightFrameImage.Show(isSelected);
        }
    }

    /// <summary>Makes monster tiles answer through their gesture handlers, or else through their buttons.</summary>
    public void EnablePointerDownHandler(IReadOnlyDictionary<string, Node>? tiles, bool enable) =>
        SwitchHandlers<MonsterPointerDownHandler>(tiles, enable);

    public void EnableItemPointerDownHandler(IReadOnlyDictionary<string, Node>? tiles, bool enable) =>
        SwitchHandlers<ItemPointerDownHandler>(tiles, enable);

    /// <summary>
    /// Leaves just one of the two inputs on for a tile, so that a tap isn't answered twice. The key
    /// is null because the selection plays no part here.
    /// </summary>
    private static void SwitchHandlers<THandler>(IReadOnlyDictionary<string, Node>? tiles, bool enable) where THandler : BaseHandler
    {
        foreach (var (_, handler) in Handlers<THandler>(tiles, null))
        {
            handler.Enabled = enable;
            handler.Node.Require<Button>().Enabled = !enable;
        }
    }

    /// <summary>
    /// The pairs are made while the caller loops, so the loop body must not add or remove tiles.
    /// Null tiles give an empty sequence.
    /// </summary>
    private static IEnumerable<(bool IsSelected, THandler Handler)> Handlers<THandler>(
        IReadOnlyDictionary<string, Node>? tiles, string? key) where THandler : BaseHandler =>
        tiles?.Select(tile => (tile.Key == key, TileLayout.Handler<THandler>(tile.Value))) ?? [];
}
