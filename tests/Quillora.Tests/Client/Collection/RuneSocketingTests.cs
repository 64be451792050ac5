/*
 * Covers the rune tab of the stables, where a rune is first staged in a slot, shown as a preview,
 * and sent to the server only on Insert. RuneTab creates the runes and notes their ids, and Stage
 * refers to them by their index in that list. FreeRunes, Lines and SlotPictures read the three
 * parts of the tab that must agree: the runes left over, the effects and the filled slots.
 */
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.Collection;

/// <summary>Staging runes and socketing them.</summary>
public sealed class RuneSocketingTests : StablesTest
{
    private const string RuneTiles = "RuneIconListItem/Content";
    private const string Endpoint = "/inventory/runes";

    /// <summary>
    /// Ids in the order in which the kinds were passed to RuneTab, so index 0 is the first kind.
    /// The test framework makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> runes = [];

    [Fact]
    public void StagedRunesArePreviewedSentTogetherAndKept()
    {
        using var game = RuneTab("rune_fury_1", "rune_fury_1", "rune_gale_1");
        Stage(game, "Slot4", 2);
        // Staging into a taken slot replaces what was there: the gale rune goes back to the free
        // ones, and its speed line leaves the effects. The two fury runes left in slots 4 and 2
        // form a set.
        Stage(game, "Slot4", 0);
        Stage(game, "Slot2", 1);
        Assert.Equal([runes[2]], FreeRunes(game));
        Assert.Contains("2 x Fury Rune", Lines(game, "SetBonus"));
        Assert.DoesNotContain(Lines(game, "RuneEffects"), line => line.Contains("Speed"));

        game.TapAndWait("Insert");

        // The runes are sent in one request, in the order of staging and not of the slots, with
        // rune4 ahead of rune2.
        Assert.Equal($$"""{"rune4":"{{runes[0]}}", "rune2":"{{runes[1]}}"}""", game.Network.SentTo(Endpoint).Single().Fields["runes"]);
        game.Tap("Tabs/Statistics");
        var attack = game.TextOf("StatisticsTab/Attack/Value");
        Assert.Contains("(+", attack);
        game.RestartIn(SceneList.INVENTORY);
        Assert.Equal(attack, game.TextOf("StatisticsTab/Attack/Value"));
        Assert.Equal((runes[1], runes[0]), (Selected.rune2, Selected.rune4));
    }

    [Fact]
    public void ASingleRuneIsSentWithTheNameOfItsSlot()
    {
        using var game = RuneTab("rune_fury_1");
        Stage(game, "Slot4", 0);

        // InsertRune is called directly and uses a different endpoint from the Insert button. The
        // slot is written with a capital here, Rune4, while the joint request writes rune4.
        game.Get<InventoryManager>().InsertRune();
        game.WaitUntilLoaded();

        Assert.Equal("Rune4", game.Network.SentTo("/inventory/rune").Single().Fields["rune_slot"]);
        Assert.Equal(runes[0], Selected.rune4);
        game.AssertRecordsMatchServer();
    }

    [Fact]
    public void ReplacingAnyRuneAsksFirstAndARefusalLosesNothing()
    {
        using var game = RuneTab("rune_fury_1", "rune_gale_1", "rune_ward_1");
        Stage(game, "Slot1", 0);
        game.TapAndWait("Insert");

        game.Network.ReplaceOnce(Endpoint, Reply.Error(304));
        ReplaceTheFirstAndFillTheSecond();
        game.Tap("Prompt/OK");
        // After the refusal the three runes are still held, and the first slot is back to its fury
        // rune with its one effect line, so nothing staged remains.
        Assert.Equal(3, Services.Hub.playerRuneDataRepository.DataSet.Count);
        Assert.Equal(["rune_fury"], SlotPictures(game));
        Assert.Single(Lines(game, "RuneEffects"));

        ReplaceTheFirstAndFillTheSecond();
        // A replaced rune is used up: the fury rune leaves the records, and as the other two are
        // now worn, the panel has none to offer.
        Assert.Equal([runes[1], runes[2]], Services.Hub.playerRuneDataRepository.DataSet.Select(rune => rune.id));
        Assert.Equal(["rune_gale", "rune_ward"], SlotPictures(game));
        Assert.True(game.IsShown("RunePanel/None"));
        game.AssertRecordsMatchServer();

        // Stages both runes afresh, since the refused attempt dropped them. One replaced rune is
        // enough to bring up the question for the whole request.
        void ReplaceTheFirstAndFillTheSecond()
        {
            Stage(game, "Slot1", 1);
            Stage(game, "Slot2", 2);
            game.Tap("Insert");
            game.AssertPrompt("warning_900");
            game.TapAndWait("Prompt/Yes");
        }
    }

