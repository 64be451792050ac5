/*
 * Builds shared widgets (monster and item tiles, the figure slot and the new monster panel) on a
 * canvas over the city and works them with holds, taps and waits. The constructor makes the
 * canvas, and the tests use the one monster added for them, Firebird, as their subject. The
 * panel's callbacks write into calls, so their number and order can be checked. xUnit creates a
 * new instance for each test case, so game and calls start fresh.
 */
using Quillora.Client.Adventure;
using Quillora.Client.Collection;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Harness;

namespace Quillora.Tests.Client.Collection;

/// <summary>The widgets that other screens share, placed over the city.</summary>
public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Tests rely on these values: level 12 gives the tile's text and resonance 2 its gold stars.
    /// </summary>
    private readonly GameHarness game = GameHarness.InCity(player => player.AddMonster("monster_029", level: 12, resonance: 2));
    private readonly List<string> calls = [];
    private readonly Node canvas;

    public WidgetTests() => canvas = Kit.Canvas(null, "Widgets", order: 500).Node;

    /// <summary>
    /// Takes the last monster in the set, so the one added above has to stay at the end.
    /// </summary>
    private static PlayerMonster Firebird => Services.Hub.playerMonsterDataRepository.PlayerMonsterDataSet[^1];

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnOwnedMonstersTileOpensItsDetailsOnlyWhenHeldAndCanBeEmptied()
    {
        var tile = MonsterTileLayout.Build(canvas, "Owned");
        tile.Initialize(Firebird, null);
        tile.monsterModalHelper!.Initialize(Firebird.GetPlayerMonsterData(), tile.image);
        Assert.Equal(("Lv. 12", 2, 5), (tile.level.Value, game.FindAll("Owned/Gold/Star").Count, game.FindAll("Owned/Grey/Star").Count));

        // A hold of 0.4 seconds is too short, and the wait shows that nothing opens late either.
        // 0.6 seconds is enough.
        game.Hold("Owned/Content", 0.4);
        game.Wait(1);
        Assert.False(game.IsShown("ModalWindow"));
        game.Hold("Owned/Content", 0.6);
        Assert.Equal(Firebird.HealthText, game.TextOf("MonsterDetails/Health/Value"));

        tile.Reset();
        Assert.Null(tile.playerMonsterReference);
        Assert.False(game.IsShown("Owned/Star"));
        // Single also fails if a second marker is left showing, so the reset has to fall back to
        // just this frame.
        Assert.Equal("Frame3", tile.iconElementFrameArr.Concat(tile.iconElementArr).Single(marker => marker.IsShown).Name);
    }

    [Fact]
    public void AnEnemysTileNamesItsSpeciesInABubbleThatATouchCloses()
    {
        var tile = MonsterTileLayout.Build(canvas, "Enemy").At(300, -200);
        tile.Initialize(new MapLevelEnemyData { monsterId = "monster_027", maxLevel = 4 }, null);

        game.Hold("Enemy/Content", 0.8);

        Assert.Equal("Cindervix", game.TextOf("NameBubble"));
        // The bubble must stand level with the tile horizontally, and the tile was moved off
        // centre so that this means something.
        Assert.Equal(tile.Node.WorldPosition.X, game.Find("NameBubble").WorldPosition.X, 0.1);
        game.TapAt(new(-800, 400));
        Assert.False(game.IsShown("NameBubble"));
    }

    [Theory]
    [InlineData(GameController.ItemEgg, 3, 3)]
    [InlineData(GameController.ItemRune, 0, 0)]
    public void OnlyAnEggsTileShowsItsElementAndRarity(int type, int frame, int stars)
    {
        var tile = ItemTileLayout.Build(canvas, "Stack");
        // The rune gets the same element and rarity as the egg, which shows that the tile goes by
        // the type and not by whether the properties are filled.
        tile.Initialize(new ItemData { type = type, quantity = 7, properties = new() { element = 1, rarity = 3 } }, null);

        Assert.Equal(frame, tile.itemTypeFrameArr.Index().Single(entry => entry.Item.IsShown).Index);
        Assert.Equal((stars, "7"), (game.FindAll("Stack/Star").Count, game.TextOf("Stack/Quantity")));
    }

    [Fact]
    public void AFigureStrikesOnceForTwoQuickTapsAndKeepsItsNameReadableWhenFlipped()
    {
        var slot = FigureSlotLayout.Build(canvas, "Stand", withInfo: true, facingLeft: true);
        slot.UseBundle(Firebird.MonsterId, bundle => slot.Initialize(Firebird, bundle.LoadTemplate(Firebird.MonsterAnimationId), true));
        // The bundle's callback fills the slot, and before that there is no figure whose Hit could
        // be observed.
        game.WaitUntil(() => slot.GetPlayerMonster() is not null);
        slot.Node.GetInChildren<Figure>()!.Hit.Add(() => calls.Add("hit"));

        game.TapAt(slot.Node.WorldRect.Center);
        game.Wait(0.5);
        game.TapAt(slot.Node.WorldRect.Center);
        // Leaves time for a second strike to show up, if the second tap had started one.
        game.Wait(1);
        slot.FlipMonster();

        Assert.Single(calls);
        // The slot faced left, so one flip brings its scale to 1. The info canvas must be 1 as
        // well, or its text would be mirrored.
        Assert.Equal((1, 1), (slot.Node.Scale.X, slot.monsterInfoCanvas.Scale.X));
    }

    [Fact]
    public void TheNewMonsterPanelReportsEachOpeningOnceAndKeepsNoRows()
    {
        var panel = RewardMonsterPanelLayout.Build(canvas);
        var incubator = new PlayerHatcheryData { egg = new ItemData { id = "egg", properties = new() { element = 1, rarity = 2 } } };
        // The second round catches rows left over from the first: there must be five again, not
        // ten.
        for (var opening = 0; opening < 2; opening++)
        {
            calls.Clear();
            Open(panel, incubator);
            game.WaitUntil(() => calls.Count > 0);
            var rows = game.FindAll("SkillLevelListItem");
            Assert.Equal([true, true, false, false, false], rows.Select(row => row.Require<Button>().Interactable));

            game.Tap("RewardMonsterPanel/Continue");
            // The panel is already closing after Continue, so this second close must not add
            // another "close".
            panel.ClosePopup();
            // The result arrives after the close and joins the egg's id, element and rarity with
            // #.
            Assert.Equal(["open", "close", "egg#1#2"], calls);
        }
    }

    [Fact]
    public void TheNewMonsterPanelStaysClosedAtWhicheverStepOfItsOpeningItIsClosed()
    {
        var panel = RewardMonsterPanelLayout.Build(canvas);
        // Closes the panel after 1 to 5 frames, to hit different stages of the loading.
        for (var frames = 1; frames < 6; frames++)
        {
            Open(panel, null);
            game.Step(frames);
            panel.ClosePopup();
            game.WaitUntilLoaded();

            Assert.False(game.IsShown("RewardMonsterPanel"));
            // The calls are not cleared between rounds, so only the last one counts. An opening
            // that finished after the close would put "open" there.
            Assert.Equal("close", calls[^1]);
        }
    }

    [Fact]
    public void WithoutItsBundleTheNewMonsterPanelShowsNothingOfTheMonsterBefore()
    {
        var panel = RewardMonsterPanelLayout.Build(canvas);
        // The first opening succeeds and fills the panel, so that there is something the second
        // could wrongly leave visible.
        Open(panel, null);
        game.WaitUntil(() => calls.Count > 0);
        game.Tap("RewardMonsterPanel/Continue");
        game.Wait(1);
        game.BreakBundle(Firebird.MonsterId);

        Open(panel, null);
        game.Tap("Prompt/OK");

        Assert.Equal(("", ""), (game.TextOf("RewardMonsterPanel/Health/Value"), game.TextOf("RewardMonsterPanel/SkillName")));
        Assert.False(game.IsShown("RewardMonsterPanel/Star"));
        game.Tap("RewardMonsterPanel/Continue");
        // The failed opening reports no "open", but closing it still reports "close".
        Assert.Equal(["open", "close", "close"], calls);
    }

    /// <summary>
    /// A null incubator leads to no result callback, as the lists of calls in the tests show.
    /// </summary>
    private void Open(RewardMonsterPanel panel, PlayerHatcheryData? incubator) => panel.Initialize(
        canvas.Require<Canvas>(),
        incubator,
        Firebird.GetPlayerMonsterData(),
        () => calls.Add("open"),
        () => calls.Add("close"),
        result => calls.Add(result["unique"]));
}
