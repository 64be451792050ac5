/*
 * Plays the screen before a battle in a harnessed game with a local server, then compares what is
 * shown, what the client holds and which requests were sent. BeforeBattle opens the screen for a
 * level after an optional change to the player. Tests whose first load must fail start on the map
 * instead, because the fault has to be in place before the screen asks for its data. Slots and
 * RewardPictures turn the visible state into plain lists for comparison.
 */
using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.Collection;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Adventure.AdventureSteps;

namespace Quillora.Tests.Client.Adventure;

/// <summary>Choosing a line-up, the previews, and starting a battle.</summary>
public sealed class PreBattleTests
{
    [Fact]
    public void SlotsCloseUpWhileTheBattleOrderReusesFreedPlaces()
    {
        // The three added monsters follow the three that already form the team, so ids[0] to
        // ids[2] start in the slots and ids[3] to ids[5] in the list.
        using var game = BeforeBattle(1, player =>
            Array.ForEach(["monster_032", "monster_041", "monster_051"], id => player.AddMonster(id)));
        var ids = game.MonsterIds();
        game.Tap("Slot1");
        game.Tap(game.Tile(ids[3]));
        game.Tap(game.Tile(ids[4]));
        // Removing ids[0] leaves two, and ids[3] and ids[4] bring the team to four. This third tap
        // finds no room and must change nothing.
        game.Tap(game.Tile(ids[5]));
        Assert.Equal([$"{ids[1]}", $"{ids[2]}", $"{ids[3]}", $"{ids[4]}"], Slots(game));

        game.Tap("Slot4");
        game.Tap("Start");
        game.WaitForScene(SceneList.BATTLE);
        var fields = game.Network.SentTo("/battle/start").Single().Fields;
        Assert.Equal((Greenwood, "1", "0"), (fields["map_id"], fields["level_id"], fields["difficulty"]));
        // The sent order differs from the slots: ids[3] took the place that ids[0] freed, giving
        // 3, 1, 2, 4, and emptying Slot4 drops the 4. The text is compared exactly, spaces
        // included.
        Assert.Equal(
            $$"""[ {"monster_instance_id":"{{ids[3]}}"}, {"monster_instance_id":"{{ids[1]}}"}, {"monster_instance_id":"{{ids[2]}}"} ]""",
            fields["monster_instance_id"]);
    }

    [Fact]
    public void AnEmptyTeamLeavesEveryMonsterInTheList()
    {
        using var game = BeforeBattle(1, player => player.SetTeam(0));
        Assert.Empty(Slots(game));
        Assert.All(game.MonsterIds(), id => Assert.True(game.CanTap(game.Tile(id)), $"Monster {id} cannot be tapped."));
    }

    [Fact]
    public void TappingOnThroughTheOpeningStoryReachesNoControlOfTheBattle()
    {
        using var game = BeforeBattle(0);
        var potions = game.Stored.QuantityOf(BattleManager.HealthPotionId);
        game.Tap("Start");
        game.WaitFor("Dialogue/Next");
        // The position is kept and pressed directly, because the Next button disappears while the
        // taps go on. Forty taps 0.25 s apart cover ten seconds.
        var spot = game.Find("Dialogue/Next").WorldRect.Center;
        WaitUntilTappable(game, spot);

        // A player who taps on at a steady beat, not looking, until the fight is well under way.
        for (var taps = 0; taps < 40; taps++)
        {
            game.Game.Pointer.Press(Screen.WorldToScreen(spot));
            game.Game.Pointer.Release(Screen.WorldToScreen(spot));
            game.Wait(0.25);
        }

        Assert.Equal(SceneList.BATTLE, game.Scene);
        Assert.Equal(potions, game.Stored.QuantityOf(BattleManager.HealthPotionId));
        // Potions are requested through this address too, so an empty list also shows that no
        // potion was asked for.
        Assert.Empty(game.Network.SentTo("/battle/revive"));
    }

