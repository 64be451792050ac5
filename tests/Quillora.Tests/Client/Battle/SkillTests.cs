/*
 * Casts skills and follows what they do over time: hits, heals and the statuses kept in each
 * monster's buffs. Teach gives a monster made-up skill data, in which each modifier is followed by
 * its own pair of values. CalculateSkillDamageAndEffect then casts at a chosen level, skipping the
 * mana and the casting state that CastSkill goes through. Results arrive over later frames, so the
 * tests wait for a condition or a set time before they compare.
 */
using Quillora.Client.Battle;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Battle.BattleMonster.ATTRIBUTES;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Battle;

/// <summary>Casting skills, and the statuses that they leave.</summary>
public sealed class SkillTests : BattleTest
{
    [Fact]
    public void EverySpeciesSkillLandsForBothSides()
    {
        // Up to four species share a battle, and the same line-up stands on both sides, so each
        // skill is cast once by the player's team and once by the enemy's.
        foreach (var species in Hub.monsterDataRepository.DataSet.Chunk(4))
        {
            Fighter[] side = [.. species.Select(record => new Fighter(record.id, 10, record.maxResonance))];
            var battle = StartStill(side, side);
            List<BattleMonster> everyone = [.. battle.playerMonsters, .. battle.enemyMonsters[..side.Length]];
            foreach (var caster in everyone)
            {
                foreach (var monster in everyone)
                {
                    // Half health leaves room both ways, so a heal shows as clearly as a hit.
                    monster.baseAttributes[Health] = 200_000;
                    monster.currentAttributes[Health] = 100_000;
                }

                caster.currentMP = caster.baseMP;
                caster.CastSkill();
                Game.WaitUntil(() => caster.state == BattleMonster.STATES.Casting, 2);
                Game.WaitUntil(() => caster.state == BattleMonster.STATES.Idle, 1);
                Tween.Cancel(caster);
                Game.WaitUntil(() => everyone.Exists(monster => monster.Health != 100_000), 3,
                    $"the skill of {caster.Node}, {caster.MonsterId}");

                // Whoever changed must have gained on the caster's own side and lost on the other.
                Assert.All(everyone.Where(monster => monster.Health != 100_000), monster =>
                    Assert.Equal(monster.isEnemy == caster.isEnemy, monster.Health > 100_000));
                // The next caster must not start while statuses from this one are still changing
                // attributes or health.
                Game.WaitUntil(() => everyone.TrueForAll(monster => monster.buffs.Count == 0));
            }
        }
    }

    [Fact]
    public void DamageOverTimeLandsOnceMoreThanItTicks()
    {
        var battle = StartStill([new(Otter), new(Fox)], [new(Otter, 40)]);
        var target = battle.enemyMonsters[0];
        target.currentAttributes[MagicDefense] = 0;
        (int Caster, float Seconds, string Kind, int Total)[] cases =
            [(0, 3, "status_poison", 400), (0, 2.5f, "status_poison", 400), (0, 1, "status_poison", 600), (1, 3, "status_burn", 280)];

        // With magic power 100 and no defense a landing deals 100. Three seconds mean three ticks
        // and one landing more, so 400, and 2.5 seconds give the same. One second gives 600, more
        // than three do. The fox's 280 is 0.7 of 400, the factor of a weak element.
        foreach (var row in cases)
        {
            var caster = battle.playerMonsters[row.Caster];
            caster.currentAttributes[MagicPower] = 100;
            Teach(caster, new() { modifier1 = 10101, value1 = 1, value2 = row.Seconds });
            var before = target.Health;
            Dice.Load(0.5f);
            battle.CalculateSkillDamageAndEffect(1, caster);
            // The icon has to be read now, because the status is gone from the list once the wait
            // is over.
            var icon = target.buffs.Single().statusImage.Sprite!.Name;
            Game.WaitUntil(() => target.buffs.Count == 0);

            Assert.Equal(row, row with { Kind = icon, Total = before - target.Health });
        }
    }

    [Fact]
    public void AStatusEndsWithoutAnotherStepOnACarrierThatIsStillFading()
    {
        // The second enemy keeps the battle going when the carrier falls.
        var battle = StartStill([new(Otter)], [new(Otter, 40), new(Otter, 40)]);
        var (caster, carrier) = (battle.playerMonsters[0], battle.enemyMonsters[0]);
        Game.Tap("Enemy0/Select");
        Teach(caster, new() { modifier1 = 10101, value1 = 1, value2 = 3 });
        battle.CalculateSkillDamageAndEffect(1, caster);
        Game.WaitUntil(() => carrier.buffs[0].hasStarted);
        // The status steps once a second. Stopping at 0.8 and waiting 0.3 more after the kill
        // passes the moment of the next step while the carrier is still visible, so a step that
        // still ran would raise the tally.
        Game.Wait(0.8);
        var dealt = Record.damageNumbers[caster.playerMonster!];

        Kill(carrier);
        Game.Wait(0.3);

        Assert.Equal((true, 0, dealt), (carrier.Node.IsShown, carrier.buffs.Count, Record.damageNumbers[caster.playerMonster!]));
    }

