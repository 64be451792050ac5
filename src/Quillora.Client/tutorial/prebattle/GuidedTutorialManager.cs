using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.Collection;

namespace Quillora.Client.Tutorial;

/// <summary>The guided pre-battle scene: a new player is welcomed and led to take two borrowed monsters into battle.</summary>
public sealed partial class GuidedTutorialManager : SceneController
{
    public const int MAX_MONSTERS = PreBattleManager.MAX_MONSTERS;

    public required string mapID;

    /// <summary>The last round, which the screen previews.</summary>
    public required IReadOnlyList<MapLevelEnemyData> enemyList;
    public required IReadOnlyList<MapLevelEnemyData> initialWaveEnemyList;
    public required HighlightLayer highlightCanvas;
    public required IReadOnlyList<MonsterIcon> selectedMonstersOnDisplay;
    public required Button startBattleButton;

    /// <summary>One step for each monster, then that of the start button.</summary>
    public required IReadOnlyList<TutorialSequenceHelper> guidedSequenceList;

    private readonly List<PlayerMonster> tutorialMonsters = [];

    /// <summary>The tiles under the dimming, in monster order.</summary>
    private readonly List<MonsterIcon> backgroundTiles = [];

    /// <summary>Their copies above it, which take the taps.</summary>
    private readonly List<MonsterIcon> monsterSelectionList = [];

    /// <summary>Each chosen tile and its slot, in the order chosen.</summary>
    private readonly OrderedDictionary<MonsterIcon, MonsterIcon> selectedMonsters = [];

    public void ProceedTutorialSequence(int step)
    {
        highlightCanvas.Show();
        foreach (var (index, tile) in monsterSelectionList.Index())
        {
            tile.Show(index == step).monsterIconButton.Interactable = index == step;
            backgroundTiles[index].Show(index >= step);
        }

        var isLast = step == guidedSequenceList.Count - 1;
        if (isLast)
        {
            highlightCanvas.Lift(startBattleButton);
            startBattleButton.Interactable = true;
        }

        guidedSequenceList[step].Show().Initialize(isLast ? null : () => ProceedTutorialSequence(step + 1));
    }

    /// <summary>Moves a tile's monster into the team, or out of it. The other slots stay as they are.</summary>
    public void UpdateSelectedMonsters(MonsterIcon tile)
    {
        if (selectedMonsters.Remove(tile, out var freed))
        {
            tile.Show();
            freed.Reset();
            freed.monsterIconButton.OnClick.RemoveAll();
        }
        else if (selectedMonsters.Count < MAX_MONSTERS)
        {
            var slot = selectedMonstersOnDisplay[selectedMonsters.Count];
            selectedMonsters.Add(tile.Hide(), slot);
            slot.Display(tile);
            ToggleOnClick(slot.monsterIconButton, tile);
        }
    }

    public void GotoBattle()
    {
        if (IsFinalized || selectedMonsters.Count < tutorialMonsters.Count)
        {
            return;
        }

        Audio.PlayTapOpenEffect();
        var battle = new BattleData { mapId = mapID, generatedMapLevelEnemies = [.. enemyList, .. initialWaveEnemyList] };
        foreach (var enemy in battle.generatedMapLevelEnemies)
        {
            battle.AddEnemyMonster(enemy.monsterId);
            battle.mapLevelEnemies.Add(enemy);
        }

        battle.SaveSelectedBattleMonsters(selectedMonsters.Keys.Select(tile => tile.playerMonsterReference).OfType<PlayerMonster>());
        Hub.battleData = battle;
        App.SwitchScene(SceneList.TUTORIALBATTLE);
    }

    private void ToggleOnClick(Button button, MonsterIcon tile) => button.Listen(Audio.PlayIconTapEffect, () => UpdateSelectedMonsters(tile));
}