    [Fact]
    public void QuickTapsOnPastTheStorysLastLineDoNotDrinkThePotionUnderTheTextBox()
    {
        using var game = BeforeBattle(7);
        var potions = game.Stored.QuantityOf(BattleManager.HealthPotionId);
        game.Tap("Start");
        game.WaitFor("Dialogue/Next");
        var box = game.Find("Dialogue/Box").WorldRect;
        // Measured from the right and lower edges of the text box: 184 to the left and 88 up,
        // which lands on the health potion once the box has gone.
        var spot = new Vector2(box.Max.X - 184, box.Min.Y + 88);
        WaitUntilTappable(game, spot);

        // Taps 0.15 s apart at the lower right of the box, from the first line until the fight has gone on for a while.
        var tapsInFight = 0;
        // Stops after twelve taps during the fight, about 1.8 s of it. The limit of 200 ends the
        // loop after 30 s if the fight is not reached.
        for (var taps = 0; taps < 200 && tapsInFight < 12; taps++)
        {
            game.TapAtOnce(spot);
            game.Wait(0.15);
            // The scene is checked first, so the battle manager is looked up only while its scene
            // is open.
            tapsInFight += game.Scene == SceneList.BATTLE && game.Get<BattleManager>().state == BattleManager.STATES.BATTLE ? 1 : 0;
        }

        // Proves that the potion really lies under the spot. Without this, an unchanged stock
        // would say nothing about the guard against quick taps.
        Assert.Equal(game.Find("HealthPotion"), PointerInput.PressTargetAt(spot));
        Assert.Equal(potions, game.Stored.QuantityOf(BattleManager.HealthPotionId));

        // A tap after a pause is meant for the potion.
        game.Wait(PointerInput.TapGuardSeconds);
        game.TapAtOnce(spot);
        game.WaitUntil(() => game.Stored.QuantityOf(BattleManager.HealthPotionId) == potions - 1);
    }

    /// <summary>
    /// This start costs 2 energy. With 2 the battle opens at once and leaves 0; with 1 a refill to
    /// the maximum is offered first, and the cost is then taken from that.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void TooLittleEnergyOffersARefillAndThenStarts(int energy, bool isOffered)
    {
        using var game = BeforeBattle(1, player => player.SetEnergy(energy));
        game.Tap("Start");
        Assert.Equal(isOffered, game.Prompt is not null);
        if (isOffered)
        {
            game.Tap("Prompt/Yes");
        }

        game.WaitForScene(SceneList.BATTLE);
        Assert.Equal(isOffered ? Config.MAX_ENERGY - 2 : 0, GameManager.Player.Energy);
        // The client's figure must agree with the server's record, not just with its own
        // arithmetic.
        Assert.Equal(game.Stored.Energy, GameManager.Player.Energy);
    }

    [Fact]
    public void AFailedStartCostsNothingAndCanBeRepeated()
    {
        using var game = BeforeBattle();
        // The two replacements are used up in order: the first start is refused with 202, the
        // second gets no reply, and the third reaches the local server and succeeds.
        game.Network.ReplaceOnce("/battle/start", Reply.Error(202));
        game.Network.ReplaceOnce("/battle/start", Reply.None);
        game.TapAndWait("Start");
        game.Acknowledge("error_202");
        game.TapAndWait("Start");
        game.Acknowledge("error_general_game_service");
        Assert.Equal(Config.MAX_ENERGY, GameManager.Player.Energy);

        game.Tap("Start");
        game.WaitForScene(SceneList.BATTLE);
    }

    /// <summary>
    /// The second case mixes a team naming monster 999, a bare number and empty objects. None of
    /// them may fill a slot or stop the screen from opening.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""[{"monsterId1":"999"},7,{},{},{}]""")]
    public void AnAbsentTeamLeavesTheSlotsEmptyAndNobodyCannotFight(string teams)
    {
        using var game = GameHarness.In(SceneList.MAP);
        game.Network.ReplaceOnce("/team/data", Reply.Body($$"""{"success":1,"team":{{teams}}}"""));
        game.OpenArea(Greenwood);
        game.EnterLevel(0);
        Assert.Empty(Slots(game));

        game.Tap("Start");
        game.AssertPrompt("battle_at_least_one");
        Assert.Empty(game.Network.SentTo("/battle/start"));
    }

    [Fact]
    public void ShowsEveryEnemyOfALastWaveOfUpToFour()
    {
        using var game = BeforeBattle(5);
        Assert.Equal("battle_map_greenwood_002", game.Get<PreBattleManager>().mapStageImage.Sprite?.Name);
        // A single enemy uses the boss view and two to four do not. For five, count % 5 is 0, so
        // no level label is expected.
        for (var count = 1; count <= 5; count++)
        {
            // Each enemy gets its own maximum level, so the labels reveal both a missing enemy and
            // a wrong order. The screen is reopened afterwards to read the new list.
            Hub.battleData.mapLevelEnemies =
                [.. Enumerable.Range(1, count).Select(level => new MapLevelEnemyData { monsterId = "monster_089", maxLevel = level })];
            game.Open(SceneList.PREBATTLE);
            Assert.Equal(
                Enumerable.Range(1, count % 5).Select(level => $"Lv. {level}"),
                game.FindAll("Enemy/Level").Select(level => level.Require<Text>().Value));
            Assert.Equal(count == 1, game.IsShown("Boss/Enemy"));
        }
    }

