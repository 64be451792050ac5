/*
 * Plays the academy's goal list against the local server, from following a goal's button to
 * claiming its reward, along with refused claims, expired goals and odd rewards. Offer makes a
 * goal the next one of its chain and Achieve meets its first requirement; both arrange the
 * server's account, which the client then loads. The tests tap the row that GoalRow finds and
 * compare the screen with Services.Player and the repositories of Hub. Those are static, so they
 * are read only while the test's own harness is alive.
 */
using Quillora.Client.Academy;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;
using Account = Quillora.LocalServer.Player;
using Reply = Quillora.Harness.Reply;

namespace Quillora.Tests.Client.Academy;

/// <summary>Following goals to their places and claiming their rewards.</summary>
public sealed class GoalTests
{
    private const string ClaimPath = "/academy/claim_mission";

    /// <summary>
    /// Runs each goal through both roles of its one button. While the goal is merely offered, the
    /// tap leads to the scene given in the row; once it is achieved, the same tap claims the
    /// reward.
    /// </summary>
    [Theory]
    [InlineData("story_errands_01", SceneList.MAP)]
    [InlineData("story_errands_02", SceneList.MAP)]
    [InlineData("story_journey_01", SceneList.MAP)]
    [InlineData("daily_gold", SceneList.MAP)]
    [InlineData("achievement_hatcher_01", SceneList.HATCHERY)]
    [InlineData("daily_items", SceneList.ITEMINVENTORY)]
    [InlineData("daily_rune", SceneList.INVENTORY)]
    [InlineData("achievement_water_01", SceneList.INVENTORY)]
    [InlineData("achievement_collector_01", SceneList.HATCHERY)]
    public void AGoalOfEachKindLeadsToItsPlaceAndPaysOnce(string goalId, string destination)
    {
        using var game = GameHarness.In(SceneList.ACADEMY, player => Offer(player, goalId));
        game.Tap(game.GoalRow(goalId)!.gotoButton);
        game.WaitForScene(destination);

        // The edit reaches the server's account and not the copy that the client holds, so the
        // game has to restart before the row can offer the claim.
        game.Edit(player => Achieve(player, goalId));
        game.RestartIn(SceneList.ACADEMY);
        // Taken after the restart, so that only the claim can account for a difference.
        var before = (Services.Player.Coins, Services.Player.Gems);
        var row = game.GoalRow(goalId)!;
        Assert.Equal(("Claim", ""), (row.buttonText.Value, row.requirementText.Value));
        game.Tap(row.gotoButton);
        game.TapAndWait("RewardsPopup/OK");

        // Comparing the pair lets one check serve goals that pay in coins and goals that pay in
        // gems.
        Assert.NotEqual(before, (Services.Player.Coins, Services.Player.Gems));
        Assert.Null(game.GoalRow(goalId));
        game.AssertInStepWithServer();
        // The row must be gone from the list at hand and also stay away when the scene is built
        // again.
        game.Open(SceneList.ACADEMY);
        Assert.Null(game.GoalRow(goalId));
    }

    /// <summary>
    /// With the frontier at level 2 of difficulty 1, levels 0 to 2 are open there and difficulty 0
    /// is open throughout. Places beyond that bring a prompt naming the area instead of a change of
    /// scene.
    /// </summary>
    [Fact]
    public void ADestinationOnTheMapOpensOnlyUpToTheFrontier()
    {
        using var game = GameHarness.In(SceneList.ACADEMY, player => player.SetFrontier("greenwood", 1, 2));
        (string Area, int Difficulty, int Level)[] locked = [("greenwood", 1, 3), ("greenwood", 2, 0), ("frystmark", 0, 0)];
        // Covers an area without any progress entry, next to a level one past the frontier (3
        // after 2) and a difficulty one past it (2 after 1).
        Hub.playerMapDataRepository.DataSet.RemoveAll(map => map.id == "frystmark");
        foreach (var (area, difficulty, level) in locked)
        {
            game.Get<AcademyManager>().GotoMission(new() { scene = SceneList.MAP, area = area, difficulty = difficulty, level = level });
            Assert.Contains(Localize("area_name_" + area), game.Prompt);
            game.Tap("Prompt/OK");
        }

        // A difficulty of -1 comes out as 0. Level 7 is open there, although it would be locked at
        // difficulty 1, where the frontier stands at 2.
        game.Get<AcademyManager>().GotoMission(new() { scene = SceneList.MAP, area = "greenwood", difficulty = -1, level = 7 });
        game.Step(2);
        // The entries are compared in sequence, so their order counts as well as their values.
        Assert.Equal(
            ["map_id=greenwood", "level_id=7", "difficulty=0", "scene=Academy"],
            GameManager.LoadSceneParameter!.Select(entry => $"{entry.Key}={entry.Value}"));
    }

