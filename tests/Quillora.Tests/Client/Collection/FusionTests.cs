/*
 * Drives the fusion tab of the stables, where monsters are chosen as material and given up to
 * raise the resonance of the selected one. FusionTab prepares a fox as the target and a number of
 * turtles, a tap on a list tile moves it into a material slot, and Fuse confirms the fusion.
 * Results are read from the screen, from the request sent, from the client's records and, after a
 * restart, from what the server kept. Listed, Tile, Selected and similar helpers come from the
 * StablesTest base class.
 */
using System.Text.RegularExpressions;
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.Client.Collection;

/// <summary>Choosing material, the preview, and the fusion itself.</summary>
public sealed class FusionTests : StablesTest
{
    /// <summary>
    /// Tiles standing in material slots carry this name, while tiles still in the list are named
    /// MonsterListItem, so the two can be counted apart.
    /// </summary>
    private const string Slots = "MonsterEnhanceListItem/Content";
    private const string Endpoint = "/inventory/enhance";

    // A level-1 turtle gives a fox 46. A fox's second star lies at 400 and its last at 1120.
    [Theory]
    [InlineData(100, "1/3", "146/400 (+46)", 1, 146)]
    [InlineData(354, "2/3 (+1)", "0/720 (+46)", 2, 400)]
    [InlineData(1074, "MAX", "720/720 (+46)", 3, 1120)]
    [InlineData(1110, "MAX", "720/720 (+10)", 3, 1120)]
    public void TheTargetGetsWhatThePreviewShowed(int exp, string rank, string progress, int resonance, int newExp)
    {
        // With 354 the gain of 46 reaches 400 exactly, so the second star is earned and the bar
        // restarts at 0 of 720, the distance from 400 to 1120. With 1110 only 10 are missing, so
        // the preview shows +10 and the rest is lost.
        using var game = FusionTab(turtles: 1, player => player.Record.Monsters[0].ResonanceExp = exp);
        var (target, material) = (Listed(game)[0], Listed(game)[1]);
        Assert.False(game.CanTap("Fuse"));
        game.Tap(Tile(game, material));
        Assert.Equal((rank, progress), (Plain(game, "Preview/Rank"), Plain(game, "Preview/Progress")));

        Fuse(game);

        var data = game.Network.SentTo(Endpoint).Single().Fields["data"];
        // The field is compared as text, so spacing and the order of the two keys count as well.
        Assert.Equal($$"""{"target" : "{{target}}", "selection" : ["{{material}}"]}""", data);
        Assert.Equal((resonance, newExp), (Selected.resonance, Selected.resonanceExp));
        Assert.Equal(resonance, game.FindAll("MonsterListItem/Gold/Star").Count);
        Assert.Single(Monsters.DataSet);
        // The restart loads the records from the server again, which shows that the result was
        // stored there and not merely changed on the client.
        game.RestartIn(SceneList.INVENTORY);
        Assert.Equal([target], Listed(game));
        Assert.Equal((resonance, newExp), (Selected.resonance, Selected.resonanceExp));
    }

    [Fact]
    public void TheRunesOfTheMaterialAreLostWithIt()
    {
        // Fox and turtle each wear a rune of their own. After the fusion one rune is left, and it
        // must be the one the target wears.
        using var game = FusionTab(turtles: 1, player =>
            player.Record.Monsters.ForEach(monster => monster.Runes[0] = player.AddRune("rune_fury_1").Id));
        game.Tap(Tile(game, Listed(game)[1]));

        Fuse(game);

        Assert.Equal(Selected.rune1, Assert.Single(Services.Hub.playerRuneDataRepository.DataSet).id);
        game.AssertRecordsMatchServer();
    }

