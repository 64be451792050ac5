/*
 * Plays battles from loading to the scene that follows and checks rounds, potions, speed, results
 * and clean-up. Start, from the base class, arranges both sides and makes the server accept the
 * result. StartStill also cancels the attacks, so the test decides who falls by Kill and then
 * calls CheckBattleStatus to let the manager react. Tests that leave a battle end with
 * AssertNothingLeftBehind where speed, statuses or banners could outlive it.
 */
using Quillora.Client.Battle;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Desktop;
using Quillora.Harness;
using static Quillora.Client.Battle.BattleMonster.ATTRIBUTES;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Battle;

/// <summary>A battle from its loading through its rounds and controls to its end.</summary>
public sealed class FlowTests : BattleTest
{
    [Fact]
    public void ABattleThatTheServerOpenedIsWonByTapsAndPaid()
    {
        Game.Edit(player => player.Give(BattleManager.ManaPotionId, 1));
        // The enemies stay empty here because the server's reply to the start request supplies
        // them below.
        Record.Arrange([new(Fox, 5, 3), new(Turtle, 5, 3), new(Otter, 5, 3)], enemies: []);
        Record.StoreMapDetails("greenwood", 0, 0);
        var team = $$"""[{"monster_instance_id":{{Game.Stored.Record.Monsters[0].Id}}}]""";
        App.PostWithDelegate(
            "/battle/start",
            new() { ["map_id"] = "greenwood", ["level_id"] = "0", ["difficulty"] = "0", ["monster_instance_id"] = team },
            reply => Record.StoreStartReply(reply!));
        // Read after the start and before the fight, so the differences below come from the battle
        // alone.
        var (gold, potions) = (Game.Stored.Record.Coins, Game.Stored.QuantityOf(BattleManager.ManaPotionId));

        var battle = Game.OpenBattle();
        Assert.Equal("battle_map_greenwood_001", battle.view.battleMapImage.Sprite?.Name);
        // A team of three already has one entry among the dead at the start, and the fourth
        // portrait is hidden.
        Assert.Equal((3, 1, false), (battle.playerMonsters.Count, battle.deadPlayerMonsters.Count, Game.IsShown("Portrait3")));
        Game.Tap("ManaPotion");
        Game.Tap("Portrait0");
        Game.Tap("Auto");
        Game.Tap("Speed");
        // The question is left unanswered. The fight goes on behind it, and by the end the prompt
        // must be gone.
        Game.Tap("Retreat");
        Game.WaitForScene(SceneList.POSTBATTLE, 120);

        var fields = Game.Network.SentTo("/battle/end").Single().Fields;
        Assert.Equal(($"{Record.battleId}", "4", "[  ]"), (fields["battle_id"], fields["result"], fields["battle_log"]));
        Assert.Equal(gold + Record.generatedGold, Game.Stored.Record.Coins);
        Assert.Equal(potions - 1, Game.Stored.QuantityOf(BattleManager.ManaPotionId));
        Assert.NotNull(Record.postbattleBackground);
        Assert.Null(Game.Prompt);
        AssertNothingLeftBehind();
    }

