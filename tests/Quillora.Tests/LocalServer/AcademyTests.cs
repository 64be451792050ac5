/*
 * Checks how goals advance, complete and pay, and how monsters are sent on assignments, mostly
 * through the same requests a client sends. A test makes a guest, sets up its record directly with
 * Edit where requests would take too long, sends requests, and compares the lists the server
 * returns with the guest's record. Goals and assignments have two ids: a fixed one from the
 * content, used to find them in a list, and an instance id, which the claim, start and complete
 * requests expect. Time passes only through Wait, so dates can be compared exactly.
 */
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>Goal progress, claims and assignments.</summary>
public sealed class AcademyTests : ServerTest
{
    [Fact]
    public async Task AGoalOfEveryKindIsFinishedByRequestsAloneAndPaysOnce()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        // The species is named because it serves as the fire monster throughout: it fights,
        // carries the rune and is the target of the enhancement.
        var fire = guest.Record.Monsters.Single(monster => monster.SpeciesId == "monster_027").Id;
        var incubator = ("instance_id", guest.Record.Incubators[0].Id);
        var kinds = new List<GoalKind>();

        // The order matters: a deed can advance several goals, and Finish insists that its own
        // goal is still open when its turn comes.
        await Finish("story_journey_01", () => Win(level: 0));
        await Finish("story_errands_01", () => Win(level: 0));
        await Finish("story_errands_02", () => Win(level: 1));
        await Finish("daily_gold", () => Win(level: 1));
        await Finish("story_lessons_01", async () =>
        {
            await guest.Succeed("/hatchery/start", incubator, ("egg", """{"id":"item_nature_egg"}"""));
            Wait(3600);
            await guest.Succeed("/hatchery/complete", incubator);
        });
        await Finish("story_lessons_02", () =>
            guest.Succeed("/inventory/runes", ("monster_instance_id", fire), ("runes", $$"""{"rune1":"{{guest.Record.Runes[0].Id}}"}""")));
        await Finish("story_lessons_03", () => guest.Succeed("/item/use", ("item_id", "item_attack_tonic")));
        await Finish("story_lessons_04", () =>
            guest.Succeed("/inventory/enhance", ("data", $$"""{"target":{{fire}},"selection":[{{guest.Record.Monsters[^1].Id}}]}""")));
        await Finish("achievement_collector_01", () => guest.Succeed("/shop/purchase", ("shop_item_id", "five_draws")));

        // The kinds gathered must match the enum one for one, so a new GoalKind fails here until a
        // goal of that kind is played through.
        Assert.Equal(Enum.GetValues<GoalKind>(), kinds.Order());

        async Task Finish(string goalId, Func<Task> deed)
        {
            Assert.Equal(0, (await Listed()).Number("completed"));
            // Repeats the deed until the server lists the goal as complete. The limit of 30 keeps
            // a goal that does not advance from looping for ever; the claim below then fails the
            // test.
            for (var deeds = 0; deeds < 30 && (await Listed()).Number("completed") == 0; deeds++)
            {
                await deed();
            }

            var goal = ("instance_id", (await Listed()).Text("id"));
            await guest.Succeed("/academy/claim_mission", goal);
            // The snapshot is taken after the first claim, so the refused second one must leave
            // the whole state as it was.
            var paid = guest.Snapshot;
            await guest.Fail("/academy/claim_mission", goal);
            Assert.Equal(paid, guest.Snapshot);
            kinds.Add(Goal(goalId).Requirements[0].Kind);

            async Task<JsonNode> Listed() => (await Missions(guest)).With("missionId", goalId);
        }

