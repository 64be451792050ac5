/*
 * Plays the skill tree scene through a game harness, by taps and drags, and checks the labels, the
 * buttons on offer, the saved record and the requests sent. Open arranges the account and opens
 * the scene, Tap plays a sequence of taps, and Figures and Offered read the screen back as values
 * to compare whole. Pending levels live in the manager's own skill tree until they are confirmed,
 * so some tests compare that tree with Player.skillTree. RestartIn then shows whether the outcome
 * was really saved.
 */
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Collection;

/// <summary>Spending, undoing and resetting skill points.</summary>
public sealed class SkillTreeTests
{
    private const string Gold = "gold_increase";
    private const string Confirm = "AddSkillsButton";
    private const string Undo = "UndoSkillsButton";
    private const string Reset = "ResetSkillsButton";

    [Fact]
    public void PendingLevelsArePricedTakenBackAndSaved()
    {
        using var game = Open(points: 7);
        // A level costs one point more than the level it starts from, so going from 2 to 4 costs 3
        // + 4 = 7 and uses up the points exactly.
        Tap(game, Gold, "Add", "Add");
        Assert.Equal(("4", "Cost: 5", "Points to confirm: 7", "0"), Figures(game));
        Assert.Equal("Cost: 4", game.TextOf($"{Gold}/Cost"));
        Assert.Contains($">{4 * Config.SKILLTREE_GOLD_INCREASE_MULTIPLIER}%", game.TextOf("Descriptor/Description"));

        game.Tap("Add");
        game.AssertPrompt("skilltree_insufficient_skillpoints_warning");
        // Two of the Remove taps take back the pending levels. The third changes nothing, because
        // the saved level 2 is the floor.
        Tap(game, "Prompt/OK", "Remove", "Remove", "Remove");
        Assert.Equal(("2", "Cost: 3", "Points to confirm: 0", "7"), Figures(game));
        Assert.Equal([Reset], Offered(game));

        Tap(game, "Add", "MoveRight");
        // The tap on the next tile has to wait until the move begun by MoveRight has run its
        // course.
        game.Wait(SkillTreeUIHelper.MoveSeconds);
        Tap(game, "water_element", "Add", Confirm);
        game.WaitUntilLoaded();
        // Gold's third level cost 3 and water's first cost 1, so 7 - 4 leaves 3 points.
        Assert.Equal(("1", "Cost: 2", "Points to confirm: 0", "3"), Figures(game));
        Assert.Equal([Reset], Offered(game));
        Assert.Equal(("Cost: 4", "Cost: 2"), (game.TextOf($"{Gold}/Cost"), game.TextOf("water_element/Cost")));

        var settled = Player.skillTree.ToJsonString();
        game.RestartIn(SceneList.SKILLTREE);
        Assert.Equal((3, 3, 1), (Player.skillTree.skillPoints, Player.skillTree.goldIncrease, Player.skillTree.waterElement));
        Assert.Equal(settled, Player.skillTree.ToJsonString());
    }

    [Fact]
    public void UndoAndResetRefillTheOpenDescriptor()
    {
        using var game = Open(points: 7);
        // Undo drops both pending levels at once, so the last Add starts from level 2 again, costs
        // 3 and leaves 4 of the 7 points.
        Tap(game, Gold, "Add", "Add", Undo, "Add");
        Assert.Equal(("3", "Cost: 4", "Points to confirm: 3", "4"), Figures(game));

        // The reset is confirmed while a level is still pending. It hands back as many points as
        // the player has levels and spends the 30 gems.
        Tap(game, Reset, "Prompt/Yes");
        game.WaitUntilLoaded();
        Assert.Equal(("0", "Cost: 1", "Points to confirm: 0", $"{Player.Level}"), Figures(game));
        Assert.Equal("0", game.TextOf("GemsAmount"));
        Assert.Empty(Offered(game));

        game.RestartIn(SceneList.SKILLTREE);
        Assert.Equal((0, Player.Level, 0), (Player.skillTree.GetTotalSkillLevels(), Player.skillTree.skillPoints, Player.Gems));
        Assert.Empty(Offered(game));
    }

