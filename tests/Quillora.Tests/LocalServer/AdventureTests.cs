/*
 * Plays battles through the server's endpoints and checks energy, rewards, map progress and teams
 * against the player's record. A test usually finishes the tutorial to obtain monsters, sets up
 * the record with Edit, then calls Start and hands its reply to End, which takes the battle id
 * from it. Start's reply already lists the rewards, but they are credited only when the battle
 * ends with result 4. Progress reads how far an area has been opened.
 */
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>The map, the teams and the rewards of battles.</summary>
public sealed class AdventureTests : ServerTest
{
    [Fact]
    public async Task AWinPaysWhatItsStartPromised()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        // Given before the snapshot, so the expected total is 799 plus the promised experience,
        // which must stand at level 2 with two skill points.
        guest.Edit(player => player.GainExp(799));
        var before = guest.Player;

        var start = await Start(guest, "greenwood", 0, 0);
        Assert.Equal(before.Energy - Server.Content.Maps[0].Levels[0].Energy, guest.Player.Energy);
        // Starting takes the energy at once but credits no gold yet; that waits for the result.
        Assert.Equal(before.Record.Coins, guest.Record.Coins);
        await End(guest, start, result: 4);

        var after = guest.Player;
        Assert.Equal(before.Record.Coins + start.Number("rewards.gold"), after.Record.Coins);
        Assert.Equal(before.Record.Gems + start.Number("rewards.gem"), after.Record.Gems);
        Assert.Equal((799 + start.Number("rewards.playerExp"), 2, 2), (after.Record.Exp, after.Level, after.Record.SkillPoints));
        // The experience is split evenly over the three monsters by whole-number division, so a
        // reward of 100 would give 33 to each.
        Assert.All(after.Record.Monsters, monster => Assert.Equal(start.Number("rewards.playerMonsterExp") / 3, monster.LevelExp));
        // Type 7 marks the rune. A lookup returns an empty group for a missing key, so Single
        // fails clearly if either kind of loot is absent.
        var loot = start.Rows("rewards.item").ToLookup(row => row.Number("type") == 7);
        Assert.Equal(Assert.Single(loot[true]).Text("itemId"), Assert.Single(after.Record.Runes).KindId);
        var item = Assert.Single(loot[false]);
        Assert.Equal(before.QuantityOf(item.Text("itemId")) + item.Number("quantity"), after.QuantityOf(item.Text("itemId")));
    }

    [Fact]
    public async Task ALossARetreatAndTheGuidedBattlePayNothing()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());

        var retreated = await Start(guest, "greenwood", 0, 0);
        // Starting a second battle abandons the first, whose id is then refused with 1 even when a
        // win is reported.
        var lost = await Start(guest, "greenwood", 0, 0);
        await End(guest, lost, result: 5);
        // A battle already lost may be reported again as won: the call succeeds but pays nothing.
        await End(guest, lost, result: 4);
        await guest.Succeed("/battle/end", ("battle_id", 0), ("result", 5));

        Assert.Equal(1, await guest.Fail("/battle/end", ("battle_id", retreated.Number("battleId")), ("result", 4)));
        Assert.Equal((0, 0), (guest.Record.Exp, guest.Player.LevelsCleared("greenwood")));
    }

    [Fact]
    public async Task EveryLevelOpensInTurnAndOnlyItsFirstClearMovesTheFrontier()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());

        foreach (var area in Server.Content.Maps.Where(area => area.Levels.Length > 0))
        {
            // Three difficulties of eight levels are walked in order; position 13, for example, is
            // difficulty 1, level 5.
            for (var position = 0; position < 24; position++)
            {
                Assert.Equal((position / 8, position % 8, 0), await Progress(guest, area.Id));
                // Each start costs energy, so time has to pass before the next one.
                Wait(3600);
                await End(guest, await Start(guest, area.Id, position / 8, position % 8), result: 4);
            }

            Wait(3600);
            await End(guest, await Start(guest, area.Id, 0, 0), result: 4);
            // After the last clear the level stands at 8, one past the highest index, and
            // replaying the first level leaves it there.
            Assert.Equal((2, 8, 0), await Progress(guest, area.Id));
        }

        var monsters = await guest.List("/player/data/monsters", "playerMonsterData");
        Assert.All(monsters, monster =>
            Assert.Equal(Server.Content.Species[monster.Text("monsterId")].MaxLevel, monster.Number("level")));
    }

    [Fact]
    public async Task TheNextAreaOpensWithTheLastNormalLevel()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        // The last level of difficulty 0 is open but not yet cleared, so a single win decides
        // whether the next area unlocks.
        guest.Edit(player => player.SetFrontier("greenwood", 0, 7));
        Assert.Equal((0, 0, 1), await Progress(guest, "asmar_swamps"));
        Assert.Equal((0, 0, 0), await Progress(guest, "thorem_city"));

        await End(guest, await Start(guest, "greenwood", 0, 7), result: 4);

        Assert.Equal((0, 0, 0), await Progress(guest, "asmar_swamps"));
        Assert.Equal((0, 0, 1), await Progress(guest, "iron_mountains"));
    }

    [Fact]
    public async Task AReplayPaysTheOrdinaryRewardsRaisedByTheGoldSkillAndTheExperienceTonic()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        // With the frontier at level 1, level 0 counts as cleared and both starts below are
        // replays.
        guest.Edit(player => player.SetFrontier("greenwood", 0, 1));
        var plain = await Start(guest, "greenwood", 0, 0);
        guest.Edit(player => player.Record.Skills["gold_increase"] = 2);
        guest.Edit(player => player.StartBuff("item_exp_tonic"));

        var raised = await Start(guest, "greenwood", 0, 0);

        Assert.Equal(Server.Content.MapRewards.First(row => row.ItemId == Item.Gold).Quantity, plain.Number("rewards.gold"));
        // Skill level 2 adds 10 percent and the tonic 50, both rounded down: 105 gold would become
        // 115.
        Assert.Equal(plain.Number("rewards.gold") * 110 / 100, raised.Number("rewards.gold"));
        Assert.Equal(plain.Number("rewards.playerMonsterExp") * 150 / 100, raised.Number("rewards.playerMonsterExp"));
    }

    [Fact]
    public async Task APotionIsTakenEvenWhenItIsReportedAfterTheResult()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        guest.Edit(player => player.Record.Items["item_mana_potion"] = 1);
        var start = await Start(guest, "greenwood", 0, 0);
        // The result goes in first on purpose, so the potion is reported for a battle that is
        // already over.
        await End(guest, start, result: 5);

        await guest.Succeed("/battle/revive", ("battle_id", start.Number("battleId")), ("item_id", "item_mana_potion"));

        var stacks = await guest.List("/player/data/items", "playerItemData");
        Assert.DoesNotContain(stacks, stack => stack.Text("id") == "item_mana_potion");
    }

    [Fact]
    public async Task AnUpdateReplacesTheWholeTeam()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        var kept = guest.Record.Monsters[0].Id;

        // Only the second slot is sent; the omitted ones must come back as "0" instead of keeping
        // their former monsters.
        await guest.Succeed("/team/update", ("team_id", 0), ("monster_id2", kept));

        var teams = await guest.List("/team/data", "team");
        Assert.Equal(["0", "1", "2"], teams.Select(team => team.Text("teamId")));
        Assert.Equal(["0", $"{kept}", "0", "0"], Enumerable.Range(1, 4).Select(slot => teams[0].Text($"monsterId{slot}")));
    }

    /// <summary>
    /// Sends all the guest's monsters as a JSON array of objects with string ids. Difficulty comes
    /// before level here, the reverse of the form's order, so take care when swapping arguments.
    /// </summary>
    private static Task<JsonNode> Start(Caller guest, string mapId, int difficulty, int level)
    {
        var members = guest.Record.Monsters.Select(monster => $$"""{"monster_instance_id":"{{monster.Id}}"}""");
        var team = $"[ {string.Join(", ", members)} ]";
        return guest.Succeed(
            "/battle/start", ("map_id", mapId), ("level_id", level), ("difficulty", difficulty), ("monster_instance_id", team));
    }

    private static Task<JsonNode> End(Caller guest, JsonNode start, int result) =>
        guest.Succeed("/battle/end", ("battle_id", start.Number("battleId")), ("result", result), ("battle_log", "[  ]"));

    /// <summary>
    /// Locked is 1 while the area is closed and 0 once it is open.
    /// </summary>
    private static async Task<(long Difficulty, long Level, long Locked)> Progress(Caller guest, string mapId)
    {
        var area = (await guest.List("/map/data", "playerMap")).With("id", mapId);
        return (area.Number("difficulty"), area.Number("level"), area.Number("locked"));
    }
}