    [Fact]
    public void ThePreviewIsCappedAndTakesItsRuneByTheLevelAlone()
    {
        using var game = BeforeBattle(2, player => player.SetFrontier(Greenwood, 1, 2));
        // Of three equal rows of type 1 one picture is shown, of six rows of type 3 four are, and
        // the row of type 99 adds none. The rune comes last.
        foreach (var (itemId, type, count) in new[] { ("item_fire_egg", 1, 3), ("item_fire_tome", 3, 6), ("item_moon_pearl", 99, 1) })
        {
            var row = new MapRewardData { id = Greenwood, levelId = 2, itemId = itemId, type = type };
            Hub.mapRewardDataRepository.DataSet.AddRange(Enumerable.Repeat(row, count));
        }

        game.Open(SceneList.PREBATTLE);
        Assert.Equal(["item_fire_egg", .. Enumerable.Repeat("item_fire_tome", 4), "item_rune_fury"], RewardPictures(game));
        Assert.Equal(("80", false), (game.TextOf("RewardGold"), game.IsShown("RewardGems")));

        // With the player's map progress unloaded, the same level ends in the vigor rune instead
        // of fury.
        Hub.playerMapDataRepository.UnLoadData();
        game.Open(SceneList.PREBATTLE);
        Assert.Equal("item_rune_vigor", RewardPictures(game).Last());
    }

    [Fact]
    public void GoesOnWithoutItsBackgroundButNotWithoutTeamsMonstersOrPortraits()
    {
        using var game = GameHarness.In(SceneList.MAP);
        game.OpenArea(Greenwood);
        game.BreakBundle("battle_map_greenwood");
        game.EnterLevel(0);
        // A missing background raises no prompt, and the team of three is still there.
        Assert.Equal((null, 3), (game.Prompt, Slots(game).Count));

        game.Network.ReplaceOnce("/team/data", Reply.Error(1));
        game.Open(SceneList.PREBATTLE);
        game.ExpectWayBackTo(SceneList.MAP, "error_1");

        // The monsters are already loaded, so they must be dropped first. Otherwise entering the
        // level would not ask the server and the error reply would stay unused.
        Hub.playerMonsterDataRepository.UnLoadData();
        game.Network.ReplaceOnce("/player/data/monsters", Reply.Error(1));
        game.AwaitArea();
        game.EnterLevel(0);
        game.ExpectWayBackTo(SceneList.MAP, "error_1");

        game.AwaitArea();
        game.BreakUsedBundle("monster_portraits");
        game.EnterLevel(0);
        game.ExpectWayBackTo(SceneList.MAP);
    }

    [Fact]
    public void TheStartWithoutATeamSendsOnlyTheLevel()
    {
        using var game = GameHarness.InCity();
        JsonNode? answer = null;
        // Called from the city without opening the screen, so no line-up exists. The reply arrives
        // later through the delegate, hence the wait for a non-null answer.
        PreBattleManager.BattleStartWithDelegate(Greenwood, 0, 0, reply => answer = reply);
        game.WaitUntil(() => answer is not null);
        Assert.True(answer.Succeeded());
        Assert.DoesNotContain("monster_instance_id", game.Network.SentTo("/battle/start").Single().Fields.Keys);
    }

    // As a player who begins to tap once the story is there to be read: it fades in.
    private static void WaitUntilTappable(GameHarness game, Vector2 spot) =>
        game.WaitUntil(() => PointerInput.PressTargetAt(spot) is not null && !PointerInput.IsGuarded(spot));

    /// <summary>
    /// Empty slots yield null and OfType drops them, so the count is the number of filled slots, in
    /// screen order.
    /// </summary>
    private static List<string> Slots(GameHarness game) =>
        [.. game.Find("Stage/Team").AllInChildren<MonsterIcon>().Select(slot => slot.playerMonsterReference?.InstanceId).OfType<string>()];

    private static IEnumerable<string?> RewardPictures(GameHarness game) => game.All<RewardItem>().Select(item => item.image.Sprite?.Name);
}
