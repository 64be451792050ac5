/*
 * Shows one area at a time, with a row for each level at the chosen difficulty. ShowMapLevelPanel
 * sets the texts and starts the task that loads portraits; that ends in BuildLevelList, which
 * shows the panel, makes the rows and fills them. A tab click only refills the rows that are
 * there. The portraits stay in a dictionary between refills, and choosingMapID says which area the
 * tabs act on.
 */
namespace Quillora.Client.Adventure;

// The panel of an area: its difficulty tabs and its list of levels.
public sealed partial class MapManager
{
    private const float PanelMargin = 20;

    public required Node mapLevelPanel;
    public required Image mapAreaImagePanel;
    public required Text mapAreaName;
    public required Text mapAreaDescription;

    /// <summary>By difficulty.</summary>
    public required IReadOnlyList<Button> tabButtons;
    public required TabHelperScript tabHelperScript;
    public required Button closeButton;
    public required ScrollView areaLevelScrollRect;
    public required PooledList<MapAreaLevelListItem> mapAreaLevelList;

    private Dictionary<string, Sprite?> enemyMonsterSpriteDictionary = [];

    private IReadOnlyList<MapAreaLevelListItem> mapAreaLevelScriptList => mapAreaLevelList.Rows;

    /// <summary>A task that opens an area or the city tile. The callback runs once an area's list is built.</summary>
    public IEnumerator<Wait> ShowMapLevelPanel(string mapID, Action? callback)
    {
        Choose(mapID);
        resourcePanel.Show();
        if (mapID == CityMapId)
        {
            // The city has no level list, so its branch ends without running the callback.
            ShowCityLevelPanel();
            yield break;
        }

        var area = Hub.mapDataRepository.FindDataWithStringKey(mapID);
        mapAreaName.Value = area?.areaNameText;
        mapAreaDescription.Value = area?.descriptionText;
        yield return StartTask(UpdateAreaLevel(mapID, callback));
        mapAreaImagePanel.ShowFromBundle(GameController.AssetBundleNameMapGlow, mapID + "_glow");
    }

    /// <summary>A task that builds an area's list of levels, if need be without the enemies' portraits.</summary>
    public IEnumerator<Wait> UpdateAreaLevel(string mapID, Action? callback)
    {
        yield return Wait.Frame;
        // Emptied first, so that a failed load leaves no portraits of the previous area; the tiles
        // then get null for a portrait. Build runs either way, and with it the callback.
        enemyMonsterSpriteDictionary = [];
        this.UseBundle(GameController.AssetBundleNameMonsterPortrait, TakePortraits, Build, onFailure: Build);

        // Distinct is needed because one monster can appear in several levels, and ToDictionary
        // throws on a repeated key.
        void TakePortraits(Bundle bundle) => enemyMonsterSpriteDictionary = LevelsOf(mapID)
            .SelectMany(level => level.enemies, (_, enemy) => enemy.monsterId)
            .Distinct()
            .ToDictionary(species => species, bundle.LoadSprite);

        void Build()
        {
            BuildLevelList(mapID);
            callback?.Invoke();
        }
    }

    /// <summary>Refills the rows for another difficulty.</summary>
    public void UpdateAreaLevel(string mapID, int difficultyVal)
    {
        FillRows(mapID, difficultyVal);
        if (ProgressIn(mapID) is { } progress && progress.difficulty == difficultyVal)
        {
            PointOutFrontier(progress);
        }
        else
        {
            MapLevelSelectionShow(mapAreaLevelScriptList.Count);
        }
    }

    /// <summary>A task that marks a level as new.</summary>
    public IEnumerator<Wait> UnlockAreaLevel(int levelID)
    {
        yield return Wait.Seconds(0.1);
        // Looked up after the wait, so a list cleared meanwhile, or a level past the last row,
        // marks nothing.
        mapAreaLevelScriptList.ElementAtOrDefault(levelID)?.DisplayAndAnimateNewLevelText();
    }

    /// <summary>Scrolls to a row, counted from the last.</summary>
    public void MapLevelSelectionShow(int index)
    {
        if (mapAreaLevelScriptList.Count is > 0 and var rows)
        {
            // Position 1 is the first row's end of the list and 0 the last row's: of 10 rows,
            // index 9 gives 1 and index 0 gives 0. A single row is set apart because it would
            // divide by zero.
            areaLevelScrollRect.NormalizedPosition = rows == 1 ? 1 : (float)index / (rows - 1);
        }
    }

    public void HideMapLevelPanel()
    {
        Choose(null);
        mapAreaLevelList.Clear();
        mapLevelPanel.Hide();
    }

    /// <summary>Moves the panel over to the "left", or else to the right, unless it is on that side already.</summary>
    public void PositionMapLevelPanel(string side)
    {
        // The way between the two sides: a canvas of 2000 and a panel of 1600 give 380, which
        // takes a panel at 190 over to -190.
        var way = mapCanvas.Size.X - mapLevelPanel.Size.X - PanelMargin;
        var direction = side == "left" ? -1 : 1;
        if (mapLevelPanel.LocalPosition.X * direction < 0)
        {
            mapLevelPanel.LocalPosition += new Vector2(way * direction, 0);
        }
    }

