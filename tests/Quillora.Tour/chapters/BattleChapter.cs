/*
 * Fights one late battle by hand and gives it up in the second round. Arrange opens the level,
 * fills the first team with four strong monsters and hands out potions; Play uses these through
 * the battle's controls. Area and Level are shared by both, so the level tapped is the one that
 * was opened.
 */
using Quillora.Client.Battle;

namespace Quillora.Tour;

/// <summary>A late battle of a full team, fought by hand with all its controls, and a retreat from it.</summary>
internal sealed class BattleChapter : Chapter
{
    private const string Area = "frystmark";
    private const int Level = 6;

    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.MAP);
        game.Tap(Area);
        game.ChooseLevel(Level);
        game.Tap("Start");
        game.WaitForScene(SceneList.BATTLE);
        var battle = game.Get<BattleManager>();
        game.Picture("round");

        // The controls are used once the manager reports the battle state; the picture before this
        // shows the round's opening.
        game.WaitUntil(() => battle.state == BattleManager.STATES.BATTLE);
        game.Tap("Enemy1/Select");
        game.Tap("ManaPotion");
        game.Picture(settleSeconds: 1.6);
        game.Tap("Portrait1");
        game.Tap("Portrait2");
        game.Picture("banner", settleSeconds: 1);
        game.WaitFor("BattleStatus");
        game.Picture("skill", settleSeconds: 0.3);

        game.Tap("HealthPotion");
        game.Tap("Auto");
        // Rounds count from zero, so 1 is the second. Auto, switched on just before, fights
        // through the first.
        game.WaitUntil(() => battle.currentRound == 1, 120);
        game.Picture("second-round", settleSeconds: 5);
        game.Peek("Retreat", "retreat", "Prompt/Yes");
        game.Picture("defeat", settleSeconds: 2);
    }

    protected override void Arrange(Player player)
    {
        string[] team = ["monster_028", "monster_023", "monster_029", "monster_090"];
        player.SetFrontier(Area, 0, Level);
        // Adding a monster returns it with its id, and the ids fill team 0 in the order of the
        // array.
        player.SetTeam(0, [.. team.Select(species => player.AddMonster(species, level: 26, resonance: 3).Id)]);
        player.Give(BattleManager.HealthPotionId, 2);
    }
}