    [Fact]
    public void SlotsGrowByARowCloseUpAndShrinkAfterTheFusion()
    {
        using var game = FusionTab(turtles: 13);
        var chosen = Listed(game)[1..];
        chosen.ForEach(id => game.Tap(Tile(game, id)));
        // Twelve slots are the least shown. The thirteenth turtle needs another row of four, which
        // makes 16.
        Assert.Equal(16, game.FindAll(Slots).Count);

        // A tap on a filled slot sends its monster back to the list, and those behind it move up
        // in the same order.
        game.Tap(game.FindAll(Slots)[4]);

        Assert.Equal([Selected.id, chosen[4]], Listed(game));
        Assert.NotNull(Tile(game, chosen[4]).Require<MonsterPointerDownHandler>().monsterImage.Sprite);
        chosen.RemoveAt(4);
        Assert.Equal(chosen, Material(game));
        // TakeWhile stops at the first slot that is not enabled, so a gap among the twelve
        // remaining monsters would lower the count.
        Assert.Equal(12, game.FindAll(Slots).TakeWhile(slot => slot.Require<MonsterPointerDownHandler>().Enabled).Count());
        Fuse(game);
        Assert.Equal(12, game.FindAll(Slots).Count);
        Assert.Empty(Material(game));
        game.AssertRecordsMatchServer();
    }

    [Fact]
    public void TheTargetAndLockedOrAbsentMonstersAreNoMaterialAndNoneIsTakenBeyondTheMaximum()
    {
        using var game = FusionTab(turtles: 4, player =>
        {
            // Only 10 experience is missing, and one turtle gives 46. The first free turtle
            // therefore fills the target up, and the other free one must be turned away.
            player.Record.Monsters[0].ResonanceExp = 1110;
            player.Record.Monsters[4].Locked = true;
            player.StartAssignment(player.RefreshAssignments()[0], player.Record.Monsters[3].Id);
        });
        var listed = Listed(game);
        // The two dimmed tiles are the locked turtle and the one sent on an assignment. The target
        // comes first and is not dimmed, though it cannot be material either.
        Assert.Equal([false, true, true, false, false], listed.Select(IsDimmed));

        listed.ForEach(id => game.Tap(Tile(game, id)));

        Assert.Equal([listed[3]], Material(game));
        // Leaving the tab puts the chosen turtle back in its old place and takes the dimming off
        // the others.
        game.Tap("Tabs/Skills");
        Assert.Equal(listed, Listed(game));
        Assert.DoesNotContain(listed, IsDimmed);

        bool IsDimmed(string id) => Tile(game, id).Require<MonsterPointerDownHandler>().monsterImage.Color != Color.White;
    }

    [Fact]
    public void AHoldShowsTheDetailsAndADragScrollsButNeitherChooses()
    {
        using var game = FusionTab(turtles: 30);
        var tile = Tile(game, Listed(game)[4]);

        game.Hold(tile, LongPress);
        Assert.Equal("Coralback", game.TextOf("MonsterDetails/Title"));
        game.Tap("MonsterDetails/Close");
        // The drag lasts as long as a long press but moves by 100, so it must scroll the list
        // without opening the details.
        game.Drag(tile.WorldRect.Center, new(0, 100), LongPress);

        Assert.True(game.Find("GeneralList/Monsters").Require<ScrollView>().NormalizedPosition < 1);
        Assert.False(game.IsShown("MonsterDetails"));
        Assert.Empty(Material(game));
        // A hold of 0.8 is still short of a long press and counts as a tap, so it chooses the
        // monster.
        game.Hold(tile, 0.8);
        Assert.Single(Material(game));
    }

