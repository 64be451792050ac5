/*
 * Opens the stables, loads their data and switches between the four tabs. OnOpen starts
 * InitializeScene, which creates the pools and then loads runes, items and monsters one after
 * another. PostLoadProcess follows with a chain of steps: monster list, first selection, skills,
 * rune slots, rune list and fusion list, with the progress screen staying up until Reveal. After
 * that OnClickTab drives the scene, and each tab resets what it shares with the others, such as
 * pointer handling, staged runes and the chosen fusion material.
 */
namespace Quillora.Client.Collection;

/// <summary>The stables: the player browses the owned monsters, locks them, gives them runes and fuses them.</summary>
public sealed partial class InventoryManager : SceneController
{
    public const string stablesMusic = "music_scene_stables";
    /// <summary>
    /// The tab numbers go to UpdateTabState together with tabButtons, tabPanels and tabLabels, so
    /// those three lists have to follow the same order.
    /// </summary>
    public const int TabStatistics = 0;
    public const int TabSkills = 1;
    public const int TabRunes = 2;
    public const int TabEnhance = 3;

    private const string ApiUriInventoryData = "/inventory/data";
    private const int FirstErrorCode = 301;
    private const int LastErrorCode = 314;
    /// <summary>
    /// The size at creation; the limit up to which a pool may grow is passed separately.
    /// </summary>
    private const int InitialPoolSize = 10;
    private const string WelcomeDialogue = "1";
    private const string RuneDialogue = "2";
    private const string FusionDialogue = "4";

    public required MonsterListView list;
    public required MonsterProfileView profile;
    public required StatisticsTabView statistics;
    public required SkillList skills;
    public required Text skillNameTextLabel;
    public required RuneTabView runes;
    public required FusionTabView fusion;
    public required IReadOnlyList<Button> tabButtons;
    public required IReadOnlyList<Text> tabLabels;
    public required IReadOnlyList<Node> tabPanels;
    public required Image enhanceAndRunePanel;
    public required Button backButton;
    public IReadOnlyList<Node> tutorialScreenList = [];

    private int currentTabIndex = TabStatistics;

    private static PlayerMonsterDataRepository Monsters => Hub.playerMonsterDataRepository;

    private static PlayerRuneDataRepository OwnedRunes => Hub.playerRuneDataRepository;

    private bool IsOnEnhanceTab => currentTabIndex == TabEnhance;

    public static void InventoryDataWithDelegate(GameManager.ServerPostDelegate callback) =>
        App.PostWithDelegate(ApiUriInventoryData, null, callback);

    public IEnumerator<Wait> InitializeScene(Action? postCallback)
    {
        yield return Wait.Frame;
        InitializeErrorMessage();
        InitDictionaryAndRegisterPanel();
        backButton.Listen(GotoCity, Audio.PlayTapCloseEffect);
        runes.runeInventoryCloseButton.Listen(CloseRuneInventoryPanel, Audio.PlayTapOpenEffect);

        // Each pool is awaited, because the list builders started below take tiles from them and
        // fail when there is none to take.
        yield return StartTask(PoolMonsterListItem());
        yield return StartTask(PoolSkillListItem());
        yield return StartTask(PoolRuneListItem());
        // Not awaited, so postCallback runs while the data may still be loading. Reveal, not
        // postCallback, marks the end of loading.
        StartTask(ParseAndCreateInventory());
        foreach (var (index, slot) in runes.runeSlotPanels.Index())
        {
            slot.customDataContainer.Retag((TileTags.SourceIndex, RecordText.Decimal(index)));
        }

        postCallback?.Invoke();
    }

    /// <summary>
    /// Leaves through FinalizeScene and changes the scene in its callback, so that the cleanup is
    /// part of every exit by this way.
    /// </summary>
    public void GotoCity() => FinalizeScene(() => App.SwitchScene(SceneList.CITY));

    public void OnClickTab(int tabIndex)
    {
        if (tabIndex == currentTabIndex)
        {
            return;
        }

        // Set before anything else, because IsOnEnhanceTab reads it and the highlight at the end
        // of this method depends on it.
        currentTabIndex = tabIndex;
        Hub.UpdateTabState(tabButtons, tabPanels, tabLabels, tabIndex);
        switch (tabIndex)
        {
            case TabEnhance:
                OpenEnhanceTab();
                break;
            case TabRunes:
                OpenRuneTab();
                break;
            case TabStatistics or TabSkills:
                OpenInformationTab();
                break;
        }

        // Material does not survive a change of tab in either direction: leaving the fusion tab
        // drops it, and so does entering it.
        ClearMonsterEnhanceAllSelection(false);
        HighlightMonster(Monsters.CurrentInstanceId);
    }

    /// <summary>There is no monster book, so its control has no effect.</summary>
    public void OnClickMonsterBook()
    {
    }

    protected override void OnOpen()
    {
        App.ShowProgressScreen();
        Audio.PlayMusic(stablesMusic);
        if (Monsters.isLoaded())
        {
            StartTask(InitializeScene(null));
        }
        else
        {
            // Without monster data InitializeScene is not started, so Reveal never hides the
            // progress screen and it has to be hidden here.
            Prompt.Choice(Localize("stable_warning_no_monster"), GotoCity);
            App.HideProgressScreen();
        }
    }

