/*
 * Chooses whom an attack or skill reaches and keeps the player's selected target on each side.
 * SelectTargets and the skill code both go through SelectSkillTargets, which starts at the
 * selection for a player attacker and at a random monster for an enemy. The selection and its
 * arrow are set together through MoveArrow.
 */
namespace Quillora.Client.Battle;

public partial class BattleManager
{
    /// <summary>
    /// Null until a target is picked and again between rounds. It may still name a fallen monster,
    /// which is replaced at the next selection.
    /// </summary>
    public BattleMonster? selectedEnemyTarget;
    public BattleMonster? selectedPlayerTarget;

    public static bool IsPlayerMonster(BattleMonster battleMonster) => battleMonster is PlayerBattleMonster;

    public void SelectEnemyMonster(int index) => selectedEnemyTarget = MoveArrow(enemyMonsters, enemyMonsters[index]);

    public void SelectPlayerMonster(int index) => selectedPlayerTarget = MoveArrow(playerMonsters, playerMonsters[index]);

    /// <summary>The targets of a basic attack.</summary>
    public List<BattleMonster> SelectTargets(bool IsAttackerPlayer, int targetNumber) =>
        SelectSkillTargets(IsAttackerPlayer, !IsAttackerPlayer, targetNumber);

    /// <summary>Standing monsters of one side, from the player's selection or a random one onward, wrapping round.</summary>
    public List<BattleMonster> SelectSkillTargets(bool IsAttackerPlayer, bool IsTargetPlayerMonsters, int targetNumber)
    {
        var candidates = Side(IsTargetPlayerMonsters).Where(monster => monster.IsStanding).ToList();
        if (candidates.Count == 0)
        {
            return [];
        }

        // The range's upper end must be exclusive, since the result is used as an index.
        var start = IsAttackerPlayer ? SelectedOrNewlySelected(candidates, IsTargetPlayerMonsters) : Chance.Range(0, candidates.Count);
        // With A, B, C, D standing, start 2 and targetNumber 3, the result is C, D, A. A
        // targetNumber above the count gives each monster once.
        return candidates.Count == 1 ? candidates : [.. candidates[start..].Concat(candidates[..start]).Take(targetNumber)];
    }

    /// <summary>
    /// Clears the whole side first, so that one arrow at most is shown on it.
    /// </summary>
    private static BattleMonster MoveArrow(IEnumerable<BattleMonster> side, BattleMonster selected)
    {
        foreach (var monster in side)
        {
            monster.DisableSelectionArrow();
        }

        selected.EnableSelectionArrow();
        return selected;
    }

    private IEnumerable<BattleMonster> Side(bool players) => players ? playerMonsters : enemyMonsters;

    private int SelectedOrNewlySelected(List<BattleMonster> candidates, bool players)
    {
        // A ref to the field itself, so the assignment below changes the stored selection and not
        // a local copy.
        ref var selection = ref players ? ref selectedPlayerTarget : ref selectedEnemyTarget;
        if (selection is not { IsStanding: true })
        {
            selection = MoveArrow(Side(players), candidates[Chance.Range(0, candidates.Count)]);
        }

        // Position among the standing, not the slot number: with slot 0 fallen and the rest up,
        // slot 2 gives 1.
        return candidates.IndexOf(selection);
    }
}