    [Fact]
    public void RoundsBringNewEnemiesSomeHealthAndFromTheThirdNewMusic()
    {
        var battle = StartStill(
            [new(Fox, 5), new(Hare, 6)],
            [new(Hare, 10), new(Hare, 12, 2)],
            [new Fighter(Firebird, 15, 3)],
            [new Fighter(Turtle, 2)]);
        var (fox, hare) = (battle.playerMonsters[0], battle.playerMonsters[1]);
        // Both averages are rounded down: (5 + 6) / 2 gives 5, and 10, 12, 15 and 2 over all
        // rounds give 39 / 4, so 9.
        Assert.Equal((5, 9), (battle.GetPlayerAverageLevel(), battle.GetEnemyAverageLevel()));
        // The Firebird is arranged with 3 but comes out with 5, so the given value is not simply
        // copied.
        Assert.Equal([1, 2, 5, 1], battle.enemyMonstersEachRound.Values.SelectMany(round => round).Select(enemy => enemy.Resonance));
        (fox.baseAttributes[Health], fox.currentAttributes[Health]) = (1000, 500);
        // A fallen monster must stay at 0 while the survivors are healed between rounds.
        Kill(hare);

        var firstMusic = Game.Speaker.Looping.Single();
        // Each new round restores 15 percent of the base health of 1000: 500 becomes 650, then
        // 800. The potion tapped during the change of rounds must add nothing to that.
        foreach (var (label, health, isNewMusic) in new[] { ("Round 2/3", 650, false), ("Round 3/3", 800, true) })
        {
            // FindAll returns a list of its own, so killing does not disturb the collection being
            // walked.
            battle.enemyMonsters.FindAll(enemy => enemy.IsStanding).ForEach(Kill);
            battle.CheckBattleStatus(true);
            Game.Tap("HealthPotion");
            Game.WaitUntil(() => battle.state == BattleManager.STATES.BATTLE);

            Assert.Equal((label, health, 0), (Game.TextOf("Round"), fox.Health, hare.Health));
            Assert.Equal(isNewMusic, Game.Speaker.Looping.Single() != firstMusic);
            Assert.Single(battle.enemyMonsters, enemy => enemy.IsStanding);
        }

        Assert.Equal(Turtle, battle.enemyMonsters[0].MonsterId);
        // Health gained between rounds must not count as healing done by a monster.
        Assert.All(Record.healNumbers.Values, healed => Assert.Equal(0, healed));
    }

    [Fact]
    public void PotionsServeTheWholeTeamAndThenCoolDown()
    {
        var stock = Hub.playerItemDataRepository;
        stock.FindItem(BattleManager.HealthPotionId)!.quantity = 1;
        stock.FindItem(BattleManager.HealthPotionId)!.properties.health = 20;
        stock.FindItem(BattleManager.ManaPotionId)!.properties.energy = 50;
        var battle = StartStill([new(Fox, 10, 3), new(Hare)], [new(Turtle)]);
        var fox = battle.playerMonsters[0];
        (fox.baseAttributes[Health], fox.currentAttributes[Health]) = (1234, 100);

        Game.Tap("HealthPotion");
        Game.Tap("ManaPotion");
        // Twenty percent of 1234 is 246.8, cut to 246, and 100 + 246 makes 346. The mana potion
        // adds 50 to each monster, so the fox began with 100 and the hare with 0.
        Assert.Equal((346, 150f, 50f), (fox.Health, fox.currentMP, battle.playerMonsters[1].currentMP));
        Assert.Equal("x0", Game.TextOf("HealthPotion/Quantity"));

        // Neither potion is available again after 29 s. The health potion's stock is used up as
        // well.
        Game.Wait(29);
        Assert.False(Game.CanTap("HealthPotion"));
        Game.Tap("HealthPotion");
        Assert.False(Game.CanTap("ManaPotion"));
        Assert.Equal(346, fox.Health);
        // Both potions go through the same address and differ only in item_id. The blocked tap
        // must not have sent a third request.
        Assert.Equal(
            ["item_health_potion", "item_mana_potion"],
            Game.Network.SentTo("/battle/revive").Select(sent => sent.Fields["item_id"]));
    }

    [Fact]
    public void TheSpeedCyclesAndIsKeptForTheNextBattle()
    {
        StartStill([new(Fox)], [new(Turtle)]);
        // The labels are steps, not factors: x2 runs at 1.15 and x3 at 1.3. The cycle ends on x2
        // so that the next battle cannot pass by merely starting at the default.
        foreach (var (scale, label) in new[] { (1.15f, "x2"), (1.3f, "x3"), (1, "x1"), (1.15f, "x2") })
        {
            Game.Tap("Speed");
            Assert.Equal((scale, label), (Time.Scale, Game.TextOf("Speed")));
        }

        StartStill([new(Fox)], [new(Turtle)]);
        Assert.Equal((1.15f, "x2"), (Time.Scale, Game.TextOf("Speed")));
    }

    [Fact]
    public void ADefeatIsReportedAndOutranksARetreatConfirmedLater()
    {
        Start([new(Hare, 1)], [new(Fox, 40)]);
        // Opens the question only. It is confirmed after the defeat is shown, when the result must
        // already be settled.
        Game.Tap("Retreat");
        Game.WaitFor("Defeat");
        Game.Tap("Prompt/Yes");
        Game.WaitForScene(SceneList.MAP);

        Assert.Equal("5", Game.Network.SentTo("/battle/end").Single().Fields["result"]);
        // A retreat would have left parameters for the map here.
        Assert.Null(GameManager.LoadSceneParameter);
    }