    /// <summary>
    /// Takes back the error range that InitializeScene registered.
    /// </summary>
    protected override void OnFinalize() => FinalizeErrorMessage();

    private static void TriggerTutorial(string dialogueId) => Hub.TriggerTutorial(dialogueId, SceneList.INVENTORY);

    /// <summary>Any reply may name an error, even one that reports success.</summary>
    private static void ShowErrorOf(JsonNode? reply)
    {
        if (reply.Has(HttpResponseKeys.Error))
        {
            Errors.ProcessError(reply.ErrorCode());
        }
    }

    /// <summary>A bundle that cannot be loaded ends the chain of steps; the player is told and can leave.</summary>
    private void WithBundle(string name, Action<Bundle> use) => this.UseBundle(name, use, onFailure: () => Errors.ReportFailure());

    private void InitializeErrorMessage() => RegisterErrorRange(FirstErrorCode, LastErrorCode);

    private void FinalizeErrorMessage() => UnregisterErrorCodes();

    private void InitDictionaryAndRegisterPanel() => Tutorials.RegisterPanel(tutorialScreenList);

    private IEnumerator<Wait> PoolMonsterListItem()
    {
        yield return Wait.Frame;
        // Relies on OnOpen having checked that the monsters are loaded. The list holds one tile
        // for each of them, so their number is also the pool's limit.
        var owned = Monsters.DataSet.Count;
        Pools.CreateScenePool(list.monsterListItem, InitialPoolSize, owned);

        // Slots come a dozen at first and then a row at a time, so there can be more of them than monsters.
        var slots = Math.Max(Config.MAX_MONSTERS, owned) + EnhanceSlotInitialCount;
        Pools.CreateScenePool(fusion.monsterEnhanceListItem, InitialPoolSize, slots);
    }

    private IEnumerator<Wait> PoolSkillListItem()
    {
        yield return Wait.Frame;
        skills.CreatePools();
    }

    private IEnumerator<Wait> ParseAndCreateInventory()
    {
        yield return Wait.Frame;
        LoadPlayerRuneData();
    }

    /// <summary>
    /// Each load is started by the callback of the one before, so all three repositories have
    /// answered when PostLoadProcess begins.
    /// </summary>
    private void LoadPlayerRuneData() => OwnedRunes.LoadData(false, LoadPlayerItemData);

    private void LoadPlayerItemData() => Hub.playerItemDataRepository.LoadData(false, LoadPlayerMonsterData);

    private void LoadPlayerMonsterData() => Monsters.LoadData(false, PostLoadProcess);

    private void PostLoadProcess()
    {
        UpdateMonsterList(SelectFirstMonster, SortDefault);

        void SelectFirstMonster()
        {
            if (Monsters.isLoaded())
            {
                // The list build that has just ended set this id from its first tile, so selecting
                // it earlier would find no monster.
                UpdateMonsterInformation(preLoadFirstMonster);
                OnEnhanceTargetChanged();
                EnablePointerDownHandler(false);
                StartTask(UpdateSkillList(BuildOtherTabs));
            }
        }

        void BuildOtherTabs()
        {
            ResetSelectionStatus();
            // Read from the outside in: slots, free runes, fusion list, then Reveal. Each step
            // starts when the one before calls its action, so a step that does not finish keeps
            // the rest from running.
            UpdateRuneSlots(() => StartTask(UpdateRuneList(() => StartTask(UpdateEnhanceMonsterList(Reveal)))));
        }

        void Reveal()
        {
            // The mode itself does not change here; this brings the panels in line with its
            // starting value.
            ShowViewMode(currentViewMode);
            CloseRuneInventoryPanel();
            App.HideProgressScreen();
            TriggerTutorial(WelcomeDialogue);
        }
    }

    private void OpenInformationTab()
    {
        enhanceAndRunePanel.Enabled = false;
        CloseRuneInventoryPanel();
        EnablePointerDownHandler(false);
        ScrollBiographyToTop();
        // The selection may have changed on another tab, where RefreshTabsForSelection does not
        // rebuild the skills.
        StartTask(UpdateSkillList(null));
    }

    private void OpenRuneTab()
    {
        ResetSelectionStatus();
        RuneDataController.Instance.ClearTempRuneCollection();
        // Drops runes left staged from an earlier visit and rebuilds their tiles. The effect lists
        // are refreshed last, once slots and tiles are in place.
        UpdateRuneSlots(() => StartTask(UpdateRuneList(() => UpdatePlayerRuneDataInformation(null))));
        TriggerTutorial(RuneDialogue);
        // The tweens are stopped before the alpha is restored, since a blink still running would
        // overwrite it.
        KillSlottedImageTweeners();
        ResetSlottedImagesAlpha();
        DisableRuneButtons();
        EnablePointerDownHandler(false);
        enhanceAndRunePanel.Enabled = true;
    }

    private void OpenEnhanceTab()
    {
        CloseRuneInventoryPanel();
        fusion.fuseScrollRect.Cull(isForce: true);
        // Pointer handling on the monster tiles is switched on for this tab; the other tabs switch
        // it off when they open.
        EnablePointerDownHandler(true);
        enhanceAndRunePanel.Enabled = true;
        TriggerTutorial(FusionDialogue);
    }
}