    [Fact]
    public void ShieldsScaleWithTheLevelAndAreUndoneExactlyEvenAfterACancel()
    {
        var battle = StartStill([new(Turtle, 10, 3)], [new(Fox)]);
        var turtle = battle.playerMonsters[0];
        turtle.baseAttributes[MagicDefense] = 1000;
        Teach(turtle, new() { modifier1 = 10501, value1 = 25, value2 = 4 });
        var levels = turtle.battleSkillInstances[0].master!.skillLevels;
        // Level 2 gets the same data as level 1, so a difference between the two casts comes from
        // the level itself.
        levels[2] = levels[1];

        battle.CalculateSkillDamageAndEffect(2, turtle);
        Assert.Equal(1500, turtle.currentAttributes[MagicDefense]);
        Game.WaitUntil(() => turtle.buffs[0].hasStarted);
        turtle.CancelAttack();
        battle.CalculateSkillDamageAndEffect(1, turtle);

        // Both bonuses are taken from the base of 1000: 50 percent at level 2 and 25 at level 1
        // make 1750, where compounding would give 1875. The second cast also needs a buff object
        // of its own, or ending one would undo the other wrongly.
        Assert.Equal((1750, 2), (turtle.currentAttributes[MagicDefense], turtle.buffs.Distinct().Count()));
        Game.WaitUntil(() => turtle.buffs.Count == 0);
        Assert.Equal(1000, turtle.currentAttributes[MagicDefense]);
    }

    [Fact]
    public void OutsideThePlayedListRecordsAreDroppedButStatusesStillRunOut()
    {
        var battle = StartStill([new(Fox)], [new(Turtle, 40)]);
        var fox = battle.playerMonsters[0];
        // At 1 health a heal would be plain to see. The one in the second slot must not land,
        // while the status in the first and the damage in the third still do.
        fox.currentAttributes[Health] = 1;
        Teach(
            fox,
            new() { modifier1 = 10401, value1 = 25, value2 = 2, modifier2 = 20101, value3 = 1, modifier3 = 10001, value5 = 0.1f, value6 = 2 });

        battle.CalculateSkillDamageAndEffect(1, fox);

        Assert.Single(fox.buffs);
        Game.WaitUntil(() => fox.buffs.Count == 0);
        Assert.Equal(1, fox.Health);
        Assert.True(battle.enemyMonsters[0].HealthFraction < 1);
    }

    [Fact]
    public void AnEffectHiddenBeforeItsEventNeverLandsWithALaterCast()
    {
        var battle = StartStill([new(Fox)], [new(Turtle, 40)]);
        var (fox, enemy) = (battle.playerMonsters[0], battle.enemyMonsters[0]);
        // This bare effect stands in for the fox's own, so damage waits until the test calls
        // TriggerDamage.
        var effect = new Node("Effect", fox.Node).Add(new BattleSkillParticleEffect { location = "Body" });
        effect.Initialize(fox.playerMonster!.Skill1, isPlayer: true);
        fox.battleSkillInstances = [effect];
        Teach(fox, new() { modifier1 = 10001, value1 = 1, value2 = 2, modifier2 = 10101, value3 = 1, value4 = 2 });
        battle.CalculateSkillDamageAndEffect(1, fox);
        // The cancel comes before the damage event. The status still joins the enemy's list, but
        // the hit itself must be forgotten.
        fox.CancelAttack();
        Game.Wait(1);
        Assert.Single(enemy.buffs);

        // The second skill deals nothing, so health lost after the event could only come from the
        // cancelled cast.
        Teach(fox, new() { modifier1 = 10001, value1 = 0, value2 = 2 });
        battle.CalculateSkillDamageAndEffect(1, fox);
        effect.TriggerDamage();
        Game.Wait(1);

        Assert.Equal((1f, 0), (enemy.HealthFraction, enemy.buffs.Count));
    }

    [Fact]
    public void ASkillThatFellsTheLastEnemyEndsTheRound()
    {
        var battle = StartStill([new(Fox, 40)], [new(Hare, 1)]);

        battle.CalculateSkillDamageAndEffect(1, battle.playerMonsters[0]);

        Game.WaitUntil(() => Game.IsShown("Victory"), 3);
    }

    [Fact]
    public void ACastGoesOnWithoutAnElementABannerOrAStatus()
    {
        // The record has to change before StartStill, so that the battle's monsters are built from
        // it.
        Hub.monsterDataRepository.FindDataWithStringKey(Boar)!.element = -1;
        var battle = StartStill([new(Boar), new(Firebird)], [new(Boar, 40)]);
        battle.playerMonsters[0].IncreaseMPFromPotion(100);
        Game.Tap("Portrait0");
        Game.WaitUntil(() => battle.enemyMonsters[0].buffs is [{ hasStarted: true, type: "" }]);

        battle.CancelAllAttacks();
        // Without the pools for the banner and the status display, the second cast must still run
        // through to its damage.
        Pools.DestroyPool(battle.ultiAnimationTemplate);
        Pools.DestroyPool(battle.view.battleStatusTemplate, isDestroy: false);
        battle.playerMonsters[1].IncreaseMPFromPotion(100);
        Game.Tap("Portrait1");
        Game.WaitUntil(() => Record.damageNumbers[Record.selectedBattleMonsters[1]] > 0, 4);
    }

    [Fact]
    public void TheFallenNeitherRecoverNorCast()
    {
        // The hare keeps the team alive, so the battle does not end with the fox.
        var fox = StartStill([new(Fox), new(Hare)], [new(Turtle)]).playerMonsters[0];
        fox.currentMP = 100;
        Kill(fox);

        fox.TakeHeal(50, null);
        // A full 100 mana would pay for a cast, so the unchanged amount proves that the call was
        // refused because the fox is down.
        fox.CastSkill();
        Assert.Equal((0, 100f), (fox.Health, fox.currentMP));
        fox.IncreaseMPFromPotion(50);
        Assert.False(Game.CanTap("Portrait0"));
        Game.WaitUntil(() => !fox.Node.IsShown, 1);
    }
}
