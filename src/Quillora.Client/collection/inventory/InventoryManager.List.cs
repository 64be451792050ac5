/*
 * Builds one pooled tile for each owned monster in the chosen order, and keeps the tiles by
 * instance id so that highlighting, view switching and locking can find them. A rebuild runs as a
 * task: it drops the fusion material, frees the old tiles, adds the new ones, culls the strip and
 * then calls the action that selects a monster. Switching the view mode moves the existing tiles
 * to another parent without a rebuild. A lock change is posted first and enters the record when
 * the reply reports success, after which a delay holds back the next one.
 */
namespace Quillora.Client.Collection;

// The monster list: its orders, its two view modes, and the lock.
public sealed partial class InventoryManager
{
    public const int CompactViewMode = 0;
    public const int GeneralViewMode = 1;
    public const int SortDefault = 0;
    public const int SortNewest = 1;
    public const int SortLevel = 2;
    public const int SortElement = 3;

    private const double LockDelaySeconds = 5;

    /// <summary>
    /// Tiles by monster instance id. Emptied whenever the pool takes the tiles back, so that no
    /// entry points to a tile that has since been given to another monster.
    /// </summary>
    private readonly Dictionary<string, Node> playerMonsterTileCollection = [];
    private string preLoadFirstMonster = "";
    private int currentViewMode = GeneralViewMode;
    /// <summary>
    /// True from the arrival of a lock reply until LockDelaySeconds have passed;
    /// ToggleCurrentMonsterLock ignores clicks during that time.
    /// </summary>
    private bool lockDelay;

    private bool IsCompact => currentViewMode == CompactViewMode;

    private Node TileParent => IsCompact ? list.compactMonsterIconListPanel : list.monsterIconListPanel;

    private ScrollView ShownStrip => IsCompact ? list.compactViewMonsterInventoryStrip : list.monsterInventoryStrip;

