/*
 * Checks the three guided scenes one by one: the choice of the team, the battle with its lessons,
 * and the hatchery. Newcomer.Arrive starts the run, or its hatchery part if hasWonTheBattle is
 * set, and PlayUpTo stops with the named cue still waiting for its tap. From there the battle
 * tests act on GuidedBattleManager and its monsters directly, to reach states that normal play
 * brings about only by chance. A lesson stops the fight until its tap, so most of them check what
 * may go on meanwhile.
 */
using System.Text.RegularExpressions;
using Quillora.Client.Battle;
using Quillora.Client.Frame;
using Quillora.Client.Hatchery;
using Quillora.Client.Tutorial;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Tutorial;

/// <summary>The rules of each of the three guided scenes.</summary>
public sealed class GuidedSceneTests
{
    [Fact]
    public void TheTeamCannotBeEmptiedAndGoesIntoBattleAsLent()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false);
        game.PlayUpTo("SecondMonster");
        Assert.False(game.CanTap("Slot1"));
        var unprepared = Hub.battleData;
        // Called directly, past the button. With the second monster still to be chosen it must do
        // nothing, which shows in battleData being the same object as before.
        game.Get<GuidedTutorialManager>().GotoBattle();
        Assert.Same(unprepared, Hub.battleData);

        game.FollowCues(until: () => game.Scene == SceneList.TUTORIALBATTLE);
        Assert.Equal([(15, 5), (10, 3)], Hub.battleData.selectedBattleMonsters.Select(monster => (monster.Level, monster.Resonance)));
        // Six enemies, with the three of round 1 listed ahead of the three of round 0.
        Assert.Equal([1, 1, 1, 0, 0, 0], Hub.battleData.generatedMapLevelEnemies.Select(enemy => enemy.round));
    }

    [Fact]
    public void ALessonHoldsTheFightStillWhileItsPointerMoves()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false);
        game.PlayUpTo("SelectTarget");
        var battle = game.Get<GuidedBattleManager>();
        // Keeps the team's total health and the pointer's place, to be compared after the wait.
        var before = (Health: battle.playerMonsters.Sum(monster => monster.Health), game.Find("Pointer").Position);
        Assert.False(battle.view.hud.manaPotionButton.button.Interactable);

        // In a running fight this much time would cost health. The total must not change while the
        // pointer has moved, so the pointer cannot depend on the stopped clock of the fight.
        game.Wait(20.4);
        Assert.Equal(before.Health, battle.playerMonsters.Sum(monster => monster.Health));
        Assert.NotEqual(before.Position, game.Find("Pointer").Position);

        game.Tap("Target");
        Assert.Same(battle.enemyMonsters[0], battle.selectedEnemyTarget);
        // The one tap both picks the enemy and ends the lesson, which sets time going again.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TwoLessonsAtOnceCanBothBeFinished()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false);
        game.FollowCues(until: () => game.Game.Find<GuidedBattleManager>() is { state: GuidedBattleManager.STATES.BATTLE });
        var battle = game.Get<GuidedBattleManager>();
        var hero = battle.playerMonsters[0];
        // Takes six tenths of the hero's health: from 100 it loses 60 and keeps 40, low enough for
        // the potion lesson. The mana added next calls for the skill lesson at the same moment.
        hero.TakeDamage(hero.Health * 6 / 10, default, null);
        hero.IncreaseMPFromPotion(100);
        game.WaitUntil(() => game.IsShown("DrinkHealth") && game.IsShown("CastSkill"));

        game.Tap("HealthPotion");
        // Ending the first lesson must hand the highlight to the second. Only when both are done
        // may the dimming go.
        Assert.True(game.IsShown("Highlight/Portrait0"));
        game.Tap("Portrait0");
        Assert.False(game.IsShown("Highlight/Dim"));

        // The lent stock is three, with no cooldown.
        for (var tap = 0; tap < 3; tap++)
        {
            game.Tap("HealthPotion");
        }

        // With the tap that ended the lesson there were four taps on a stock of three, and the
        // quantity must stop at 0.
        Assert.Equal(Localize("potion_quantity_label", 0), game.TextOf("HealthPotion/Quantity"));
    }

    [Theory]
    [InlineData("gathers")]
    [InlineData("swings")]
    [InlineData("flies")]
    public void ALessonThatBeginsDuringTheTaughtCastLetsItLand(string phase)
    {
        // A draw in which the team is still hale when the first cast is taught.
        using var game = Newcomer.Arrive(wantsDialogues: false, new() { Seed = 2, FramesPerSecond = 10 });
        game.PlayUpTo("CastSkill");
        var battle = game.Get<GuidedBattleManager>();
        var (hero, second) = (battle.playerMonsters[0], battle.playerMonsters[1]);
        // Full health for the whole team keeps the potion lesson from opening before the blow
        // dealt below.
        battle.playerMonsters.ForEach(monster => monster.TakeHeal(monster.MaxHealth, null));
        game.Tap("Portrait0");
        // The three phases follow one cast: just after the tap, during the swing, and once the
        // skill itself is visible. The last is the default case.
        game.WaitUntil(
            () => phase switch
            {
                "gathers" => true,
                "swings" => hero.state == BattleMonster.STATES.Casting,
                _ => hero.battleSkillInstances[0].Node.IsShown,
            },
            seconds: 5);

        // A blow that leaves the second monster below half its health begins the potion lesson in the middle of the cast.
        var enemies = battle.enemyMonsters.Where(enemy => enemy.IsStanding).ToList();
        var before = enemies.ConvertAll(enemy => enemy.Health);
        // Leaves exactly one point less than half. With 100 of 100 the damage is 100 - 50 + 1 =
        // 51, and 49 remain.
        second.TakeDamage(second.Health - (second.MaxHealth / 2) + 1, default, null);
        // TakeDamage changes only the monster, so an enemy's attack is worked out as well. The
        // lesson must be open when these two calls return, as no frame passes before the check.
        battle.CalculateMonsterAttack(enemies[0]);
        Assert.True(game.IsShown("DrinkHealth"));
        game.Tap("HealthPotion");

        // The skill reaches every enemy; a plain blow reaches one.
        Assert.True(game.TryWaitUntil(() => enemies.Index().All(enemy => enemy.Item.Health < before[enemy.Index]), seconds: 5));
    }

    [Fact]
    public void ALessonSendsEveryOtherCastInItsSwingBackToIdleButLetsTheTaughtCastLand()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false, new() { Seed = 2, FramesPerSecond = 10 });
        game.PlayUpTo("CastSkill");
        var battle = game.Get<GuidedBattleManager>();
        var (hero, second) = (battle.playerMonsters[0], battle.playerMonsters[1]);
        battle.playerMonsters.ForEach(monster => monster.TakeHeal(monster.MaxHealth, null));
        var enemies = battle.enemyMonsters.Where(enemy => enemy.IsStanding).ToList();
        var caster = enemies[0];
        BattleMonster[] others = [second, caster];
        // Gives both monsters the mana for one cast, so that they can be caught in mid-swing
        // together with the hero.
        Array.ForEach(others, other => other.currentMP = BattleMonster.MP_PER_LEVEL);
        game.Tap("Portrait0");
        Array.ForEach(others, other => other.CastSkill());
        // All three must be in their swing at once, or the idle states checked below would prove
        // nothing.
        game.WaitUntil(() => others.Append(hero).All(monster => monster.state == BattleMonster.STATES.Casting), seconds: 5);

        var before = enemies.ConvertAll(enemy => enemy.Health);
        second.TakeDamage(second.Health - (second.MaxHealth / 2) + 1, default, null);
        // The attack comes from the last enemy standing, because the first is the one casting.
        battle.CalculateMonsterAttack(enemies[^1]);
        Assert.True(game.IsShown("DrinkHealth"));
        var idle = BattleMonster.STATES.Idle;
        // Only the taught cast keeps its state. The other two are sent back to idle at the moment
        // the lesson opens.
        Assert.Equal((BattleMonster.STATES.Casting, idle, idle), (hero.state, second.state, caster.state));
        game.Tap("HealthPotion");

        Assert.True(game.TryWaitUntil(() => enemies.Index().All(enemy => enemy.Item.Health < before[enemy.Index]), seconds: 5));
    }

    [Fact]
    public void TheSecondCastIsNotTaughtOnAFallenMonster()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false);
        game.PlayUpTo("DrinkMana");
        game.Tap("ManaPotion");
        var hero = game.Get<GuidedBattleManager>().playerMonsters[0];
        // The hero has mana enough for another cast, so its fall is the only thing that can hold
        // the lesson back.
        Assert.True(hero.MpLevel >= 3);
        hero.TakeDamage(hero.Health, default, null);
        Assert.False(game.TryWaitUntil(() => game.IsShown("CastAgain"), seconds: 5));
    }

    [Fact]
    public void AVictoryEndsTheLessonThatItCovers()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false);
        game.PlayUpTo("CastAgain");
        var battle = game.Get<GuidedBattleManager>();
        // The enemies fall without the battle noticing, so CheckBattleStatus has to be called to
        // find the victory. The CastAgain lesson is still open then, and if it kept the fight
        // stopped the hatchery would not be reached.
        battle.enemyMonsters.Where(enemy => enemy.IsStanding).ToList().ForEach(enemy => enemy.TakeDamage(enemy.Health, default, null));
        battle.CheckBattleStatus(IsAttackerPlayer: true);
        game.WaitForScene(SceneList.TUTORIALHATCHERY);
    }

    [Fact]
    public void TheChosenEggsHatchAndTheOneLeftIsKept()
    {
        using var game = Newcomer.Arrive(wantsDialogues: false, hasWonTheBattle: true);

        // Always the last on offer: ether, nature, fire.
        for (var left = 4; left > 1; left--)
        {
            game.PlayUpTo("ChooseEgg");
            var cells = game.Get<TutorialEggSelectPanel>().grid.Cells.ToList();
            Assert.Equal(left, cells.Count);
            game.Tap(cells[^1].button);
            game.Tap("SelectEgg/Insert");
        }

        string[] hatched = ["monster_032", "monster_089", "monster_027"];
        // The places hatch in the order in which they were filled, so index 0 is the first egg
        // chosen.
        foreach (var (index, species) in hatched.Index())
        {
            game.PlayUpTo($"Hatch{index}");
            game.Tap("Highlight/Action");
            game.Tap("HatchStage/Skip");
            game.Tap("HatchStage/Skip");
            game.WaitUntil(() => game.CanTap("RewardMonsterPanel/Continue"), seconds: 1);
            Assert.Equal(Localize($"name_{species}"), game.Get<TutorialRewardMonsterPanel>().Widgets.monsterName.Value);
        }

        game.FinishRun();
        // Both sides are sorted, since only the set of species matters and not the order in which
        // the record lists them.
        Assert.Equal(hatched.Order(), game.Stored.Record.Monsters.Select(monster => monster.SpeciesId).Order());
        // The water egg was first on offer each time and so was not picked. It must remain in the
        // stored record.
        Assert.Equal(1, game.Stored.QuantityOf("item_tutorial_water_egg"));
    }

    [Fact]
    public void TheGuideSpeaksOfTheThreeDaysThatTheFirstEggsShowAndOfTheMinutesThatLaterOnesTake()
    {
        using var game = Newcomer.Arrive(hasWonTheBattle: true);

        List<string> spokenBesideTimers = [];
        game.FollowCues(until: () => game.NextCue()?.Name == "Hatch0", cue =>
        {
            // Collects dialogue only while all three timers count, so that the words are checked
            // against times the player can see at that moment.
            if (cue.Name == "Dialogue" && game.All<IncubatorListItem>().Count(row => row.durationTextTimer.IsCounting) == 3)
            {
                spokenBesideTimers.AddRange(game.Texts());
            }
        });

        // Three days are 72 hours, so a countdown that has just begun shows 71 as its first
        // number.
        Assert.All(game.All<IncubatorListItem>(), row => Assert.Equal(71, int.Parse(Regex.Match(row.durationText.Value, @"\d+").Value)));
        // The texts are joined and put in lower case, so that the search depends neither on
        // capitals nor on which text holds the words.
        var line = string.Join(' ', spokenBesideTimers).ToLowerInvariant();
        Assert.Contains("three days", line);
        Assert.Contains("minutes", line);
    }
}