    [Fact]
    public void StagedRunesSurviveALostRequestButNotUndoOrAnotherMonster()
    {
        using var game = RuneTab("rune_fury_1");
        Stage(game, "Slot1", 0);
        // No answer comes back, so the game cannot tell a refusal from a lost message, and the
        // staged rune stays ready for another try.
        game.Network.ReplaceOnce(Endpoint, Reply.None);
        game.TapAndWait("Insert");
        Assert.Single(SlotPictures(game));

        game.TapAndWait("Undo");
        Assert.Empty(SlotPictures(game));
        // Undo has also ended the choice of a slot, so tapping a rune without tapping a slot first
        // brings a warning.
        game.Tap(RuneTiles);
        game.Acknowledge("warning_902");

        Stage(game, "Slot1", 0);
        game.Tap("RunePanel/Close");
        Select(game, Listed(game)[1]);
        game.TapAndWait("Insert");
        Assert.Empty(SlotPictures(game));
        // The only request is the lost one from before. Selecting another monster dropped the
        // staged rune, so the second Insert had nothing to send.
        Assert.Single(game.Network.SentTo(Endpoint));
    }

    [Fact]
    public void AHeldRuneShowsOnlyItselfAndADragOnlyScrolls()
    {
        using var game = RuneTab(["rune_fury_1", .. Enumerable.Repeat("rune_gale_1", 160)]);
        Stage(game, "Slot1", 0);
        Assert.Equal(160, FreeRunes(game).Count);

        // The details are opened twice because lines left from the first time would appear beside
        // the new ones the second time.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Hold(RuneTiles, LongPress);
            Assert.Contains("Speed", Assert.Single(Lines(game, "RuneDetails/Effects")));
            Assert.Single(Lines(game, "RuneDetails/SetBonus"), "5 x Gale Rune");
            game.Tap("RuneDetails/Close");
        }

        var list = game.Find("RuneList");
        game.Drag(game.Find(RuneTiles).WorldRect.Center, new(0, 100), LongPress);
        Assert.True(list.Require<ScrollView>().NormalizedPosition < 1);
        Assert.False(game.IsShown("RuneDetails"));
        Assert.Equal(160, FreeRunes(game).Count);
    }

    [Fact]
    public void ARuneOfAnUnknownKindIsLeftOut()
    {
        using var game = RuneTab("rune_fury_1", "rune_gale_1", "rune_ward_1");
        Stage(game, "Slot1", 0);
        game.TapAndWait("Insert");
        game.Network.Replace("/player/data/runes", Reply.Edited(reply =>
        {
            // The first two entries include the fury rune already worn, so an unknown kind is met
            // both in a slot and in the free list. Neither may be shown, and the third rune must
            // still be offered.
            reply["playerRuneData"]![0]!["runeId"] = "rune_lost";
            reply["playerRuneData"]![1]!["runeId"] = "rune_lost";
        }));

        game.RestartIn(SceneList.INVENTORY);
        game.TapAndWait("Tabs/Runes");
        game.Tap("Slot2");

        Assert.Equal([runes[2]], FreeRunes(game));
        Assert.Empty(SlotPictures(game));
    }

    private static List<string> FreeRunes(GameHarness game) => Tagged(game, RuneTiles, TileTags.RuneId);

    private static List<string> Lines(GameHarness game, string list) =>
        [.. game.Find(list).AllInChildren<Text>().Select(line => line.Value)];

    /// <summary>
    /// Gives the picture names of the filled slots. An empty slot has no sprite, its name becomes
    /// null, and OfType removes it, so the count equals the number of filled slots.
    /// </summary>
    private static List<string> SlotPictures(GameHarness game) =>
        [.. game.All<RuneSlotIcon>().Select(slot => Path.GetFileNameWithoutExtension(slot.runeImage.Sprite?.Name)).OfType<string>()];

    /// <summary>
    /// The firebird is the monster the runes go to, and the fox is there so that a test can select
    /// another one.
    /// </summary>
    private GameHarness RuneTab(params string[] kinds)
    {
        var game = Stables(player =>
        {
            player.AddMonster(Firebird, level: 30);
            player.AddMonster(Fox);
            runes.AddRange(kinds.Select(kind => $"{player.AddRune(kind).Id}"));
        });
        game.TapAndWait("Tabs/Runes");
        return game;
    }

    /// <summary>
    /// The slot must be tapped before the rune, because the rune goes to the slot chosen last. The
    /// tile is found by id, so the rune must still be among the free ones.
    /// </summary>
    private void Stage(GameHarness game, string slot, int rune)
    {
        game.Tap(slot);
        game.Tap(WithTag(game, RuneTiles, TileTags.RuneId, runes[rune]));
    }
}
