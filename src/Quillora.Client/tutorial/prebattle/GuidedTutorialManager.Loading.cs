/*
 * Takes the scene from its loading screen to the first guided step. Welcome plays the city
 * dialogue over the town, then PreparePreBattle loads the map picture, blurs it into a backdrop
 * and fills in rewards, monsters and enemies behind a second loading screen. Only then does it
 * swap the canvases and play the pre-battle dialogue, which ends in ProceedTutorialSequence(0).
 * ShowMonsters fills the lists that the steps and the team selection work on, so it has to run
 * before them, and once per scene.
 */
using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.Collection;

namespace Quillora.Client.Tutorial;

// From the welcome in the city to the first step.
public sealed partial class GuidedTutorialManager
{
    private const string CityMusic = "music_scene_academy";
    private const int FirstResonance = 5;
    private const int SecondResonance = 3;
    /// <summary>
    /// These three are indexes into enemyDisplayRows, which therefore needs at least four entries;
    /// the one at 0 is not passed on.
    /// </summary>
    private const int ROW_2 = 1;
    private const int ROW_3 = 2;
    private const int BOSS_ROW = 3;

    public required string playerMonsterID_1;
    public required string playerMonsterID_2;
    public int tutorialStartingLevel_1 = 15;
    public int tutorialStartingLevel_2 = 10;
    public required IReadOnlyList<MapRewardData> initialRewardData;

    public required Canvas cityCanvas;
    public required Canvas prebattleCanvas;
    public required Node backGroundPanel;
    public required Image mapStageImage;
    public required MapLevelRewardPanel mapLevelRewardPanel;
    public required Template monsterListItem;
    public required MonsterItemListPanel monsterSelectionPanel;
    public required MonsterItemListPanel monsterHightlightPanel;
    public required IReadOnlyList<MonsterIcon> enemyMonsters;
    public required IReadOnlyList<Node> enemyDisplayRows;

    // The map's picture is drawn alone here, to be blurred into the screen's backdrop.
    public required Camera bgRenderCam;
    public required Canvas bgRenderCanvas;
    public required Image bgRenderImage;
    public required Image frameBackGroundBlurPanel;

    protected override void OnOpen()
    {
        App.ShowFastLoadScreen(GameController.StringResourceLoading, isFullLoadScreen: true);
        StartTask(Welcome());
    }

    /// <summary>
    /// Makes a monster that is not taken from the player's records. The experience is calculated
    /// from the level, so the two agree.
    /// </summary>
    private static PlayerMonster Borrow(string speciesId, string instanceId, int level, int resonance) =>
        new(new PlayerMonsterData(speciesId, instanceId)
        {
            level = level,
            levelExp = PlayerMonster.CalculateRequiredLevelExp(level),
            resonance = resonance,
        });

    private IEnumerator<Wait> Welcome()
    {
        yield return Wait.Frame;
        ShowPreBattle(false);
        // The loading screen stays up until this task is done, so the town appears with its music
        // already started.
        yield return StartTask(Audio.PlayAudio(AudioManager.AudioTypeMusic, CityMusic));
        App.HideProgressScreen();
        GuidedScript.PlayOpeningDialogue(SceneList.CITY, () => StartTask(PreparePreBattle()));
    }

    private IEnumerator<Wait> PreparePreBattle()
    {
        // Not before the welcome's own request to hide the loading screen has been carried out.
        yield return Wait.Frame;
        App.ShowFastLoadScreen(GameController.StringResourceLoading, isFullLoadScreen: true);
        // One sprite serves both the visible stage picture and the hidden image that BlurBackdrop
        // captures next, so it has to be set before that task starts.
        yield return this.AwaitBundle(
            Battlegrounds.BundleOf(mapID),
            map => bgRenderImage.Sprite = mapStageImage.Sprite = map.LoadSprite(Battlegrounds.PictureOf(mapID, level: 0)));
        yield return StartTask(BlurBackdrop());

        backGroundPanel.Show();
        yield return this.AwaitBundle(GameController.AssetBundleNameItem, ShowRewards);
        yield return this.AwaitBundle(GameController.AssetBundleNameMonsterPortrait, ShowMonsters);

        // Swapped after all bundles are in, so the player does not see a half-filled screen.
        ShowPreBattle(true);
        Audio.PlayMusic(PreBattleManager.musicScenePrebattle);
        App.HideProgressScreen();
        GuidedScript.PlayOpeningDialogue(SceneList.PREBATTLE, () => ProceedTutorialSequence(0));
    }

