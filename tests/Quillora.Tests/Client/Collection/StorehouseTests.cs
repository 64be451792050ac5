/*
 * Opens the item inventory with chosen stacks and checks the list, the card beside it, the sell
 * window and the requests that using and selling send. Open empties the player's items before
 * giving the stacks, so Listed can be compared with a complete list. Use and Sell carry out the
 * confirming taps and wait for the reply; Sell needs the sell window to be open already. Several
 * tests restart the scene at the end to tell saved changes from those only shown.
 */
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Collection;

/// <summary>Listing, using and selling items.</summary>
public sealed class StorehouseTests
{
    private const string Tonic = "item_attack_tonic";
    private const string Egg = "item_ether_rare_egg";
    private const string Potion = "item_health_potion";
    private const string Pearl = "item_moon_pearl";

    [Fact]
    public void TabsFilterTheStacksAndTheCardFollows()
    {
        // The stacks are given in a different order from the one expected under All, so the list
        // cannot pass by merely keeping the order of arrival.
        using var game = Open((Pearl, 1), (Potion, 4), (Egg, 2), (Tonic, 3));
        (string Tab, string[] Ids, bool CanUse)[] tabs =
        [
            ("Eggs", [Egg], true),
            ("Potions", [Potion], false),
            ("Tomes", [], false),
            ("Special", [Pearl], false),
            ("Tonics", [Tonic], true),
            ("All", [Tonic, Egg, Potion, Pearl], true),
        ];
        // The card follows the first stack of the tab, and an empty tab blanks it and disables
        // both buttons. All comes last and leaves the list unfiltered for the selection after the
        // loop.
        foreach (var (tab, ids, canUse) in tabs)
        {
            game.Tap($"Tabs/{tab}");
            Assert.Equal(ids, Listed(game).Select(stack => stack.Id));
            Assert.Equal(ids.Length == 0 ? "" : Localize(ids[0]), game.TextOf("Card/Name"));
            Assert.Equal((canUse, ids.Length > 0), (game.CanTap("Card/Use"), game.CanTap("Card/Sell")));
            Assert.Equal(ids.Length == 0, game.IsShown("NoItems"));
            Assert.Equal(tab == "Eggs" ? 2 : 0, game.FindAll("Card/Gold/Star").Count);
            Assert.Equal(tab == "Eggs", game.IsShown("Card/Halo3"));
        }

        // An egg is used by going to the hatchery, so no use request may be sent.
        Select(game, Egg);
        game.Tap("Card/Use");
        game.WaitForScene(SceneList.HATCHERY);
        Assert.Empty(game.Network.SentTo("/item/use"));
    }

    [Fact]
    public void UsingATonicStartsItsBuffAndTheLastOneClearsTheCard()
    {
        using var game = Open((Tonic, 2), (Pearl, 1));
        game.Tap("Tabs/Tonics");
        game.Tap("Card/Use");
        // Declining the prompt must leave the stack at 2, which the count after the next use
        // confirms.
        game.Tap("Prompt/No");
        Assert.Empty(game.Network.SentTo("/item/use"));

        Use(game);
        Assert.Equal([(Tonic, "1")], Listed(game));
        Assert.Single(Player.playerBuffList);

        // This uses up the last tonic while its tab is open, so the list runs empty although the
        // player still owns a pearl.
        Use(game);
        Assert.True(game.IsShown("NoItems"));
        Assert.False(game.CanTap("Card/Use") || game.CanTap("Card/Sell") || game.IsShown("Card/Picture"));

        game.RestartIn(SceneList.ITEMINVENTORY);
        Assert.Equal([(Pearl, "1")], Listed(game));
        Assert.NotEmpty(Player.playerBuffList);
    }

    [Fact]
    public void ACardShownAgainCannotUseAnItemOfAnotherType()
    {
        using var game = Open((Potion, 3), (Tonic, 1));
        // The tonic goes first so that the button has been usable once. Hiding and showing it must
        // not bring that state back for the potion.
        Select(game, Tonic);
        Select(game, Potion);
        var use = game.Find("Card/Use");
        use.Hide();
        use.Show();
        game.Tap("Card/Use");
        Assert.Null(game.Prompt);
        Assert.Empty(game.Network.SentTo("/item/use"));
    }

