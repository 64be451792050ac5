using Quillora.Client.Frame;
using Quillora.Client.Hatchery;
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.Client.Hatchery;

/// <summary>The steps and checks that the hatchery's tests share.</summary>
internal static class HatcherySteps
{
    public const string GiftEgg = "item_tutorial_ether_egg";
    public const string WaterEgg = "item_water_egg";
    public const string FireEgg = "item_fire_egg";
    public const string WaterTome = "item_water_tome";

    /// <summary>The hatchery of a player with 1000 gold, 100 gems, two incubators and no eggs but those arranged.</summary>
    public static GameHarness Open(Action<Player>? arrange = null) => GameHarness.In(SceneList.HATCHERY, player =>
    {
        player.Record.Items.Remove(GiftEgg);
        (player.Record.Coins, player.Record.Gems) = (1000, 100);
        arrange?.Invoke(player);
    });

    public static void Nest(this Player player, int slot, string eggId, long secondsLeft) =>
        player.Record.Incubators[slot].Contents = new Incubation(eggId, player.Now + secondsLeft);

    public static List<IncubatorListItem> Rows(this GameHarness game) => game.All<IncubatorListItem>();

    public static IEnumerable<string?> EggsInRows(this GameHarness game) => game.Rows().Select(row => row.playerHatcheryData.egg.id);

    /// <summary>The egg tab's cells, each as its egg's id and the count that it shows.</summary>
    public static IEnumerable<(string?, string)> EggCells(this GameHarness game) =>
        game.Get<EggsManager>().grid.Cells.Select(cell => (cell.EggData?.id, cell.quantityText.Value));

    /// <summary>The balances on screen are these, and the client holds the same gold, gems, items and monsters as the server.</summary>
    public static void AssertBalances(this GameHarness game, int coins, int gems)
    {
        var stored = game.Stored.Record;
        Assert.Equal(($"{coins}", $"{gems}"), (game.TextOf("GoldAmount").Replace(",", ""), game.TextOf("GemsAmount")));
        Assert.Equal((coins, gems), (stored.Coins, stored.Gems));
        game.AssertRecordsMatchServer();
    }
}