    /// <summary>
    /// Adds the monster's id to the caller's fields and picks the lock or unlock path from the
    /// record's present state. Without a current monster nothing is posted and the callback is not
    /// called.
    /// </summary>
    public static void InventoryToggleMonsterLockWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback)
    {
        if (Monsters.CurrentMonster is { } monster)
        {
            fields[GameController.KeyMonsterInstanceID] = monster.id;
            var path = monster.locked == TileTags.No ? GameController.ApiUriMonsterLock : GameController.ApiUriMonsterUnlock;
            App.PostWithDelegate(path, fields, callback);
        }
    }

    public void SortMonsterList(int sortMode)
    {
        UpdateMonsterList(SelectFirstMonster, sortMode);

        void SelectFirstMonster()
        {
            // Runs as the last step of the rebuild, when the tiles exist. First throws on an empty
            // sequence, so at least one monster must be owned.
            UpdateMonsterInformation(Monsters.SortPlayerMonsters().First().InstanceId);
            RefreshTabsForSelection();
            EnablePointerDownHandler(false);
        }
    }

    public void SwitchToCompactMode() => SwitchViewMode(CompactViewMode);

    public void SwitchToGeneralMode() => SwitchViewMode(GeneralViewMode);

    public void EnablePointerDownHandler(bool enable) => Hub.EnablePointerDownHandler(playerMonsterTileCollection, enable);

    public void ToggleCurrentMonsterLock()
    {
        if (!lockDelay && Monsters.CurrentMonster is { } monster)
        {
            App.ShowFastLoadScreen();
            InventoryToggleMonsterLockWithDelegate([], reply => ToggleMonsterLockCallback(reply, monster));
        }
    }

    /// <summary>
    /// A mode without a case of its own gets the same order as SortDefault.
    /// </summary>
    private static IEnumerable<PlayerMonster> Sorted(int sortMode) => sortMode switch
    {
        SortNewest => Monsters.SortByNew(),
        SortLevel => Monsters.SortByLevel(),
        SortElement => Monsters.SortByElement(),
        _ => Monsters.SortPlayerMonsters(),
    };

    /// <summary>
    /// Serves both the monster and the rune list. An empty pool raises an exception here, so the
    /// limits given when the pools are created must cover all tiles in use at once.
    /// </summary>
    private static Node TakeTile(Template template, Node parent)
    {
        var tile = Pools.GetObject(template) ?? throw new InvalidOperationException($"The pool {template.Name} is exhausted.");
        tile.SetParent(parent);
        return tile;
    }

    private void UpdateMonsterList(Action nextAction, int sortMode) =>
        WithBundle(GameController.AssetBundleNameMonsterPortrait, portraits =>
            StartTask(BuildMonsterList(portraits, sortMode, nextAction)));

    private IEnumerator<Wait> BuildMonsterList(Bundle portraits, int sortMode, Action nextAction)
    {
        yield return Wait.Frame;

        // The target is about to change and must not be among the material, which can be chosen until this very frame.
        ClearMonsterEnhanceAllSelection(false);
        Pools.FreeAllObject(list.monsterListItem);
        // The tile count also supplies each tile's SourceIndex, so clearing here makes the
        // numbering start at 0 again.
        playerMonsterTileCollection.Clear();
        foreach (var monster in Sorted(sortMode))
        {
            AddMonsterTile(monster, portraits.LoadSprite(monster.MonsterId));
        }

        EnablePointerDownHandler(IsOnEnhanceTab);
        HighlightMonster(Monsters.CurrentInstanceId);
        yield return Wait.EndOfFrame;
        yield return StartTask(DetermineViewModes());
        // Called after the tiles are built and the strip is culled, so the action may select a
        // monster and count on its tile. If the portrait bundle fails to load, it is not called at
        // all.
        nextAction();
    }

    private void AddMonsterTile(PlayerMonster monster, Sprite? portrait)
    {
        // Remembers the first tile of the first build, which PostLoadProcess then selects. Later
        // builds, in whatever order, leave the value alone.
        if (preLoadFirstMonster == "")
        {
            preLoadFirstMonster = monster.InstanceId;
        }

        var tile = TakeTile(list.monsterListItem, TileParent);
        var icon = tile.Require<MonsterIcon>();
        icon.Initialize(monster, portrait);
        var handler = TileLayout.Handler<MonsterPointerDownHandler>(tile);
        handler.inventoryManager = this;
        handler.Tags.Retag(
            (TileTags.Owner, TileTags.InventoryList),
            (TileTags.Status, RecordText.Decimal(monster.Status)),
            (TileTags.Locked, RecordText.Decimal(monster.Locked)),
            (TileTags.MonsterId, monster.InstanceId),
            (TileTags.SourceIndex, RecordText.Decimal(playerMonsterTileCollection.Count)));
        handler.lockImage.Show(monster.Locked == 1);
        // Stored after the tags are set, because SourceIndex is the count before this tile: the
        // first tile gets 0 and the third gets 2.
        playerMonsterTileCollection[monster.InstanceId] = tile;
        AddMonsterIconClickListener(icon.monsterIconButton, monster.InstanceId);
    }

    private void AddMonsterIconClickListener(Button button, string instanceID) => button.Listen(Audio.PlayIconTapEffect, () =>
    {
        // A click on the monster already shown skips reloading its information but still refreshes
        // the tabs below.
        if (instanceID != Monsters.CurrentInstanceId)
        {
            UpdateMonsterInformation(instanceID);
        }

        RefreshTabsForSelection();
    });

    private void RefreshTabsForSelection()
    {
        // The skill list is rebuilt just for the tabs that show it, because OpenInformationTab
        // rebuilds it on opening anyway. The fusion target is updated on whichever tab the player
        // is.
        if (currentTabIndex is TabStatistics or TabSkills)
        {
            StartTask(UpdateSkillList(null));
        }

        OnEnhanceTargetChanged();
    }

    /// <summary>
    /// The highlight depends on the open tab as well as on the monster, which is why OnClickTab
    /// calls this again after changing the tab.
    /// </summary>
    private void HighlightMonster(string? instanceId) =>
        Hub.UpdateMonsterListItemHighlightImage(instanceId, playerMonsterTileCollection, IsOnEnhanceTab);

    private IEnumerator<Wait> DetermineViewModes()
    {
        yield return Wait.Frame;
        ShownStrip.Cull(isForce: true);
    }

    private void SwitchViewMode(int viewMode)
    {
        if (viewMode == currentViewMode)
        {
            return;
        }

        // Comes before the tiles move, because TileParent and ShownStrip both follow
        // currentViewMode. In the other order the tiles would be put back under the old panel.
        ShowViewMode(viewMode);
        foreach (var tile in playerMonsterTileCollection.Values)
        {
            tile.SetParent(TileParent);
        }

        ShownStrip.Cull(isForce: true);
    }

    /// <summary>
    /// Applies a mode without comparing it with the current one. Reveal needs this at the start,
    /// when the mode is already set but the panels have not been brought in line; SwitchViewMode
    /// would return early.
    /// </summary>
    private void ShowViewMode(int viewMode)
    {
        currentViewMode = viewMode;
        list.generalListPanel.Show(!IsCompact);
        list.compactListPanel.Show(IsCompact);
        list.monsterSortPanel.Show(IsCompact);
        profile.generalViewStatisticPanel.Show(!IsCompact);
        profile.compactViewStatisticPanel.Show(IsCompact);
        profile.monsterPortraitPanel.Show(!IsCompact);
        // Both views share a single biography node, so it is moved to the panel that is now
        // visible.
        profile.bioContent.SetParent((IsCompact ? profile.compactBioContentPanelImage : profile.generalBioContentPanelImage).Node);
    }

    // The reply is for the monster the request named, which need no longer be the one shown.
    private void ToggleMonsterLockCallback(JsonNode? reply, PlayerMonsterData monster)
    {
        Audio.PlayTapOpenEffect();
        App.HideFastProgScreen();
        // Starts with any reply, also a failed one, so a refused change cannot be repeated at once
        // either.
        lockDelay = true;
        StartTask(DelayMonsterLockAction());
        if (!reply.Has(HttpResponseKeys.Success))
        {
            return;
        }

        if (reply.Succeeded())
        {
            // The new state is the opposite of the one in the record, just as the request path was
            // chosen from it; the reply is asked only whether the change succeeded.
            var locks = monster.locked == TileTags.No;
            monster.locked = locks ? TileTags.Yes : TileTags.No;
            // The list may have been rebuilt while the request was under way, so the tile is
            // looked up again and may be missing.
            TileOf(monster)?.ToggleFavoriteMonster(locks);
            if (Monsters.CurrentMonster == monster)
            {
                UpdateMonsterLockState(monster.locked);
            }
        }

        ShowErrorOf(reply);
    }

    private MonsterIcon? TileOf(PlayerMonsterData monster) => playerMonsterTileCollection.GetValueOrDefault(monster.id)?.Get<MonsterIcon>();

    private IEnumerator<Wait> DelayMonsterLockAction()
    {
        yield return Wait.Seconds(LockDelaySeconds);
        lockDelay = false;
    }

    /// <summary>
    /// Any state other than No counts as locked, so one of the two icons is shown and the other is
    /// not.
    /// </summary>
    private void UpdateMonsterLockState(string lockState)
    {
        statistics.monsterUnlockedIconImage.Show(lockState == TileTags.No);
        statistics.monsterLockIconImage.Show(lockState != TileTags.No);
    }
}