    [Fact]
    public void SellsTheChosenQuantityWithinTheStack()
    {
        using var game = Open((Egg, 1), (Potion, 5));
        // Read before the sales, because both later checks of the gold are relative to it.
        var gold = Player.Coins;
        Select(game, Potion);
        game.Tap("Card/Sell");
        game.Tap("SellWindow/Fewer");
        Assert.Equal("1 / 5", game.TextOf("SellWindow/Count"));
        // Between 1 and 5, 0.675 of the track is 3.7: the quantity is truncated, never rounded.
        var track = game.Find("SellWindow/Knob").Parent!.WorldRect;
        // A potion sells for 40, so the 3 chosen here total 120.
        game.TapAt(new Vector2(track.X + (track.Width * 0.675f), track.Center.Y));
        Assert.Equal(("3 / 5", "120"), (game.TextOf("SellWindow/Count"), game.TextOf("SellWindow/Total")));
        // The drag runs far past the end of the track and stops at 5. More must then stay at 5, or
        // the Fewer after it would not give 4.
        game.Drag(game.Find("SellWindow/Knob").WorldRect.Center, new Vector2(900, 0));
        game.Tap("SellWindow/More");
        game.Tap("SellWindow/Fewer");
        Assert.Equal(("4 / 5", "160"), (game.TextOf("SellWindow/Count"), game.TextOf("SellWindow/Total")));
        Sell(game);
        Assert.Equal([(Egg, "1"), (Potion, "1")], Listed(game));

        Select(game, Egg);
        game.Tap("Card/Sell");
        Sell(game);
        Assert.Equal(Localize(Potion), game.TextOf("Card/Name"));
        // Both kinds of item are sold through the same request, but only the egg's sale carries a
        // rarity.
        Assert.Equal([null, "2"], game.Network.SentTo("/hatchery/sell").Select(sale => sale.Fields.GetValueOrDefault("rarity")));
        // Four potions bring 160 and the egg 150, together 310. The label groups its digits with
        // commas, which are removed for the comparison.
        Assert.Equal($"{gold + 310}", game.TextOf("GoldAmount").Replace(",", ""));

        game.RestartIn(SceneList.ITEMINVENTORY);
        Assert.Equal([(Potion, "1")], Listed(game));
        Assert.Equal(gold + 310, Player.Coins);
    }

    [Fact]
    public void AFailedUseOrSaleChangesNothing()
    {
        using var game = Open((Tonic, 2));
        var gold = Player.Coins;
        game.Network.ReplaceOnce("/item/use", Reply.Error(312));
        Use(game);
        game.Acknowledge("error_312");

        // Unlike the error reply above, a missing reply raises no prompt here, and the sell window
        // stays open until the test closes it.
        game.Network.ReplaceOnce("/hatchery/sell", Reply.None);
        game.Tap("Card/Sell");
        Sell(game);
        Assert.Null(game.Prompt);
        game.Tap("SellWindow/Close");
        Assert.Equal([(Tonic, "2")], Listed(game));
        Assert.Equal(gold, Player.Coins);
    }

    [Fact]
    public void AVisitAfterTheShopListsAfreshAndLeavesOutEmptyStacks()
    {
        using var game = Open((Potion, 1), (Pearl, 2));
        game.Tap("BuyGems");
        game.WaitForScene(SceneList.SHOP);
        // Changes the client's own records while another scene is open. Open, unlike a restart, is
        // expected to keep them, so the new visit has to list from the changed data.
        Hub.playerItemDataRepository.FindItem(Potion)!.quantity = 0;
        Hub.playerItemDataRepository.FindItem(Pearl)!.sellingPrice = 0;
        game.Open(SceneList.ITEMINVENTORY);
        Assert.Equal([(Pearl, "2")], Listed(game));
        // The pearl is listed, but its selling price of 0 keeps it from being sold.
        Assert.False(game.CanTap("Card/Sell"));
    }

    [Theory]
    [InlineData(1080, 6)]
    [InlineData(960, 4)]
    public void NarrowScreensGetFourColumnsAndTheLastTileCanBeReached(int width, int columns)
    {
        // One of each item in the content makes the list long enough for the last tile to need
        // reaching.
        using var game = GameHarness.In(
            SceneList.ITEMINVENTORY,
            player => player.Content.Items.Keys.ToList().ForEach(id => player.Give(id, 1)),
            new StageOptions { ScreenSize = new Vector2(width, 720) });
        // Tiles in one column share their X, so the distinct values count the columns.
        Assert.Equal(columns, game.All<ItemIcon>().DistinctBy(tile => tile.Node.WorldRect.X).Count());
        Select(game, "item_water_tome");
        Assert.Equal("Water Tome", game.TextOf("Card/Name"));
    }

    private static GameHarness Open(params (string Id, int Quantity)[] stacks) => GameHarness.In(SceneList.ITEMINVENTORY, player =>
    {
        player.Record.Items.Clear();
        Array.ForEach(stacks, stack => player.Give(stack.Id, stack.Quantity));
    });

    /// <summary>
    /// Reads the quantity from the tile's text, not from the item, so a stale label would fail the
    /// test.
    /// </summary>
    private static List<(string Id, string Quantity)> Listed(GameHarness game) =>
        [.. game.All<ItemIcon>().Select(tile => (tile.item!.id!, tile.itemQuantityText.Value))];

    /// <summary>
    /// Throws when the item has no tile or more than one.
    /// </summary>
    private static void Select(GameHarness game, string id) => game.Tap(game.All<ItemIcon>().Single(tile => tile.item!.id == id));

    private static void Use(GameHarness game)
    {
        game.Tap("Card/Use");
        game.TapAndWait("Prompt/Yes");
    }

    private static void Sell(GameHarness game)
    {
        game.TapAndWait("SellWindow/Sell");
    }
}