    [Fact]
    public void AGoalWithoutRequirementsHasNoTextAndLeadsNowhere()
    {
        // Starts in the city because the requirements have to vanish from both the client's
        // catalogue and the server's answer before the academy reads them.
        using var game = GameHarness.InCity();
        Hub.missionDataRepository.FindDataWithStringKey("daily_rune")!.requirements.Clear();
        game.Network.Replace("/academy/data", Reply.Edited(reply =>
            reply.Items("playerMissions").Single(goal => goal.Text("missionId") == "daily_rune")["requirementCount"] = new JsonArray()));
        game.Open(SceneList.ACADEMY);
        var row = game.GoalRow("daily_rune")!;

        game.Tap(row.gotoButton);
        // No particular scene is awaited, since the point is that the tap leaves the player in the
        // academy.
        game.WaitUntilLoaded();

        Assert.Equal(("", SceneList.ACADEMY), (row.requirementText.Value, game.Scene));
    }

    /// <summary>
    /// The reward is credited when the popup appears, and the claim is sent only on its OK. A
    /// refusal at that point leaves the credit in place and the row listed, but with its button
    /// disabled.
    /// </summary>
    [Fact]
    public void AFailedClaimKeepsTheCreditAndCannotBeRepeated()
    {
        using var game = GameHarness.In(SceneList.ACADEMY, player => Achieve(player, "daily_gold"));
        var gems = Services.Player.Gems;
        var row = game.GoalRow("daily_gold")!;
        game.Network.Replace(ClaimPath, Reply.Error(404));

        game.Tap(row.gotoButton);
        game.WaitFor("RewardsPopup");
        Assert.Equal(gems + 10, Services.Player.Gems);
        // Shows the order: the 10 gems are already there while no claim has been sent.
        Assert.Empty(game.Network.SentTo(ClaimPath));
        game.TapAndWait("RewardsPopup/OK");
        game.Acknowledge("error_404");

        // Still exactly 10 more, so the error neither takes the credit back nor adds it again.
        Assert.Equal(gems + 10, Services.Player.Gems);
        Assert.True(row.Node.IsLive);
        Assert.False(row.gotoButton.Interactable);
    }

    /// <summary>
    /// The player owns one light egg of rarity 1. Two rewards of 2 eggs at rarity 3 share a second
    /// stack of 4, and the unknown id between them must not stop the later one.
    /// </summary>
    [Fact]
    public void AnItemRewardIsStackedUnderItsOwnRarityAndAnUnknownOneIsSkipped()
    {
        using var game = GameHarness.In(SceneList.ACADEMY, player => player.Give("item_light_egg", 1));
        foreach (var itemId in new[] { "item_light_egg", "item_unheard_of", "item_light_egg" })
        {
            Payout.CreditGoalReward(new RewardData { rewardId = itemId, rarity = 3, quantity = 2 });
        }

        // The unknown id is part of the filter, so that a stack made for it would fail the
        // comparison.
        var stacks = Hub.playerItemDataRepository.DataSet.Where(stack => stack.id is "item_light_egg" or "item_unheard_of");
        Assert.Equal([(1, 1), (3, 4)], stacks.Select(stack => (stack.properties.rarity, stack.quantity)));
        // The catalogue's entry keeps rarity 1, so the reward's rarity must go to the stack
        // without being written to the shared item.
        Assert.Equal(1, Hub.itemDataRepository.FindItem("item_light_egg")!.properties.rarity);
    }

