/*
 * Takes assignments from planning to payment through the game's own controls, and compares the
 * client with the local server along the way. Tests that need certain monsters or gold set up the
 * account in the callback given to GameHarness.In, where Own returns the new ids for later picks
 * and checks. Plan opens an assignment's panel and monster strip, Pick toggles monsters there, and
 * the start and claim buttons do the rest. The failure cases replace replies or break bundles
 * before the step that they disturb.
 */
using Quillora.Client.Academy;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;
using Account = Quillora.LocalServer.Player;
using Reply = Quillora.Harness.Reply;

namespace Quillora.Tests.Client.Academy;

/// <summary>Planning, starting and settling assignments.</summary>
public sealed class AssignmentTests
{
    private const string StartPath = "/academy/start_assignment";

    /// <summary>Level 1 against one Nature enemy for two minutes; it costs 50 gold, and pays 250 and a potion as its bonus.</summary>
    private const string Garden = "assignment_01";

    /// <summary>Level 10 against Shadow, Shadow and Nature.</summary>
    private const string Ambush = "assignment_05";

    /// <summary>
    /// Against the Ambush, Light counters Shadow and Fire counters Nature, while Water counters
    /// nothing there.
    /// </summary>
    private const string Water = "monster_023";
    private const string Fire = "monster_027";
    private const string Light = "monster_041";