    private static MapLevelData[] LevelsOf(string mapID) => Hub.mapDataRepository.FindDataWithStringKey(mapID)?.levels ?? [];

    private void UpdateMapAreaLevelPanel()
    {
        foreach (var (difficulty, tab) in tabButtons.Index())
        {
            AddButtonClickListener(tab, difficulty);
        }

        closeButton.OnClick.Add(() =>
        {
            // BuildLevelList moves the highlight only when there is a scene parameter, so it has
            // to be back at 0 before the next area opens.
            tabHelperScript.UpdateHighlightTab(0);
            HideMapLevelPanel();
            Audio.PlayTapCloseEffect();
        });
    }

    private void AddButtonClickListener(Button tab, int difficulty) => tab.OnClick.Add(() =>
    {
        if (choosingMapID is not null)
        {
            tabHelperScript.UpdateHighlightTab(difficulty);
            UpdateAreaLevel(choosingMapID, difficulty);
        }
    });

    private void BuildLevelList(string mapID)
    {
        var levels = LevelsOf(mapID);
        var progress = ProgressIn(mapID);
        var difficulty = RecordText.ToInt(Parameter(GameController.KeyDifficulty));

        // The panel comes first, because showing a row makes its battle button usable.
        mapLevelPanel.Show();
        mapAreaLevelList.Fill(levels, (_, _) => { });
        FillRows(mapID, difficulty);

        // Without a parameter there is no played level to return to. ReopenArea clears the
        // parameter in its callback, which runs only after this method has read it.
        if (GameManager.LoadSceneParameter is null)
        {
            if (progress is { difficulty: 0 })
            {
                PointOutFrontier(progress);
            }

            return;
        }

        var playedLevel = RecordText.ToInt(Parameter(GameController.KeyLevelID));
        ScrollToLevel(playedLevel);
        tabHelperScript.UpdateHighlightTab(difficulty);
        var wasFirstClear = Parameter(GameController.KeyUnlock) == MapReturn.FirstClear;
        // After a first clear the level now reached is marked, unless the last one was played: of
        // 10 levels, playing index 9 leaves none to mark. The difficulty must match, or the mark
        // would land on a row of another difficulty.
        if (wasFirstClear && playedLevel != levels.Length - 1 && progress?.difficulty == difficulty)
        {
            StartTask(UnlockAreaLevel(progress.level));
        }
    }

    // Only on the first way through an area is a level new.
    private void PointOutFrontier(PlayerMapData progress)
    {
        ScrollToLevel(progress.level);
        if (progress.difficulty == 0)
        {
            StartTask(UnlockAreaLevel(progress.level));
        }
    }

    /// <summary>
    /// Turns a level into an index from the end: level 2 of 10 rows becomes 7, and so position 7 /
    /// 9 = 0.78. A level past the last row stops at 0.
    /// </summary>
    private void ScrollToLevel(int level) => MapLevelSelectionShow(Math.Max(mapAreaLevelScriptList.Count - 1 - level, 0));

    private void FillRows(string mapID, int difficulty)
    {
        var progress = ProgressIn(mapID);
        // Rows and levels pair by position, and the index is the level number that progress and
        // battle use. Without progress for the area, each row is locked.
        foreach (var (index, (row, level)) in mapAreaLevelScriptList.Zip(LevelsOf(mapID)).Index())
        {
            var isPlayable = progress?.IsOpen(index, difficulty) ?? false;
            row.levelNameText.Value = $"{RecordText.Decimal(index + 1)}. {level.levelNameText}";
            row.energyText.Value = RecordText.Decimal(level.energy);
            row.HideAndCancelNewLevelText();
            row.baseButton.Interactable = isPlayable;
            row.battleButtonHandler.SetInteractable(isPlayable);
            row.lockIcon.Show(!isPlayable);
            // The click keeps its own difficulty, so it must be set again whenever the rows are
            // refilled.
            AddBattleClickListener(row.battleButtonHandler.button, mapID, index, difficulty);
            PreviewEnemies(row, level, difficulty);
        }
    }

    private void AddBattleClickListener(Button button, string mapID, int level, int difficulty) =>
        button.Listen(Audio.PlayTapOpenEffect, () => GotoBattle(mapID, level, difficulty));

    // The master data lists a level's last round last; a level that does not is shown without enemies.
    private void PreviewEnemies(MapAreaLevelListItem row, MapLevelData level, int difficulty)
    {
        // The tiles may still show another level or difficulty, and a wave of fewer than four
        // leaves some without an enemy.
        row.DisablesAllMonsterIcon();
        var lastWave = level.GetMapLevelEnemies(difficulty, level.MaxRound(difficulty))
            .Where(enemy => enemy.round == level.enemies[^1].round);
        foreach (var (tile, enemy) in row.monsterIconList.Zip(lastWave))
        {
            tile.Show().Initialize(enemy, enemyMonsterSpriteDictionary.GetValueOrDefault(enemy.monsterId));
        }
    }
}