    /// <summary>
    /// Unlock is 1 only for level 0 with map progress present. Level 4, or no progress at all,
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, "1")]
    [InlineData(4, true, "0")]
    [InlineData(0, false, "0")]
    public void ARetreatReportsNothingEvenIfTheEnemiesThenFall(int level, bool hasProgress, string unlock)
    {
        // Starts the battle at a raised speed, so the final check for a scale of 1 has something
        // to detect.
        Prefs.BattleSpeed = 2;
        var battle = StartStill([new(Mushroom)], [new(Turtle, 40)]);
        Record.level = level;
        // Removes every row when there should be no progress, and none otherwise.
        Hub.playerMapDataRepository.DataSet.RemoveAll(_ => !hasProgress);
        battle.playerMonsters[0].IncreaseMPFromPotion(100);
        Game.Tap("Portrait0");
        // Waits until a status is on the field, so the retreat happens with something to clean up.
        Game.WaitFor("BattleStatus");

        Game.Tap("Retreat");
        Game.Tap("Prompt/Yes");
        // The last enemy falls after the retreat was confirmed. Checking the battle now must not
        // turn it into a reported win.
        Kill(battle.enemyMonsters[0]);
        battle.CheckBattleStatus(true);
        Game.WaitForScene(SceneList.MAP);

        Assert.Equal(
            ["map_id=greenwood", $"level_id={level}", "difficulty=0", "scene=PostBattle", $"Unlock={unlock}"],
            GameManager.LoadSceneParameter!.Select(entry => $"{entry.Key}={entry.Value}"));
        Assert.Empty(Game.Network.SentTo("/battle/end"));
        AssertNothingLeftBehind();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinThatWasNotStoredIsShownAsAnErrorAndOnlyAnUnansweredOneIsSentAgain(bool isRefused)
    {
        Start([new(Fox, 40)], [new(Hare, 1)]);
        // Start has set a reply that accepts the result. It is cleared before the failing one is
        // put in its place.
        Game.Network.Restore();
        Game.Network.Replace("/battle/end", isRefused ? Reply.Error(1) : Reply.None);

        if (isRefused)
        {
            Game.WaitForScene(SceneList.MAP);
            Game.AssertPrompt("error_1");
        }
        else
        {
            Game.Acknowledge("error_general_game_service");
            Game.Acknowledge("error_general_game_service");
            // The server has to answer before the third acknowledgement, because that tap sends
            // the result again. One first attempt and three repeats make the four requests counted
            // below.
            Game.Network.Restore();
            Game.Network.Replace("/battle/end", Reply.Body("""{"success":1}"""));
            Game.Acknowledge("error_general_game_service");
            Game.WaitForScene(SceneList.POSTBATTLE);
        }

        Assert.Equal(isRefused ? 1 : 4, Game.Network.SentTo("/battle/end").Count());
        AssertNothingLeftBehind();
    }

    [Fact]
    public void ALostSessionLeavesNoSpeedOrBannerBehind()
    {
        Prefs.BattleSpeed = 2;
        StartStill([new(Fox, 10, 3)], [new(Turtle, 40)]);
        // Error 1001 on the potion's request ends the session, and confirming the prompt leads to
        // the loading scene in the middle of a battle.
        Game.Network.ReplaceOnce("/battle/revive", Reply.Error(1001));
        Game.Tap("ManaPotion");

        Game.Tap("Prompt/OK");
        Game.WaitUntil(() => Game.Scene == SceneList.LOADING);

        AssertNothingLeftBehind();
    }

    [Fact]
    public void ABattleThatCannotBeLoadedLeadsBackToTheMap()
    {
        Fighter[] one = [new(Hare, 1)];
        // The faults cover enemy data that is missing, incomplete or unknown, five enemies in one
        // round, and bundles that cannot be loaded. The Otter appears only in the second round, so
        // later rounds must be ready before the battle opens too.
        Action[] faults =
        [
            () => Record.generatedMapLevelEnemies.Clear(),
            () => Record.generatedMapLevelEnemies.RemoveAt(1),
            () => Record.generatedMapLevelEnemies[1].monsterId = "monster_999",
            () => Record.Arrange(one, [.. Enumerable.Repeat(one[0], 5)]),
            () => Game.BreakBundle(Fox),
            () => Game.BreakBundle(Otter),
            () => Game.BreakBundle("monster_portraits"),
            () => Game.BreakBundle("monster_skills"),
        ];

        foreach (var fault in faults)
        {
            // A bundle still in memory from the previous pass could hide a broken download, so all
            // must be released first.
            Game.WaitUntil(() => Bundles.currentAssetBundles.Count == 0);
            // Arranges fresh data in each pass, which undoes what the previous fault changed. The
            // fault must therefore come after it.
            Record.Arrange([new(Fox, 40)], one, [new Fighter(Otter)]);
            fault();
            App.SwitchScene(SceneList.BATTLE);
            // From the second pass on the game is already on the map. Without waiting for the
            // battle scene first, the next wait could succeed before anything happened.
            Game.WaitUntil(() => Game.Scene == SceneList.BATTLE);
            Game.WaitForScene(SceneList.MAP);

            Game.Acknowledge("error_general_game_service");
            Game.Network.Restore();
        }

        Assert.Empty(Game.Network.SentTo("/battle/end"));
        // The background is the exception: without it the battle still opens, only with no
        // picture.
        Game.BreakBundle("battle_map_greenwood");
        Assert.Null(Start(one, one).view.battleMapImage.Sprite);
    }

    [Fact]
    public void TheSkillsPicturesAreReadiedWhileTheBattleOpensAndLetGoWhenItCloses()
    {
        // Of these skills only the meteor shower puts a status on its targets: a burn, as its caster is of fire.
        var battle = Start([new("monster_027", 30, 3), new("monster_029", 30, 5)], [new("monster_091", 30, 5)]);
        var bannerAndStatuses = new[] { SkillBannerLayout.BandPicture, BattleStatus.TYPE_BURN, BattleStatus.TYPE_NONE };
        // Gathered while the battle is open, from the monsters on show plus the banner and status
        // pictures, because the same pictures are checked again after it closes.
        var pictures = battle.playerMonsters.Cast<BattleMonster>().Concat(battle.enemyMonsters)
            .Where(monster => monster.Node.IsShown)
            .SelectMany(monster => monster.SkillPictures())
            .Concat(bannerAndStatuses.Select(name => Art.Get(name)!.Texture))
            .ToList();

        Assert.Contains(pictures, picture => picture.Width >= 512);
        Assert.All(pictures, picture => Assert.True(picture.IsPrefetched));
        // No skill in this battle poisons, so that picture must not be readied.
        Assert.False(Art.Get(BattleStatus.TYPE_POISON)!.Texture.IsPrefetched);

        // The renderer takes what was readied at the first drawing, once.
        var first = pictures[0];
        // Waits in real time, since the picture is prepared in the background and not by the
        // game's steps.
        Assert.True(SpinWait.SpinUntil(() => first.IsPrefetchDone, TimeSpan.FromSeconds(10)));
        using (var taken = first.TakePrefetched())
        {
            Assert.IsType<PreparedPicture>(taken);
        }

        // Taking hands the prepared picture over to the caller, who disposes of it, so a second
        // take finds nothing.
        Assert.Null(first.TakePrefetched());

        Game.Tap("Retreat");
        Game.Tap("Prompt/Yes");
        Game.WaitForScene(SceneList.MAP);
        Assert.All(pictures, picture => Assert.False(picture.IsPrefetched));
    }

    [Fact]
    public void TheSixteenthNumberRestartsTheFirst()
    {
        var enemy = StartStill([new(Fox)], [new(Turtle, 40)]).enemyMonsters[0];
        for (var damage = 1; damage <= 16; damage++)
        {
            enemy.TakeDamage(damage, BattleDamage.DAMAGE_TYPE.WEAK_DAMAGE, null);
        }

        // Fifteen numbers can be shown at once. The sixteenth reuses the first one's place, so the
        // row reads 16, then 2 to 15.
        Assert.Equal([16, .. Enumerable.Range(2, 14)], Game.All<BattleText>().Select(number => int.Parse(number.text.Value)));
        Game.WaitUntil(() => Game.All<BattleText>().Count == 0, 2);
    }
}