        async Task Win(int level)
        {
            Wait(600);
            // In a string opened with two dollar signs only double braces are filled in, so the
            // single braces of the JSON stay as they are.
            var team = ("monster_instance_id", $$"""[{"monster_instance_id":"{{fire}}"}]""");
            var start = await guest.Succeed("/battle/start", ("map_id", "greenwood"), ("level_id", level), ("difficulty", 0), team);
            await guest.Succeed("/battle/end", ("battle_id", start.Number("battleId")), ("result", 4));
        }
    }

    [Fact]
    public async Task ADeedCountsOnlyForTheGoalsWhoseTargetAndPlaceItMeets()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        var team = guest.Record.Teams[0];
        var fire = guest.Record.Monsters.Single(monster => monster.SpeciesId == "monster_027").Id;
        var incubator = ("instance_id", guest.Record.Incubators[0].Id);
        guest.Edit(player => player.SetFrontier("greenwood", 0, 2));
        // Starting the battle directly gives the test the battle itself, whose enemies and gold
        // supply the expected counts below.
        var battle = guest.Edit(player => player.StartBattle("greenwood", 0, 1, team));
        var rune = guest.Edit(player => player.AddRune("rune_fury_1").Id);

        await guest.Succeed("/battle/revive", ("battle_id", battle.Id), ("item_id", "item_health_potion"));
        await guest.Succeed("/battle/end", ("battle_id", battle.Id), ("result", 4));
        await guest.Succeed("/item/use", ("item_id", "item_attack_tonic"));
        await guest.Succeed("/hatchery/start", incubator, ("egg", """{"id":"item_tutorial_ether_egg"}"""));
        // Accelerating finishes the egg without a wait, and it counts as one hatching for
        // "daily_hatch".
        await guest.Succeed("/hatchery/accelerate", incubator);
        await guest.Succeed("/inventory/runes", ("monster_instance_id", fire), ("runes", $$"""{"rune1":"{{rune}}"}"""));
        await guest.Succeed("/inventory/enhance", ("data", $$"""{"target":{{fire}},"selection":[{{team[0]}}]}"""));

        // Both sides are covered: goals that the deeds meet, and goals with another target or
        // place, which stay at 0. Two items were used, the potion and the tonic, so "daily_items"
        // is 2 but "achievement_potions_01" only 1.
        var expected = new Dictionary<string, int>
        {
            ["daily_patrol"] = battle.Enemies.Length,
            ["story_errands_01"] = battle.Enemies.Count(enemy => enemy.MonsterId == "monster_089"),
            ["achievement_warden_02"] = 0,
            ["story_errands_02"] = 1,
            ["daily_gold"] = battle.Gold,
            ["daily_hatch"] = 1,
            ["achievement_royal_01"] = 0,
            ["daily_items"] = 2,
            ["achievement_potions_01"] = 1,
            ["achievement_runes_01"] = 1,
            ["achievement_fire_01"] = 1,
            ["achievement_water_01"] = 0,
            ["achievement_collector_01"] = 4,
        };
        var player = guest.Player;
        // Reads progress for exactly the ids expected, so the two dictionaries differ only where a
        // count does.
        Assert.Equal(expected, expected.Keys.ToDictionary(id => id, id => player.ProgressOf(Goal(id)).Counts[0]));
    }

    [Fact]
    public async Task AChainOffersOneGoalAtATime()
    {
        var guest = await NewGuest();
        Assert.Equal(0, (await Missions(guest)).With("missionId", "story_journey_01").Number("completed"));
        // This frontier fulfils the first two goals of the chain at once, but the second may not
        // be claimed before the first.
        guest.Edit(player => player.SetFrontier("greenwood", 0, 4));
        // Worked out before the refused claim, so the later comparison also shows that the refusal
        // paid nothing.
        var coins = guest.Record.Coins + Goal("story_journey_01").Rewards.Single(reward => reward.RewardId == Item.Gold).Quantity;
        Assert.Equal(406, await guest.Fail("/academy/claim_mission", ("instance_id", guest.Record.Goals["story_journey_02"].Id)));

        await Claim(guest, "story_journey_01");
        Assert.Equal(coins, guest.Record.Coins);
        await Claim(guest, "story_journey_02");

        // Assert.Single requires exactly one goal of the chain in the list, the third, and it is
        // not yet complete.
        var next = Assert.Single(await Missions(guest), mission => mission.Text("missionId").StartsWith("story_journey"));
        Assert.Equal(("story_journey_03", 0), (next.Text("missionId"), next.Number("completed")));
        Assert.Equal("greenwood", next.Text("requirementCount.0.target"));
    }

    [Fact]
    public async Task DailyMissionsStartOverAtMidnight()
    {
        var guest = await NewGuest(player => player.AdvanceGoals(GoalKind.HatchEggs, "item_fire_egg", 2));
        await Claim(guest, "daily_hatch");
        Assert.DoesNotContain(await Missions(guest), mission => mission.Text("missionId") == "daily_hatch");

        // The twelve hours end exactly at midnight: the new mission expires 86400 seconds, one
        // full day, after Now.
        Wait(12 * 3600);

        var missions = await Missions(guest);
        var daily = missions.With("missionId", "daily_hatch");
        Assert.Equal((0, $"{Now + 86400}"), (daily.Number("requirementCount.0.count"), daily.Text("expiryDate")));
        // The same two hatchings still count for the achievement; only the daily goal starts again
        // from 0.
        Assert.Equal(2, missions.With("missionId", "achievement_hatcher_01").Number("requirementCount.0.count"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 1)]
    [InlineData(200, 2)]
    public async Task AnAssignmentPaysItsLotsAndBringsThePartyHomeHoweverLate(int chance, int lots)
    {
        var guest = await NewGuest();
        // Added ahead of the other monster, because Status looks only at the first monster in the
        // guest's list.
        var monster = guest.Edit(player => player.AddMonster("monster_027").Id);
        var other = guest.Edit(player => player.AddMonster("monster_025").Id);
        guest.Edit(player => player.SetTeam(1, other, monster));
        var assignment = Server.Content.Assignments["assignment_01"];
        var run = ("instance_id", (await Board(guest)).With("assignmentId", assignment.Id).Text("id"));
        // Read before the start, so the cost falls into the difference checked at the end.
        var before = guest.Player;

        var started = (await guest.Succeed("/academy/start_assignment", run, ("monsters", $"[ \"{monster}\" ]"))).At("assignment");
        Assert.Equal(assignment.Cost, started.Number("cost"));
        Assert.Equal(($"{monster}", "0"), (started.Text("monster1"), started.Text("monster2")));
        Assert.Equal($"{Now + assignment.Duration}", started.Text("completedDate"));
        Assert.Equal(13 + 50, guest.Record.Assignments[0].Chance);
        Assert.Equal(1, await Status(guest));
        // Overwrites the computed chance so that the outcome is certain: 0 gives no lot, 100 one
        // and 200 two.
        guest.Edit(player => player.Record.Assignments[0].Chance = chance);
        Wait(10L * 365 * 86400);
        // Ten years on, the board still lists this run under its own id with an expiry ahead of
        // Now, so a late player can complete it.
        Assert.True(long.Parse((await Board(guest)).With("id", run.Item2).Text("expiryDate")) > Now);

        Assert.Equal(lots, (await guest.Succeed("/academy/complete_assignment", run)).Number("rewardCount"));

        // The cost is spent in each case. The first lot adds the coins and the second adds the
        // bonus item, so with 100 the bonus stays at 0.
        Assert.Equal(before.Record.Coins - assignment.Cost + (lots > 0 ? assignment.RewardQuantity : 0), guest.Record.Coins);
        var bonus = guest.Player.QuantityOf(assignment.BonusId) - before.QuantityOf(assignment.BonusId);
        Assert.Equal(lots > 1 ? assignment.BonusQuantity : 0, bonus);
        Assert.Equal(0, await Status(guest));
        Assert.Equal("0", (await Board(guest)).With("assignmentId", assignment.Id).Text("completedDate"));
        // The team keeps its members and their order: having been away does not take a monster out
        // of it.
        Assert.Equal([other, monster], guest.Record.Teams[1]);
    }

    [Fact]
    public async Task AMonsterAwayOnAnAssignmentMayStillBeInATeamAndFight()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        var (away, home) = (guest.Record.Teams[0][0], guest.Record.Teams[0][1]);
        var run = ("instance_id", (await Board(guest)).With("assignmentId", "assignment_01").Text("id"));
        await guest.Succeed("/academy/start_assignment", run, ("monsters", $"[\"{away}\"]"));

        // The monster is already away when it is put into the team and sent into battle, and both
        // requests must succeed.
        await guest.Succeed("/team/update", ("team_id", 1), ("monster_id1", home), ("monster_id2", away));
        var team = ("monster_instance_id", $$"""[{"monster_instance_id":"{{away}}"},{"monster_instance_id":"{{home}}"}]""");
        await guest.Succeed("/battle/start", ("map_id", "greenwood"), ("level_id", 0), ("difficulty", 0), team);

        // The two places that the request leaves out are stored as 0.
        Assert.Equal([home, away, 0, 0], guest.Record.Teams[1]);
    }

    private static Task<JsonNode[]> Missions(Caller guest) => guest.List("/academy/data", "playerMissions");

    private static Task<JsonNode[]> Board(Caller guest) => guest.List("/academy/data", "playerAssignments");

    private static async Task<long> Status(Caller guest) =>
        (await guest.List("/player/data/monsters", "playerMonsterData"))[0].Number("status");

    /// <summary>
    /// Insists that the mission is complete before claiming it, so a failure points at the progress
    /// and not at the claim.
    /// </summary>
    private static async Task Claim(Caller guest, string goalId)
    {
        var mission = (await Missions(guest)).With("missionId", goalId);
        Assert.Equal(1, mission.Number("completed"));
        await guest.Succeed("/academy/claim_mission", ("instance_id", mission.Text("id")));
    }

    /// <summary>
    /// Single throws when the id is missing or there twice, so a wrong id stops a test here.
    /// </summary>
    private Goal Goal(string id) => Server.Content.Goals.Single(goal => goal.Id == id);
}
