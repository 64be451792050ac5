using Quillora.Client.Battle;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tour;

/// <summary>A battle of full teams with all its controls, a victory and a retreat.</summary>
internal sealed class BattleChapter : Chapter
{
    private static readonly Fighter[] Team =
        [new("monster_027", 20, 3), new("monster_023", 20, 3), new("monster_029", 20, 5), new("monster_090", 20, 4)];

    public override void Play(GameHarness game)
    {
        // The server never opened these battles, so each is left before its result would be sent.
        Hub.battleData.Arrange(
            Team,
            [new("monster_089", 16), new("monster_091", 16), new("monster_025", 16), new("monster_052", 16)],
            [new Fighter("monster_043", 14), new Fighter("monster_051", 14)]);
        game.Open(SceneList.BATTLE);
        var battle = game.Get<BattleManager>();
        game.Screenshot("Battle-round");

        game.WaitUntil(() => battle.state == BattleManager.STATES.BATTLE);
        game.Tap("Enemy1/Select");
        game.Tap("ManaPotion");
        game.Screenshot("Battle", 1.6);
        game.Tap("Portrait1");
        game.Tap("Portrait2");
        game.Screenshot("Battle-banner", 1);
        game.WaitUntil(() => game.IsShown("Enemy0/BattleStatus"));
        game.Screenshot("Battle-skill", 0.3);

        battle.enemyMonsters[2].currentMP = battle.enemyMonsters[2].baseMP;
        battle.enemyMonsters[2].CastSkill();
        game.Tap("HealthPotion");
        game.Tap("Auto");
        game.Tap("Speed");
        game.Screenshot("Battle-enemy-banner", 0.5);

        game.WaitUntil(() => battle.currentRound == 1, 120);
        game.Screenshot("Battle-blackout", 2.5);
        game.WaitUntil(() => game.IsShown("Victory"), 120);
        game.Screenshot("Battle-victory");

        Hub.battleData.Arrange([Team[0]], [new Fighter("monster_053", 20)]);
        Hub.battleData.StoreMapDetails("frystmark", level: 0, difficulty: 0);
        Hub.battleData.mapLevelEnemies = Hub.battleData.generatedMapLevelEnemies;
        game.OpenBattle();
        game.Screenshot("Battle-weather");
        game.Tap("Retreat");
        game.Screenshot("Battle-retreat");
        game.Tap("Prompt/Yes");
        game.Screenshot("Battle-defeat", 2);
    }

    protected override void Arrange(Player player)
    {
        player.Give(BattleManager.HealthPotionId, 7);
        player.Give(BattleManager.ManaPotionId, 2);
    }
}
