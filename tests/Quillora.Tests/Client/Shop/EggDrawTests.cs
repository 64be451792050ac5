/*
 * Buys egg draws in the shop and follows their presentation from the closed egg over each monster
 * to the reward panel or the results grid. Some tests use the server's own draws; those that need
 * certain species go through Draw, which replaces the purchase reply. WatchUntil then plays the
 * stage in small steps and counts the figures that appear. The pictures may fail, but a paid draw
 * must still reach its end.
 */
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Client.Hatchery;
using Quillora.Client.Ui;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Shop.ShopSteps;

namespace Quillora.Tests.Client.Shop;

/// <summary>Egg draws and their presentation.</summary>
public sealed class EggDrawTests
{
    [Fact]
    public void DrawsOfOneFiveAndTenRevealEveryMonsterAndARestartAgrees()
    {
        using var game = InShop();
        (string Id, int Count, string End)[] draws =
            [("single_draw", 1, "RewardMonsterPanel"), ("five_draws", 5, "DrawResults"), ("ten_draws", 10, "DrawResults")];
        foreach (var (id, count, end) in draws)
        {
            game.Buy("Eggs", id);
            Assert.True(game.Get<HatchStage>().IsInPreHatchState);
            // The figures are counted by identity, so ten draws need ten separate ones, even if a
            // species repeats.
            Assert.Equal(count, WatchUntil(game, end).Count);
            // A single draw ends in the reward panel and has no grid, hence no icons.
            Assert.Equal(count == 1 ? 0 : count, game.All<MonsterIcon>().Count);
            game.Tap(end + "/Continue");
        }

        // The three draws cost 20 + 90 + 170 = 280 gems.
        game.AssertBalances(Gold, Gems - 280);
        Assert.Equal(["Gacha-1 Doredoz Gems 20", "Gacha-5 Doredoz Gems 90", "Gacha-10 Doredoz Gems 170"], game.Spending());
        game.AssertRestartChangesNothing();
    }

    [Fact]
    public void SkipOpensTheEggAndPassesACommonMonsterButNotARareOne()
    {
        using var game = InShop();
        Draw(game, Fox, Griffin, Moth);
        game.Tap("HatchStage/Skip");
        Assert.Equal("Cindervix", game.TextOf("MonsterName"));
        Assert.Single(game.All<Figure>());

        // This skip passes the first monster and the second egg, but stops at the rare monster,
        // where the button disappears.
        game.Tap("HatchStage/Skip");
        Assert.Equal("Solgriff", game.TextOf("MonsterName"));
        Assert.False(game.IsShown("HatchStage/Skip"));

        game.Tap("HatchStage/Skip");
        // The tiles count from 0, so Tile1 belongs to the second monster. Closing its panel must
        // lead back to the results.
        game.TapAndWait("DrawResults/Tile1");
        Assert.Equal("Solgriff", game.Get<RewardMonsterPanel>().Widgets.monsterName.Value);
        game.Tap("RewardMonsterPanel/Continue");
        Assert.True(game.CanTap("DrawResults/Continue"));
    }

    [Fact]
    public void ADrawOpensThePlainEggOfItsFirstMonstersElement()
    {
        using var game = InShop();
        // The first species decides the egg, so the order of these two matters.
        Draw(game, Serpent, Fox);
        Assert.Equal("item_water_egg", game.Get<HatchStage>().eggHatchAnimEggRenderer.Sprite?.Name);
    }

    [Fact]
    public void TheGridFitsAnyDrawAndMarksOnlyUnseenSpecies()
    {
        using var game = InShop();
        // The grid shows at most 10 tiles, even for 12 monsters. All are marked in the first draw,
        // since the species is new, and none afterwards.
        foreach (var (count, tiles, marked) in new[] { (12, 10, 10), (7, 7, 0), (2, 2, 0) })
        {
            Draw(game, [.. Enumerable.Repeat(Moth, count)]);
            WatchUntil(game, "DrawResults");
            Assert.Equal((tiles, marked), (game.All<MonsterIcon>().Count, game.FindAll("DrawResults/New").Count));
            game.Tap("DrawResults/Continue");
        }
    }

    [Fact]
    public void APaidDrawReachesItsEndWithoutItsPictures()
    {
        using var game = InShop();
        game.BreakBundle(Moth);
        game.BreakBundle(GameController.AssetBundleNameMonsterPortrait);
        Draw(game, Moth, Fox);
        // Two monsters were drawn but only one has a figure, as the bundle of the other is broken.
        // The draw must carry on past it.
        Assert.Single(WatchUntil(game, "DrawResults"));
        game.Tap("DrawResults/Continue");
        Assert.True(game.CanTap("Back"));
    }

    [Fact]
    public void FullStablesStopADrawBeforeItIsSent()
    {
        using var game = InShop();
        // With the limit lowered to the present number of monsters, not even one more fits.
        Config.MAX_MONSTERS = Hub.playerMonsterDataRepository.DataSet.Count;
        game.Buy("Eggs", "single_draw");
        game.AssertPrompt("error_403");
        Assert.Empty(game.Network.SentTo(Purchase));
    }

    private static void Draw(GameHarness game, params string[] species)
    {
        // The ids start above the number already owned, so they move on as draws add monsters and
        // do not repeat.
        var firstId = 1000 + Hub.playerMonsterDataRepository.DataSet.Count;
        var rewards = species.Select((id, index) => $$"""{"monsterId":"{{id}}","id":"{{firstId + index}}"}""");
        game.Network.ReplaceOnce(Purchase, Reply.Body($$"""{"success":1,"rewards":[{{string.Join(',', rewards)}}]}"""));
        // The entry bought is the same whatever the number of species; the replaced reply alone
        // decides what is drawn.
        game.Buy("Eggs", "five_draws");
    }

    /// <summary>The figures that stood on the stage, never more than one at a time.</summary>
    private static HashSet<Figure> WatchUntil(GameHarness game, string end)
    {
        HashSet<Figure> seen = [];
        var stage = game.Get<HatchStage>().Node;
        // The limit of 1000 steps, 100 seconds of game time, keeps a presentation that never ends
        // from hanging the test.
        for (var step = 0; step < 1000 && game.Get<HatchStage>().IsPlaying; step++)
        {
            // SingleOrDefault throws if two figures stand on the stage together, and an empty
            // stage adds nothing.
            seen.UnionWith(stage.AllInChildren<Figure>().SingleOrDefault() is { } figure ? [figure] : []);
            game.StepFor(0.1);
        }

        game.WaitFor(end);
        return seen;
    }
}
