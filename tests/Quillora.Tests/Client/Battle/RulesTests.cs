/*
 * Checks the arithmetic of a battle by writing attributes straight into monsters and comparing
 * exact results. Apart from the element table, the tests start a battle with StartStill, call a
 * rule directly or tap the interface, and read back health, mana, attributes or the tallies in
 * Record. Where chance matters, fractions loaded into Dice come out in the order they went in, so
 * they must be loaded just before the call that draws them.
 */
using Quillora.Client.Battle;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Battle.BattleDamage.DAMAGE_TYPE;
using static Quillora.Client.Battle.BattleMonster.ATTRIBUTES;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Battle;

/// <summary>The numbers of a battle: elements, damage, mana and targets.</summary>
public sealed class RulesTests : BattleTest
{
    [Fact]
    public void ElementsBeatEachOtherInACycleAndInAPair()
    {
        // Rows are attackers and columns are targets. Elements 0 to 3 form the cycle: 0 beats 1,
        // so [0][1] is 1.3 and [1][0] is 0.7, and 3 beats 0 to close it. Elements 4 and 5 each hit
        // the other for 1.3, with no weak side.
        float[][] table =
        [
            [1, 1.3f, 1, 0.7f, 1, 1],
            [0.7f, 1, 1.3f, 1, 1, 1],
            [1, 0.7f, 1, 1.3f, 1, 1],
            [1.3f, 1, 0.7f, 1, 1, 1],
            [1, 1, 1, 1, 1, 1.3f],
            [1, 1, 1, 1, 1.3f, 1],
        ];

        Assert.Equal(table, table.Select((row, attacker) =>
            row.Select((_, target) => BattleManager.ElementDamageModifier(attacker, target)).ToArray()));
        // An attacker of element -1 has no row in the table, yet the call must return a factor
        // instead of failing on the index.
        Assert.Equal(1.3f, BattleManager.ElementDamageModifier(-1, 0));
    }

    [Fact]
    public void BasicAttacksFollowPowerDefenseElementAndTheDice()
    {
        var battle = StartStill([new(Turtle, 40)], [new(Fox, 40)]);
        var (attacker, target) = (battle.playerMonsters[0], battle.enemyMonsters[0]);
        Game.Tap("Enemy0/Select");
        (int Power, int Defense, int Element, float Critical, float Spread, int Damage, string Sound)[] cases =
        [
            (200, 100, 1, 0, 0.5f, 56, "hit_strong"),
            (200, 100, 0, 0, 0.5f, 43, "hit_normal"),
            (200, 100, 3, 0, 0.5f, 30, "hit_weak"),
            (200, 100, 0, 0, 0, 39, "hit_normal"),
            (200, 100, 0, 0, 1, 48, "hit_normal"),
            (200, 100, 0, 0.95f, 0.5f, 43, "hit_normal"), // As a float, 0.95 lies just under the bar.
            (200, 100, 3, 0.951f, 0.5f, 45, "hit_strong"),
            (100, 400, 0, 0, 0.5f, 2, "hit_normal"),
            (0, 0, 0, 0, 0.5f, 0, "hit_normal"),
        ];

        // The rows change one input at a time from the neutral 43. Element 1 gives 56 and element
        // 3 gives 30, about 1.3 and 0.7 times as much, while the spread runs from 39 at 0 to 48 at
        // 1. A critical hit lifts the weak 30 to 45 and also takes over the sound, so "hit_strong"
        // plays despite the element.
        foreach (var row in cases)
        {
            attacker.currentAttributes[AttackPower] = row.Power;
            target.currentAttributes[Defense] = row.Defense;
            target.baseAttributes[Element] = row.Element;
            var before = target.Health;
            // The attack draws the critical roll first and the spread second. Swapping the two
            // would turn a spread of 1 into a critical hit.
            Dice.Load(row.Critical, row.Spread);
            battle.CalculateMonsterAttack(attacker);

            // Copying the row with the measured damage and sound compares both at once, and a
            // failure prints the inputs beside them.
            Assert.Equal(row, row with { Damage = before - target.Health, Sound = Game.Speaker.Played[^1] });
        }

        // The tally adds up over the whole loop: 56 + 43 + 30 + 39 + 48 + 43 + 45 + 2 + 0 = 306.
        Assert.Equal(cases.Sum(row => row.Damage), Record.damageNumbers[attacker.playerMonster!]);
    }

