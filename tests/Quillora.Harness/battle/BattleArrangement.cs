using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using static Quillora.Client.Frame.Services;

namespace Quillora.Harness;

/// <summary>Starts battles between any monsters, without the map, the pre-battle screen or the server's choice of enemies.</summary>
public static class BattleArrangement
{
    /// <summary>Fills the battle record. An enemy's resonance is 1, 2 or its species' highest, like the difficulties'.</summary>
    public static void Arrange(this BattleData battle, Fighter[] team, Fighter[] enemies, params Fighter[][] laterRounds)
    {
        Fighter[][] rounds = [enemies, .. laterRounds];
        battle.Initialize();
        battle.StoreMapDetails("greenwood", level: 0, difficulty: 0);
        battle.SaveSelectedBattleMonsters(team.Select(Owned));
        battle.generatedMapLevelEnemies = [.. rounds.SelectMany((wave, round) => wave.Select(enemy => new MapLevelEnemyData
        {
            round = round,
            monsterId = enemy.Species,
            level = enemy.Level,
            difficulty = enemy.Resonance - 1,
        }))];
        battle.mapLevelEnemies = [.. battle.generatedMapLevelEnemies];
    }

    /// <summary>Opens the battle scene on the current record and waits for the first round to begin.</summary>
    public static BattleManager OpenBattle(this GameHarness game)
    {
        game.Open(SceneList.BATTLE);
        var battle = game.Get<BattleManager>();
        game.WaitUntil(() => battle.state == BattleManager.STATES.BATTLE);
        return battle;
    }

    private static PlayerMonster Owned(Fighter fighter, int index)
    {
        var monster = new PlayerMonster(new PlayerMonsterData(fighter.Species, $"{index + 1}"));
        monster.IncreaseLevelExp(Config.MonsterLevels.StartOf(fighter.Level));
        monster.GetPlayerMonsterData().resonance = Math.Min(fighter.Resonance, monster.MaxResonance);
        return monster;
    }
}
