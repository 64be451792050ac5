/*
 * Hatches eggs in a running hatchery and follows each from the tap on its incubator through the
 * crack, the reveal and the reward panel. The player's incubators are arranged before the game
 * opens, and replies or picture bundles are spoiled before the tap that needs them. Most checks
 * end by comparing the rows and balances on screen with the server's record, so that a monster is
 * neither lost nor given twice.
 */
using Quillora.Client.Frame;
using Quillora.Client.Hatchery;
using Quillora.Client.Ui;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Tests.Client.Hatchery.HatcherySteps;

namespace Quillora.Tests.Client.Hatchery;

/// <summary>Hatching an egg and presenting its monster.</summary>
public class HatchingTests
{
    private const string GiftSpecies = "monster_032";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AHatchAddsItsMonsterOnceHoweverOftenItIsSkipped(int skips)
    {
        using var game = Open(player =>
        {
            // A negative time means that the egg is ready. The other incubator is busy, so the egg
            // in the bag can only be placed once this hatch has freed its slot.
            player.Nest(0, GiftEgg, secondsLeft: -5);
            player.Nest(1, FireEgg, secondsLeft: 100);
            player.Give(WaterEgg, 1);
        });
        var stage = game.Get<HatchStage>();

        game.TapAndWait("Action");
        Assert.Equal("crack_ether_02", stage.eggHatchAnimCrackRendererLarge.Sprite?.Name);
        // While the egg cracks there is no way back and no monster yet.
        Assert.False(game.IsShown("Back") || game.All<Figure>().Count > 0);
        if (skips > 0)
        {
            game.Tap("Skip");
        }

        // A skip must bring the monster within 0.1 seconds; unskipped, the animation may take up
        // to 5.
        game.WaitUntil(() => game.All<Figure>().Count > 0, seconds: skips > 0 ? 0.1 : 5);
        Assert.Equal(("egg_post_hatch_3", "Nimbray"), (stage.eggHatchAnimator.StateName, game.TextOf("MonsterName")));
        if (skips > 1)
        {
            game.Tap("Skip");
        }

        game.WaitUntil(() => game.IsShown("RewardMonsterPanel"), seconds: skips > 1 ? 0.1 : 5);
        game.TapAndWait("RewardMonsterPanel/Continue");
        // The wait gives any part of the animation that a skip left running the time to open the
        // panel again.
        game.Wait(5);

        Assert.False(game.IsShown("RewardMonsterPanel"));
        Assert.Empty(stage.gachaMonsterPool);
        // The three rows are the two incubators and the locked one. The remaining egg has moved up
        // to the first.
        Assert.Equal([FireEgg, null, null], game.EggsInRows());
        Assert.False(Services.Hub.playerMonsterDataRepository.QueryWithNewMonsterCondition(GiftSpecies));
        game.AssertBalances(1000, 100);
        game.TapAndWait("EggsTab");
        Assert.True(game.CanTap("Details/Incubate"));
    }

    /// <summary>
    /// The taps lead to the same purchase from the row itself or from the egg's own panel.
    /// </summary>
    [Theory]
    [InlineData(true, "Action")]
    [InlineData(false, "Occupied/Incubator", "Accelerate")]
    public void GemsHatchAnEggAtOnceWhetherOrNotTheReplyNamesTheBalance(bool namesBalance, params string[] taps)
    {
        using var game = Open(player =>
        {
            // Speeding up 300 seconds costs 6 gems, exactly what the player has, so the balance
            // must end at 0.
            player.Record.Gems = 6;
            player.Record.Incubators[0].Contents = new Incubation(WaterEgg, player.Now + 300, WaterTome);
        });
        if (!namesBalance)
        {
            // Without the player's part in the reply, the client has to work out the new balance
            // itself.
            game.Network.ReplaceOnce("/hatchery/accelerate", Reply.Edited(reply => reply.AsObject().Remove("player")));
        }

        game.TapAndWait(taps);
        game.AssertPrompt("hatchery_acceleration_cost_prompt", 6);
        game.TapAndWait("Prompt/Yes", "Skip", "Skip", "RewardMonsterPanel/Continue");

        Assert.False(game.IsShown("IncubatingEgg"));
        Assert.Equal([null, null, null], game.EggsInRows());
        game.AssertBalances(1000, 0);
    }

    [Theory]
    [InlineData("item_icons")]
    [InlineData(GiftSpecies)]
    public void AHatchWithoutItsPicturesStillGivesTheMonster(string bundle)
    {
        using var game = Open(player => player.Nest(0, GiftEgg, secondsLeft: -5));
        // The scene gets a second to start with its pictures intact, so that the failure falls
        // into the hatch.
        game.Wait(1);
        game.BreakBundle(bundle);

        game.TapAndWait("Action");
        // A prompt about the missing pictures is allowed but not required; the reward panel must
        // follow either way.
        if (game.Prompt is not null)
        {
            game.Tap("Prompt/OK");
        }

        game.TapAndWait("RewardMonsterPanel/Continue");

        Assert.Equal([null, null, null], game.EggsInRows());
        game.AssertBalances(1000, 100);
    }

    [Fact]
    public void AHatchOfAnUnknownSpeciesIsReportedAndFreesItsIncubator()
    {
        using var game = Open(player => player.Nest(0, GiftEgg, secondsLeft: -5));
        // Only the reply is changed: the server has completed the hatch, so the client must free
        // the row although it cannot show the monster.
        game.Network.ReplaceOnce("/hatchery/complete", Reply.Edited(reply => reply["reward"]!["monsterId"] = "monster_999"));

        game.TapAndWait("Action");

        game.AssertPrompt("error_general_game_service");
        Assert.Equal([null, null, null], game.EggsInRows());
    }

    /// <summary>
    /// The reveal's number follows the maximum within 1 to 5: 0 gives the first, 4 the fourth and 9
    /// the fifth.
    /// </summary>
    [Theory]
    [InlineData(0, "egg_post_hatch_1")]
    [InlineData(4, "egg_post_hatch_4")]
    [InlineData(9, "egg_post_hatch_5")]
    public void TheRevealFollowsTheMaximumResonanceAsFarAsThereAreReveals(int maxResonance, string state)
    {
        using var game = Open(player => player.Nest(0, GiftEgg, secondsLeft: -5));
        Services.Hub.monsterDataRepository.FindDataWithStringKey(GiftSpecies)!.maxResonance = maxResonance;
        var stage = game.Get<HatchStage>();

        game.Tap("Action");
        game.WaitUntil(() => stage.PreHatchComplete);

        Assert.Equal(state, stage.eggHatchAnimator.StateName);
        // Reaching the panel shows that the chosen reveal also plays to its end.
        game.WaitFor("RewardMonsterPanel");
    }
}