    [Fact]
    public void SkillsUseMagicAndTheirOwnCriticalMultiplierAndTalliesCountTheExcess()
    {
        var battle = StartStill([new(Fox, 40)], [new(Fox, 40), new(Fox, 1)]);
        var (caster, target) = (battle.playerMonsters[0], battle.enemyMonsters[0]);
        caster.currentAttributes[MagicPower] = 200;
        target.currentAttributes[MagicDefense] = 100;
        Game.Tap("Enemy0/Select");
        Teach(caster, new() { modifier1 = 10001, value1 = 0.5f, value2 = 2 });

        // The critical roll doubles the hit through value2, not through the 1.5 of a basic attack.
        // The result is 525 and not twice 262, so the half point of 262.5 is dropped only after
        // the multiplier.
        foreach (var (roll, damage) in new[] { (0f, 262), (0.99f, 525) })
        {
            var before = target.Health;
            Dice.Load(roll, 0.5f);
            battle.CalculateSkillDamageAndEffect(1, caster);
            // The call only starts the skill. Health must still be untouched here, because the
            // damage lands some frames later.
            Assert.Equal(before, target.Health);
            Game.WaitUntil(() => target.Health < before);
            Assert.Equal(damage, before - target.Health);
        }

        caster.baseAttributes[AttackPower] = caster.baseAttributes[MagicPower];
        Teach(caster, new() { modifier1 = 20101, value1 = 0.75f });
        battle.CalculateSkillDamageAndEffect(1, caster);
        Game.WaitUntil(() => Record.healNumbers[caster.playerMonster!] == 75);
        // The blow is far larger than the health of a level 1 target, which stops at 0 while the
        // tally takes the full 100,000. With the two skill hits that makes 262 + 525 + 100,000 =
        // 100,787. The heal counts its 75 in the same way, although the caster is already at full
        // health.
        battle.enemyMonsters[1].TakeDamage(100_000, NORMAL_DAMAGE, caster);

        Assert.Equal((caster.MaxHealth, 0), (caster.Health, battle.enemyMonsters[1].Health));
        Assert.Equal(100_787, Record.damageNumbers[caster.playerMonster!]);
    }

    [Fact]
    public void ManaGrowsWithSpeedLevelAndResonanceAndIsSpentInWholeLevels()
    {
        var monster = StartStill([new(Fox, 10, 3)], [new(Turtle, 40)]).playerMonsters[0];
        monster.currentAttributes[Speed] = 150;
        monster.IncreaseMP(level: 10, maxLevel: 50, resonance: 1);
        Assert.Equal(11.3f, monster.currentMP, 0.00001f);
        // With 11.3 mana there is no whole level of 100 to spend, so the tap must leave no skill
        // pending.
        Game.Tap("Portrait0");
        Assert.Equal(0, monster.pendingSkillLevel);
        Assert.False(Game.IsShown("Portrait0/SkillReady"));

        // Resonance 3 gives room for 300 mana, and a gain that would pass it is cut off there.
        monster.currentMP = 299;
        monster.IncreaseMP(10, 50, 1);
        Assert.Equal(300, monster.currentMP);

        // This leaves 250 mana. The bar shows progress within the current hundred, hence 0.5, and
        // the tap then spends the two whole hundreds on a level 2 skill and keeps the 50.
        monster.IncreaseMPFromPotion(-50);
        Assert.Equal(0.5f, monster.battleMonsterPortrait!.mpBar.FillAmount);
        Game.Tap("Portrait0");
        Assert.Equal((2, 50f), (monster.pendingSkillLevel, monster.currentMP));
        Game.WaitUntil(() => Game.Shows("Fireball Lv. 2"), 1);
        Game.WaitUntil(() => Record.damageNumbers[monster.playerMonster!] > 0);
        Assert.Equal(50, monster.currentMP);

        monster.currentAttributes[Speed] = 1024;
        Assert.Equal(2.5f, monster.AttackSpeed, 0.00001f);
    }

    [Fact]
    public void AutoAttackCastsSoonerTheMoreItOutlevelsTheEnemies()
    {
        var monster = StartStill([new(Firebird, 10, 5)], [new(Turtle, 10)]).playerMonsters[0];
        // Puts the monster into a fresh state, starts one attack and reports whether mana was
        // spent. Mana gained by the attack counts as no cast, since the result must fall below the
        // starting amount.
        bool Casts(int level, int resonance, float mana)
        {
            monster.CancelAttack();
            monster.currentAttributes[Level] = level;
            monster.currentAttributes[Resonance] = resonance;
            (monster.baseMP, monster.currentMP) = (resonance * 100, mana);
            monster.StartAttack();
            return monster.currentMP < mana;
        }

        // Before the Auto button is tapped, a lead of 20 levels and full mana still do not trigger
        // a cast.
        Assert.False(Casts(30, 2, 200));
        Game.Tap("Auto");
        (int, int, int)[] cases = [(30, 2, 100), (8, 3, 300), (19, 3, 300), (20, 3, 100), (20, 5, 200), (50, 1, 100)];
        // The enemy is level 10. At level 19 the monster waits for its full 300, but at 20, ten
        // levels ahead, 100 is enough with resonance 3 and 200 with resonance 5. Each threshold is
        // tried 0.1 below and exactly on it.
        foreach (var (level, resonance, threshold) in cases)
        {
            Assert.Equal((level, false, true), (level, Casts(level, resonance, threshold - 0.1f), Casts(level, resonance, threshold)));
        }
    }

