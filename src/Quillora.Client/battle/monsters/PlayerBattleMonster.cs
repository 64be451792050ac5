/*
 * Lets a monster of the player's team attack only during a round, and cast when auto-attack allows
 * it or CastSkill is called. Changes in health, mana and death are passed on to its portrait as
 * well as to the field.
 */
namespace Quillora.Client.Battle;

/// <summary>A monster of the player's team. It stays for all rounds, and casts on a tap or by the auto-attack rule.</summary>
public sealed class PlayerBattleMonster : BattleMonster
{
    public PlayerMonster? playerMonster;
    public BattleMonsterPortrait? battleMonsterPortrait;

    public override bool isEnemy => false;

    protected override Monster Model => playerMonster ?? throw new InvalidOperationException($"{Node.Path} is empty.");

    public void Initialize(
        PlayerMonster playerMonster, Template? body, BattleManager battleManager, BattleMonsterPortrait battleMonsterPortrait)
    {
        this.playerMonster = playerMonster;
        this.battleMonsterPortrait = battleMonsterPortrait;
        // Runs after `playerMonster` is stored, because it reads Model, and before the portrait
        // receives this monster, so that the portrait finds its attributes set.
        Initialize(body, battleManager);
        view.monsterLevelText.Value = LevelLabel;
        battleMonsterPortrait.Show().Initialize(this);
    }

    public override void StartAttack()
    {
        // Outside a round no new timer starts; the next round starts them all.
        if (battleManager is not { state: BattleManager.STATES.BATTLE })
        {
            return;
        }

        if (battleManager.IsAutoAttackOn
            && currentMP >= MP_PER_LEVEL
            && currentMP >= CastThreshold(battleManager.GetEnemyAverageLevel()))
        {
            CastSkill();
            return;
        }

        base.StartAttack();
        // The swing of a cast arrives here with the state at Casting and earns no mana; only a
        // basic attack does.
        if (state == STATES.Attacking)
        {
            IncreaseMP(Model.Level, Model.MaxLevel, Model.Resonance);
        }

        UpdateMP();
    }

    public override void CastSkill()
    {
        // Without a full level the call must do nothing, since the base method would cancel the
        // running attack for a cast of level 0.
        if (MpLevel > 0)
        {
            base.CastSkill();
        }
    }

    public void IncreaseMPFromPotion(float mpIncrease)
    {
        if (!died)
        {
            // Mana above `baseMP` is lost.
            currentMP = Math.Min(baseMP, currentMP + mpIncrease);
            UpdateMP();
        }
    }

    public override void UpdateHP()
    {
        base.UpdateHP();
        battleMonsterPortrait?.UpdateHP();
    }

    public override void Die()
    {
        base.Die();
        battleMonsterPortrait?.GreyOut();
    }

    protected override void UpdateMP() => battleMonsterPortrait?.UpdateMP();
}