    /// <summary>
    /// Exactly one of the two canvases is shown at a time.
    /// </summary>
    private void ShowPreBattle(bool shown)
    {
        cityCanvas.Show(!shown);
        prebattleCanvas.Show(shown);
    }

    private IEnumerator<Wait> BlurBackdrop()
    {
        bgRenderCanvas.Show();
        bgRenderCam.Show();
        // The canvas must have been drawn once before it can be captured; taken earlier, the
        // picture would lack the map.
        yield return Wait.EndOfFrame;
        var convertedSprite = new Sprite("backdrop", new Texture(Screen.Capture(bgRenderCanvas).Blurred()));
        frameBackGroundBlurPanel.Show().Sprite = convertedSprite;
        // The blurred picture is now a texture of its own, so its source is no longer needed.
        bgRenderCanvas.Hide();
        bgRenderCam.Hide();
    }

    private void ShowRewards(Bundle icons)
    {
        foreach (var reward in initialRewardData)
        {
            // Types above ItemCurrency are items with an icon of their own; the others go to the
            // currency display and need no sprite from the bundle.
            if (reward.type > GameController.ItemCurrency)
            {
                mapLevelRewardPanel.AddRewardItem(icons.LoadSprite(reward.itemId), reward);
            }
            else
            {
                mapLevelRewardPanel.ShowCurrency(reward);
            }
        }
    }

    private void ShowMonsters(Bundle portraits)
    {
        // The ids "0" and "1" keep the two borrowed monsters apart, and the order added is the
        // order in which the steps ask for them.
        tutorialMonsters.Add(Borrow(playerMonsterID_1, "0", tutorialStartingLevel_1, FirstResonance));
        tutorialMonsters.Add(Borrow(playerMonsterID_2, "1", tutorialStartingLevel_2, SecondResonance));
        // Zip stops at the shorter list: two monsters and three steps make two pairs, and the
        // start button's step is left out.
        foreach (var (monster, step) in tutorialMonsters.Zip(guidedSequenceList))
        {
            var portrait = portraits.LoadSprite(monster.MonsterId);
            // Each monster gets two tiles, added to both lists at the same index, so
            // ProceedTutorialSequence can switch the pair together. The bright one stays hidden
            // until its step.
            var highlighted = AddTile(monsterHightlightPanel, monster, portrait).Hide();
            backgroundTiles.Add(AddTile(monsterSelectionPanel, monster, portrait));
            monsterSelectionList.Add(highlighted);
            // Fills in a missing button only; one set by the layout is kept.
            step.sequenceButton ??= highlighted.monsterIconButton;
        }

        // The preview shows enemyList alone; the opening wave joins it in GotoBattle.
        EnemyPreview.Show(
            enemyList, portraits, enemyMonsters, enemyDisplayRows[ROW_2], enemyDisplayRows[ROW_3], enemyDisplayRows[BOSS_ROW]);
    }

    private MonsterIcon AddTile(MonsterItemListPanel strip, PlayerMonster monster, Sprite? portrait)
    {
        var tile = monsterListItem.Instantiate().Require<MonsterIcon>();
        tile.Initialize(monster, portrait);
        // Both tiles start out unusable. ProceedTutorialSequence enables the bright one at its
        // step, and a tap then moves the monster into the team.
        tile.monsterIconButton.Interactable = false;
        ToggleOnClick(tile.monsterIconButton, tile);
        strip.Add(tile.Node);
        return tile;
    }
}
