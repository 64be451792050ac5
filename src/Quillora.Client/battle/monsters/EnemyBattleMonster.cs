/*
 * Fills a place on the field with an enemy, clears away its figure and effects, and decides at
 * each attack between a cast and a basic blow. A cast needs enough mana and then a successful
 * roll, and each failed roll raises `skillTriggerThreshold` until a cast resets it.
 */
namespace Quillora.Client.Battle;

/// <summary>A place on the enemies' side, filled anew for each round. A roll decides when it casts.</summary>
public sealed class EnemyBattleMonster : BattleMonster
{
    private const int RollSides = 50;
    private const int RollToBeat = 54;
    private const int BonusPerFailedRoll = 10;

    /// <summary>The ball behind the mana level, one for each element.</summary>
    public required IReadOnlyList<Image> SpBalls;
    public required Text MpLevelText;
    public EnemyMonster? enemyMonster;
    public int skillTriggerThreshold;

    public override bool isEnemy => true;

    /// <summary>
    /// Element and MonsterId go through here too, so reading them on a place that was never filled
    /// throws.
    /// </summary>
    protected override Monster Model => enemyMonster ?? throw new InvalidOperationException($"{Node.Path} is empty.");

    public void Initialize(EnemyMonster enemyMonster, Template? body, BattleManager battleManager)
    {
        this.enemyMonster = enemyMonster;
        skillTriggerThreshold = 0;
        Initialize(body, battleManager);
        view.monsterLevelText.Value = $"{LevelLabel}  {enemyMonster.Name}";
        SpBalls.ShowOnly(Element);
        UpdateMP();
        this.Show();
    }

    /// <summary>
    /// Destroys the nodes and then drops the references, so that a later CancelAttack meets no
    /// destroyed effect. `enemyMonster` stays set.
    /// </summary>
    public void ClearMonster()
    {
        battleSkillInstances.ForEach(skill => skill.Node.Destroy());
        battleSkillCastingAnimation?.Node.Destroy();
        battleSkillSpecialCastingAnimation?.Node.Destroy();
        spriteRenderer?.Destroy();
        battleSkillInstances = [];
        battleSkillCastingAnimation = battleSkillSpecialCastingAnimation = null;
        spriteRenderer = null;
        animator = null;
    }

    public override void StartAttack()
    {
        // The roll stands last because it changes the threshold: an attack without enough mana
        // must not count as a failed roll.
        if (battleManager is not null
            && currentMP >= MP_PER_LEVEL
            && currentMP >= CastThreshold(battleManager.GetPlayerAverageLevel())
            && RollForCast(Chance.Range(0, RollSides)))
        {
            CastSkill();
            return;
        }

        base.StartAttack();
        IncreaseMP(Model.Level, Model.MaxLevel, Model.Resonance);
        UpdateMP();
    }

    /// <summary>Whether a roll of the die leads to a cast. A failure makes the next try likelier.</summary>
    public bool RollForCast(int roll)
    {
        // At level 20 with two mana levels the fixed part is 10 + 20, so a first roll must be at
        // least 25 to pass 54; after one failure 15 is enough.
        var casts = roll + skillTriggerThreshold + (Model.Level / 2) + (MpLevel * SKILL_TRIGGER_CHANCE_PER_MP_LEVEL) > RollToBeat;
        skillTriggerThreshold = casts ? 0 : skillTriggerThreshold + BonusPerFailedRoll;
        return casts;
    }

    protected override void UpdateMP() => MpLevelText.Value = RecordText.Decimal(MpLevel);
}