    [Fact]
    public void AnEnemysOddsOfCastingGrowWithEveryFailedRoll()
    {
        var enemy = StartStill([new(Turtle, 40)], [new(Fox, 10)]).enemyMonsters[0];
        // This attack fills the mana to 100 but must not cast yet, and it leaves the threshold at
        // 0.
        enemy.currentMP = 99.9f;
        enemy.StartAttack();
        Assert.Equal((0, 100f), (enemy.skillTriggerThreshold, enemy.currentMP));

        // A roll passes at 40 or more, and each failure lowers that bar by 10. So 39, 29, 19 and 9
        // each miss by one and 0 passes, which puts the bar back at 40. The rolls depend on one
        // another and must run in this order.
        int[] rolls = [39, 29, 19, 9, 0, 40, 39, 30];
        Assert.Equal([false, false, false, false, true, true, false, true], rolls.Select(enemy.RollForCast));

        // A threshold of 40 brings the bar down to 0, so the cast no longer depends on chance.
        enemy.skillTriggerThreshold = 40;
        enemy.StartAttack();
        Assert.Equal((0, 0f), (enemy.skillTriggerThreshold, enemy.currentMP));
        Game.WaitUntil(() => enemy.state == BattleMonster.STATES.Casting);
        Assert.True(enemy.currentMP > 0);
    }

    [Fact]
    public void TargetsStartAtTheSelectionAndSkipTheFallen()
    {
        var battle = StartStill([new(Fox), new(Hare)], [new(Hare), new(Hare), new(Hare)]);
        var enemies = battle.enemyMonsters;
        Game.Tap("Enemy2/Select");
        Game.Tap("Player1/Select");
        // The search starts at the selected enemy and wraps round to the front, so two targets
        // from index 2 are 2 and then 0.
        Assert.Equal([enemies[2], enemies[0]], battle.SelectSkillTargets(true, false, 2));
        Assert.Equal([battle.playerMonsters[1]], battle.SelectSkillTargets(true, true, 1));
        Assert.Empty(battle.SelectSkillTargets(true, false, 0));

        // With the selected enemy dead, two are left for four places and neither may be returned
        // twice. Which of them comes first is left open, so sets are compared, but the selection
        // arrow must stand on the first one returned.
        Kill(enemies[2]);
        var targets = battle.SelectSkillTargets(true, false, 4);
        Assert.Equal(enemies[..2].ToHashSet<BattleMonster>(), targets.ToHashSet());
        Assert.Equal([targets[0]], enemies.Where(enemy => enemy.view.selectionArrow.IsShown));
    }

    [Fact]
    public void RunningBuffsAndTheSkillTreeRaiseOnlyTheTeam()
    {
        // The third argument is a percentage and fractions are rounded up: 10 percent on 7 gives
        // 7.7 and so 8.
        Assert.Equal(
            [108, 110, 8],
            new[] { (100, 7), (100, 10), (7, 10) }.Select(row => BattlePlayerBuffs.ApplyBuff(row.Item1, 0, row.Item2)));
        var now = TimeHelper.CurrentUnixTime();
        Player.playerBuffList =
        [
            new PlayerBuffData { expiryDate = now + 600, properties = new() { attackPower = 25, regeneration = 50 } },
            new PlayerBuffData { expiryDate = now - 1, properties = new() { defense = 50 } },
        ];
        // The bonuses must be in place before StartStill, as the checks read the attributes that
        // the monsters start with. Water adds 100 percent and the running buff 25. They are
        // summed, so the turtle's attack is 2.25 times its own and not 2.5, while the fox gets the
        // 25 alone. The expired defense buff adds nothing.
        Player.skillTree.waterElement = 1;
        Config.SKILLTREE_WATER_ELEMENT_MULTIPLIER = 100;

        var battle = StartStill([new(Turtle), new(Fox)], [new(Turtle)]);

        var (turtle, fox) = (Record.selectedBattleMonsters[0], Record.selectedBattleMonsters[1]);
        Assert.Equal(2 * turtle.Health, battle.playerMonsters[0].MaxHealth);
        Assert.Equal(Math.Ceiling(2.25 * turtle.AttackPower), battle.playerMonsters[0].baseAttributes[AttackPower]);
        Assert.Equal(Math.Ceiling(1.25 * fox.AttackPower), battle.playerMonsters[1].baseAttributes[AttackPower]);
        Assert.Equal(fox.Defense, battle.playerMonsters[1].baseAttributes[Defense]);
        Assert.Equal(turtle.Health, battle.enemyMonsters[0].MaxHealth);
    }
}