    [Fact]
    public void GoalsRunOutButAchievementsDoNotAndTheLastClaimEmptiesTheList()
    {
        using var game = GameHarness.InCity(player => Achieve(player, "daily_gold"));
        var soon = $"{game.Clock.GetUtcNow().ToUnixTimeSeconds() + 10}";
        // The achievements get the same expiry as the missions. That makes the row of
        // achievement_water_01 after the wait proof that expiry is not applied to it.
        game.Network.Replace("/academy/data", Reply.Edited(reply =>
            reply.Items("playerMissions").Where(goal => goal.Text("missionId") != "daily_gold")
                .ToList().ForEach(goal => goal["expiryDate"] = soon)));
        game.Open(SceneList.ACADEMY);
        Assert.Equal("Runes to socket: 1", game.GoalRow("daily_rune")!.requirementText.Value);

        game.Wait(10);
        Assert.Null(game.GoalRow("daily_rune"));
        Assert.NotNull(game.GoalRow("achievement_water_01"));
        // The other missions have run out by now, so this claim removes the last row of the tab
        // and brings up its empty sign.
        game.Tap(game.GoalRow("daily_gold")!.gotoButton);
        game.TapAndWait("RewardsPopup/OK");
        Assert.True(game.IsShown("MissionsTab/Empty"));
    }

    [Fact]
    public void TheMissionPopupAsksForABattleAtTheMissionsPlace()
    {
        using var game = GameHarness.InCity();
        Hub.ShowMissionPanel(Hub.missionDataRepository.FindDataWithStringKey("story_errands_03")!);
        game.WaitUntil(() => game.Shows("Gloomflit in Asmar Swamps (Normal): 10/10"));
        // Refusing the start keeps a battle from beginning, which leaves just the request and its
        // error to check.
        game.Network.Replace("/battle/start", Reply.Error(201));

        game.TapAndWait("MissionPopup/Go");

        Assert.False(game.IsShown("MissionPopup"));
        Assert.Equal("asmar_swamps", game.Network.SentTo("/battle/start").Single().Fields["map_id"]);
        game.AssertPrompt("error_201");
    }

    /// <summary>
    /// Makes a goal the current one by marking the earlier goals of its chain as claimed. If its
    /// first requirement names an area, that place is opened too; other goals leave the frontier
    /// alone.
    /// </summary>
    private static void Offer(Account player, string goalId)
    {
        var wanted = player.Content.Goals.Single(goal => goal.Id == goalId);
        foreach (var earlier in player.Content.Goals.Where(goal => goal.ChainId == wanted.ChainId && goal.ChainIndex < wanted.ChainIndex))
        {
            player.ProgressOf(earlier).Claimed = true;
        }

        if (wanted.Requirements[0] is { Destination: { Area: not "" } place } requirement)
        {
            // For a ClearLevel goal the count is the level to beat, so a count of 3 puts the
            // frontier at 3: open but not yet beaten. Other kinds just need the area open, and
            // level 1 does for that.
            player.SetFrontier(place.Area, place.Difficulty, requirement.Kind == GoalKind.ClearLevel ? requirement.Count : 1);
        }
    }

    /// <summary>
    /// Meets the first requirement only. A level counts as cleared when the frontier has passed it,
    /// so a count of 3 sets the frontier to 4, at difficulty 0; other kinds are advanced by their
    /// full count in one step.
    /// </summary>
    private static void Achieve(Account player, string goalId)
    {
        var requirement = player.Content.Goals.Single(goal => goal.Id == goalId).Requirements[0];
        if (requirement.Kind == GoalKind.ClearLevel)
        {
            player.SetFrontier(requirement.Target, 0, requirement.Count + 1);
        }
        else
        {
            player.AdvanceGoals(requirement.Kind, requirement.Target, requirement.Count);
        }
    }
}