    [Fact]
    public void RefusalsLeaveBothRecordsAlone()
    {
        using var game = Open(points: 7);
        // Holds the manager's working tree itself, so that the last assertion can tell it apart
        // from the saved one.
        var working = game.Get<SkillTreeManager>().skillTree;
        game.Network.ReplaceOnce("/skilltree/update", Reply.Error(1103));
        Tap(game, Gold, "Add", Confirm);
        game.WaitUntilLoaded();
        game.Acknowledge("error_1103");
        Assert.Equal([Reset], Offered(game));

        game.Network.ReplaceOnce("/skilltree/reset", Reply.None);
        Tap(game, Reset, "Prompt/Yes");
        game.WaitUntilLoaded();
        Assert.Null(game.Prompt);
        Assert.Empty(Offered(game));
        // The saved level is still 2 and the gems are unspent, while the working tree keeps the
        // pending level 3.
        Assert.Equal((2, 3, 30), (Player.skillTree.goldIncrease, working.goldIncrease, Player.Gems));
    }

    [Fact]
    public void SendsNothingThatItsOwnChecksRefuse()
    {
        using var game = Open(points: 7, gems: 29);
        Tap(game, Reset, "Prompt/Yes");
        Assert.Equal("You need 30 gems to reset your skills.", game.Prompt);
        Tap(game, "Prompt/OK", Gold, "Add");

        (int, string)[] cases = [(8, SkillTreeManager.skilltreeIntegrityWarning), (5, SkillTreeManager.allocatedPointsIntegrityWarning)];
        // One Add has cost 3 of the 7 points, so 4 is the honest remainder. 8 is more than the
        // player had at all; 5 is within the 7 but does not match the price paid.
        foreach (var (points, warning) in cases)
        {
            game.Get<SkillTreeManager>().skillTree.skillPoints = points;
            game.Tap(Confirm);
            game.Acknowledge(warning);
        }

        Assert.DoesNotContain(game.Network.Requests, request => request.Path.StartsWith("/skilltree/"));
    }

    [Fact]
    public void ASwipeExchangesTheTreesUnlessTheyMoveOrTheDescriptorIsOpen()
    {
        using var game = Open(points: 1);
        game.Drag(game.Find(Gold).WorldRect.Center, new Vector2(400, 0));
        // Comes without a wait, while the trees still move from the first swipe, and so must not
        // exchange them again.
        game.Drag(Vector2.Zero, new Vector2(400, 0), 0.2);
        game.Wait(1);
        Assert.Equal((true, false, false), (game.CanTap("fire_element"), game.CanTap(Gold), game.IsShown("Descriptor")));

        game.Tap("fire_element");
        game.Drag(Vector2.Zero, new Vector2(-400, 0));
        game.Wait(1);
        Assert.False(game.CanTap(Gold));

        game.Tap("Descriptor/Close");
        game.Wait(0.5);
        game.Drag(Vector2.Zero, new Vector2(-400, 0));
        game.Wait(1);
        Assert.True(game.CanTap(Gold));
    }

    /// <summary>
    /// Gold starts at level 2 so that a floor above zero can be tested, and the default 30 gems pay
    /// for exactly one reset.
    /// </summary>
    private static GameHarness Open(int points, int gems = 30) => GameHarness.In(SceneList.SKILLTREE, player =>
    {
        player.Record.SkillPoints = points;
        player.Record.Skills[Gold] = 2;
        player.Record.Gems = gems;
    });

    private static void Tap(GameHarness game, params string[] names) => Array.ForEach(names, game.Tap);

    /// <summary>
    /// Keeps the order Confirm, Undo, Reset, which the expected lists must follow.
    /// </summary>
    private static IEnumerable<string> Offered(GameHarness game) => new[] { Confirm, Undo, Reset }.Where(game.CanTap);

    private static (string Level, string Cost, string Total, string Points) Figures(GameHarness game) =>
        (game.TextOf("Descriptor/Level"), game.TextOf("Descriptor/Cost"), game.TextOf("TotalCost"), game.TextOf("Ledger/Points"));
}