    /// <summary>
    /// There are two lots, the gold and the bonus: a failure wins neither, a success the gold
    /// alone, and a great success both.
    /// </summary>
    [Theory]
    [InlineData(1, 13, "Failure", 0)]
    [InlineData(2, 100, "Success", 1)]
    [InlineData(3, 200, "GreatSuccess", 2)]
    public void APartyGoesOutAndComesHomeWithItsOutcome(int partySize, int chance, string outcome, int lotsWon)
    {
        int[] party = [];
        using var game = GameHarness.In(SceneList.ACADEMY, player => party = Own(player, partySize switch
        {
            1 => [(Water, 1)],
            2 => [(Water, 20), (Water, 20)],
            _ => [(Water, 20), (Water, 20), (Fire, 20)],
        }));
        var gold = Services.Player.Coins;
        game.Plan(Garden);
        game.Pick(party);
        Assert.Equal($"{chance}%", game.TextOf("AssignmentPanel/Chance"));
        game.TapAndWait("AssignmentPanel/Start");

        Assert.Equal($"[ \"{string.Join("\", \"", party)}\" ]", game.Network.SentTo(StartPath).Single().Fields["monsters"]);
        game.AssertInStepWithServer();
        var row = game.AssignmentRow(Garden)!;
        Assert.Equal("Under way", row.buttonText.Value);

        // Thirteen in a hundred would succeed.
        game.Edit(player => player.Record.Assignments.Single(run => run.Party is not []).Chance -= chance % 100);
        // The edit above takes 13 from the first case's chance, leaving 0 so that it must fail;
        // 100 and 200 lose nothing, as both divide evenly by 100. The wait then outlasts the two
        // minutes of the assignment.
        game.WaitUntil(() => row.buttonText.Value == "Claim", seconds: 125);
        game.Tap(row.gotoButton);
        game.WaitUntil(() => game.IsShown("AssignmentResult/Lost") || game.IsShown("AssignmentResult/Won"));

        Assert.Equal([outcome], game.Find("Verdict").Children.Where(label => label.IsShown).Select(label => label.Name));
        Assert.Equal((lotsWon, 2 - lotsWon), (game.FindAll("Won").Count, game.FindAll("Lost").Count));
        // The result shows the chance that the party set out with, so the first case still reads
        // 13% after the stored chance was lowered.
        Assert.Equal($"{chance}%", game.TextOf("AssignmentResult/Chance"));
        Assert.Equal(gold - 50 + (lotsWon > 0 ? 250 : 0), Services.Player.Coins);
        game.Tap("AssignmentResult/OK");
        Assert.Null(game.AssignmentRow(Garden));
        game.AssertInStepWithServer();

        // A restart makes the client load its records afresh. The daily goal then counts the 250
        // gold paid out, without taking off the 50 spent.
        game.RestartIn(SceneList.ACADEMY);
        game.AssertInStepWithServer();
        Assert.EndsWith($"{(lotsWon > 0 ? 250 : 0)}/1000", game.GoalRow("daily_gold")!.requirementText.Value);
    }

    [Fact]
    public void TheChanceFollowsEveryChoiceAndTheSlotsCloseUp()
    {
        int[] ids = [];
        using var game = GameHarness.In(SceneList.ACADEMY, player => ids = Own(player, (Water, 20), (Fire, 10), (Light, 8), (Light, 12)));
        var (water, fire, weakLight, light) = (ids[0], ids[1], ids[2], ids[3]);
        game.Plan(Ambush);
        // Monsters that counter an enemy come first, and the level decides among equals: Light at
        // level 8 stands before Fire at level 10. Only three are compared, as the account may own
        // others.
        Assert.Equal([light, weakLight, fire], game.Offered().Take(3));
        var elements = game.FindAll("AssignmentMonsterListItem/ElementName").Select(name => name.Require<Text>().Value);
        Assert.Equal(["Light", "Light", "Fire"], elements.Take(3));

        // The party is full after three picks, so the tap on the fourth, water, has no effect.
        game.Pick(light, weakLight, fire, water);
        AssertParty(129, countered: 3, light, weakLight, fire);
        // A second tap on a picked monster takes it out, and fire moves up from the third slot to
        // the second.
        game.Pick(weakLight);
        AssertParty(104, countered: 2, light, fire, 0);

        game.Tap("MonsterStrip/Done");
        game.Tap("AssignmentPanel/Choose");
        // The party is still light and fire here. Water fills the last slot, the weaker light
        // finds no room, and the tap on light removes it, which leaves fire and water.
        game.Pick(water, weakLight, light);
        AssertParty(83, countered: 1, fire, water, 0);

        // Closing the panel without a start drops the choice, so planning again begins with empty
        // slots.
        game.Tap("AssignmentPanel/Close");
        game.Plan(Ambush);
        AssertParty(0, countered: 0, 0, 0, 0);

        // A slot of 0 means empty. A chance of 129 fills the main bar to 100 and the extra bar to
        // 29, with a white fill; 83 fills only the main bar, in black.
        void AssertParty(int chance, int countered, params int[] slots)
        {
            game.Wait(0.7);
            var meter = game.Get<ChanceMeter>();
            Assert.Equal(slots, game.All<AcademyPlayerMonsterListItem>().Select(slot => int.Parse(slot.GetMonsterID())));
            Assert.Equal(slots.Count(id => id != 0), game.FindAll("MonsterStrip/Tick").Count);
            Assert.Equal(($"{chance}%", countered), (meter.chanceValueText.Value, game.FindAll("Countered").Count));
            Assert.Equal(Math.Min(chance, 100), meter.chanceRateBar.Value * 100, 0.01);
            Assert.Equal(Math.Max(chance - 100, 0), meter.extraRateBar.Value * 100, 0.01);
            Assert.Equal(chance > 100 ? Color.White : Color.Black, meter.chanceRateBarFillImage.Color);
        }
    }

    [Fact]
    public void AStartIsRefusedWithoutAPartyAChanceOrTheGold()
    {
        int[] ids = [];
        using var game = GameHarness.In(SceneList.ACADEMY, player =>
        {
            ids = Own(player, (Light, 4), (Water, 10));
            // One less than the price of 250, so the gold is the only thing missing once the party
            // has a chance.
            player.Record.Coins = 249;
        });
        game.Plan(Ambush);

        AssertRefused(Localize("error_491"));
        // The level 4 light alone reaches no chance at all; the water monster joins it below and
        // lifts the chance above zero, which lets the check for gold have its turn. These refusals
        // come from the client, so no request is sent.
        game.Pick(ids[0]);
        AssertRefused(Localize("academy_assignment_select_zero_chance_rate"));
        game.Pick(ids[1]);
        AssertRefused("You need 250 gold for this assignment.");
        Assert.Empty(game.Network.SentTo(StartPath));

        void AssertRefused(string message)
        {
            game.Tap("AssignmentPanel/Start");
            Assert.Equal(message, game.Prompt);
            game.Tap("Prompt/OK");
        }
    }

    [Fact]
    public void AFailedStartChangesNothing()
    {
        using var game = GameHarness.In(SceneList.ACADEMY);
        game.Plan(Garden);
        game.Pick(game.Offered()[0]);
        // The reply claims success and a cost, but its completedDate is not a number, so the
        // client must reject it before charging anything.
        var badDate = Reply.Body("""{"success":1,"assignment":{"cost":50,"expiryDate":"1900000000","completedDate":"soon"}}""");
        foreach (var reply in new[] { Reply.None, Reply.Error(408), badDate })
        {
            game.Network.ReplaceOnce(StartPath, reply);
            game.TapAndWait("AssignmentPanel/Start");
            game.Tap("Prompt/OK");
            game.AssertInStepWithServer();
        }
    }

    [Fact]
    public void AStartedAssignmentOutlivesItsOfferAndCanOnlyBeViewed()
    {
        using var game = GameHarness.InCity();
        // All offers run out in 20 seconds, while the garden takes two minutes; after the wait
        // only the started one may remain in the list.
        var soon = $"{game.Clock.GetUtcNow().ToUnixTimeSeconds() + 20}";
        game.Network.Replace("/academy/data", Reply.Edited(reply =>
            reply.Items("playerAssignments").ToList().ForEach(run => run["expiryDate"] = soon)));
        game.Open(SceneList.ACADEMY);
        game.Plan(Garden);
        game.Pick(game.Offered()[0]);
        game.TapAndWait("AssignmentPanel/Start");

        game.Wait(20);
        game.Tap(Assert.Single(game.All<AcademyAssignmentListItem>()).gotoButton);
        game.WaitFor("AssignmentPanel");
        // About 100 seconds are left, which are shown as one whole minute.
        Assert.StartsWith("Back in 1m", game.TextOf("AssignmentPanel/Duration"));
        Assert.False(game.IsShown("AssignmentPanel/Start") || game.CanTap("AssignmentPanel/Slot1"));
    }

    [Fact]
    public void AClaimWithoutPicturesStillPaysAndRefillsTheStrip()
    {
        int[] party = [];
        using var game = GameHarness.In(SceneList.ACADEMY, player =>
        {
            // With the old teams and monsters gone, the party is all that the account owns. Its
            // departure empties the strip, and its return can be counted exactly.
            player.Record.Teams.Clear();
            player.Record.Monsters.Clear();
            party = Own(player, (Water, 20), (Water, 20), (Fire, 20));
            var run = player.RefreshAssignments().Single(run => run.AssignmentId == Garden);
            player.StartAssignment(run, party);
            // An end time of now makes the run ready to claim as soon as the scene opens.
            run.EndTime = player.Now;
        });
        game.Plan("assignment_02");
        Assert.True(game.IsShown("NoMonsters"));
        game.Tap("AssignmentPanel/Close");

        string[] bundles = ["battle_map_greenwood", GameController.AssetBundleNameItem, GameController.AssetBundleNameMonsterPortrait];
        Array.ForEach(bundles, game.BreakUsedBundle);
        game.Tap(game.AssignmentRow("assignment_02")!.gotoButton);
        game.Tap("AssignmentPanel/Close");
        game.Tap(game.AssignmentRow(Garden)!.gotoButton);
        game.Tap("AssignmentResult/OK");
        game.AssertInStepWithServer();

        game.Network.Restore();
        game.Plan("assignment_02");
        // Plan also returns when the strip says that there are no monsters, so this waits for the
        // whole party to be back.
        game.WaitUntil(() => game.Offered().Count == party.Length);
        Assert.False(game.IsShown("NoMonsters"));
    }

    [Fact]
    public void AHeldRewardIsDescribed()
    {
        using var game = GameHarness.In(SceneList.ACADEMY);
        game.Plan(Garden);
        var bonus = Screen.WorldToScreen(game.Find("AssignmentPanel/Reward1").WorldRect.Center);

        // The press and the release are separate, with steps between them, because the details
        // show only while the pointer is down.
        game.Game.Pointer.Press(bonus);
        game.Step(2);
        Assert.Equal(Localize("item_health_potion"), game.TextOf("ItemDetails/Name"));
        game.Game.Pointer.Release(bonus);
        game.Step(2);
        Assert.False(game.IsShown("ItemDetails"));
    }

    /// <summary>
    /// The ids come back in the order of the arguments, which lets a test match each id to the
    /// species and level it asked for.
    /// </summary>
    private static int[] Own(Account player, params (string Species, int Level)[] monsters) =>
        [.. monsters.Select(monster => player.AddMonster(monster.Species, monster.Level).Id)];
}