    [Fact]
    public void ARefusalKeepsTheMaterialAndASortReturnsItBeforeTheTargetChanges()
    {
        using var game = Stables(player =>
        {
            player.AddMonster(Fox, level: 9);
            player.AddMonster(Turtle);
        });
        var listed = Listed(game);
        // The turtle becomes the target and the level 9 fox its material. Sorting by level then
        // selects the fox, which has to leave the material slot before it can be the target.
        Select(game, listed[1]);
        game.Tap("Tabs/Fusion");
        game.Tap(Tile(game, listed[0]));
        game.Network.ReplaceOnce(Endpoint, Reply.Error(309));
        Fuse(game);
        game.Tap("Prompt/OK");
        Assert.Equal([listed[0]], Material(game));
        Assert.Equal(0, Selected.resonanceExp);

        game.Tap("CompactMode");
        game.TapAndWait("Sort/Level");

        Assert.Equal(listed[0], Selected.id);
        Assert.Empty(Material(game));
        Assert.False(game.CanTap("Fuse"));
    }

    [Fact]
    public void MaterialChosenWhileASortWaitsForItsPicturesIsReturnedToo()
    {
        using var game = FusionTab(turtles: 1);
        game.Tap("CompactMode");
        game.Wait(1);
        // Clearing the loaded bundle forces the sort to request it again, and the held request
        // keeps the sort waiting while a tile is tapped. The material must be emptied when the
        // sort ends, not only when it starts.
        game.Game.Bundles.Clear("monster_portraits");
        var release = game.Network.Hold("/Android/monster_portraits");
        game.Tap("Sort/Level");
        game.Tap(Tile(game, Listed(game)[1]));
        Assert.Single(Material(game));

        release();
        game.WaitUntilLoaded();

        Assert.Empty(Material(game));
    }

    [Fact]
    public void TilesThatMoveUpForTheMaterialAreDrawn()
    {
        using var game = FusionTab(turtles: 30);
        var drawn = game.FindAll("MonsterListItem/Face").Count;

        // Six tiles leave the list, so six others move into view. An unchanged number of faces
        // shows that those have been drawn.
        Listed(game)[1..7].ForEach(id => game.Tap(Tile(game, id)));

        Assert.Equal(drawn, game.FindAll("MonsterListItem/Face").Count);
    }

    [Fact]
    public void ASpeciesWithOneStarAndNoSkillShowsAFullBarAndSaysSo()
    {
        using var game = GameHarness.InCity(Only(player => player.AddMonster(Fox)));
        // The species is altered after the city has loaded it and before the stables read it. With
        // one star there is no next one to reach, and the bar must stand at its full value of 1.
        var species = Monsters.DataSet[0].monsterMasterReference;
        (species.maxResonance, species.skill1Id, species.skill2Id) = (1, 0, 0);

        game.Open(SceneList.INVENTORY);

        Assert.Equal(1, game.Find("Resonance/Bar").Require<Bar>().Value);
        game.TapAndWait("Tabs/Skills");
        Assert.Equal(Services.Localize("skill_empty"), game.TextOf("SkillName"));
    }

    /// <summary>
    /// The fox is added first, so its record has index 0 and the turtles follow from 1; arrange
    /// runs last and can rely on that. The caller owns the returned game and disposes of it.
    /// </summary>
    private static GameHarness FusionTab(int turtles, Action<Player>? arrange = null)
    {
        var game = Stables(player =>
        {
            player.AddMonster(Fox, level: 20);
            Enumerable.Range(0, turtles).ToList().ForEach(_ => player.AddMonster(Turtle));
            arrange?.Invoke(player);
        });
        game.Tap("Tabs/Fusion");
        return game;
    }

    private static List<string> Material(GameHarness game) => Tagged(game, Slots, TileTags.MonsterId);

    /// <summary>
    /// Removes the markup tags from a text. The lazy pattern ends at the nearest closing bracket,
    /// so the words between two tags are kept.
    /// </summary>
    private static string Plain(GameHarness game, string name) => Regex.Replace(game.TextOf(name), "<.*?>", "");

    /// <summary>
    /// The fusion waits for a confirmation, and the second tap returns only after loading has
    /// ended.
    /// </summary>
    private static void Fuse(GameHarness game)
    {
        game.Tap("Fuse");
        game.TapAndWait("Prompt/Yes");
    }
}
