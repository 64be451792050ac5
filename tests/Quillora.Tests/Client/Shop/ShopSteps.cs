/*
 * Holds the amounts, taps and checks that the shop tests share. Fund and the InShop methods
 * prepare a game, Choose and Buy walk through a purchase, and the assertions compare the client
 * with the local server. The tap helpers expect the shop scene to be open, since they look for its
 * tabs and cards by name.
 */
using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Shop;

/// <summary>What the shop's tests do alike.</summary>
internal static class ShopSteps
{
    public const string Purchase = "/shop/purchase";
    public const int Gold = 5000;
    public const int Gems = 500;

    public static void Fund(Player player) => (player.Record.Coins, player.Record.Gems) = (Gold, Gems);

    public static GameHarness InShop() => GameHarness.In(SceneList.SHOP, Fund);

    /// <summary>Visits the shop with a catalogue that is asked for anew and answered as given.</summary>
    public static GameHarness InShop(Harness.Reply catalogue)
    {
        var game = GameHarness.InCity(Fund);
        // A catalogue already loaded would be reused and the prepared reply never requested, so it
        // is dropped before the shop opens.
        Hub.shopItemDataRepository.UnLoadData();
        game.Network.Replace("/shop/data", catalogue);
        game.Open(SceneList.SHOP);
        return game;
    }

    /// <summary>
    /// Fails unless exactly one panel is found, so it also checks that two tabs are not open
    /// together.
    /// </summary>
    public static string OpenTab(this GameHarness game) => Assert.Single(game.All<ShopBasePanel>()).PurchaseItemType;

    /// <summary>
    /// The id names a node inside the card, and the card component is found by climbing from there.
    /// </summary>
    public static ShopListItem Card(this GameHarness game, string id) => game.Find(id).GetInParents<ShopListItem>()!;

    public static void Choose(this GameHarness game, string tab, string id)
    {
        game.Tap(tab + "Tab");
        game.Tap(id + "/Buy");
    }

    public static void Buy(this GameHarness game, string tab, string id)
    {
        game.Choose(tab, id);
        // Waits as well, because the confirmation sends a request whose answer the caller wants to
        // inspect.
        game.TapAndWait("PurchaseConfirmation/Buy");
    }

    public static void AssertBalances(this GameHarness game, int gold, int gems)
    {
        // The server's record is checked first, then the labels on the screen, so a client that
        // shows a stale balance fails too. The labels use grouped digits, as in "4,500 / 500".
        Assert.Equal((gold, gems), (game.Stored.Record.Coins, game.Stored.Record.Gems));
        Assert.Equal(
            FormattableString.Invariant($"{gold:N0} / {gems:N0}"), $"{game.TextOf("GoldAmount")} / {game.TextOf("GemsAmount")}");
    }

    public static void AssertRestartChangesNothing(this GameHarness game)
    {
        game.AssertRecordsMatchServer();
        // The holdings are noted before the restart replaces them with what the server sends, and
        // sorted for the comparison because their order carries no meaning.
        var before = Holdings.OfClient();
        game.RestartIn(SceneList.CITY);
        Assert.Equal(before.Order(), Holdings.OfClient().Order());
        // A purchase still pending would announce itself with a prompt after the restart.
        Assert.Null(game.Prompt);
    }

    /// <summary>The spending that analytics was told of, each as "item currency amount".</summary>
    public static IEnumerable<string> Spending(this GameHarness game) =>
        from line in File.ReadAllLines(Path.Combine(game.DataFolder, "analytics.jsonl"))
        let parameters = Json.Parse(line).Member("parameters")
        where parameters.Has("item_name")
        select $"{parameters.Text("item_name")} {parameters.Text("virtual_currency_name")} {parameters.Int("value")}";
}
