namespace Quillora.Tour;

/// <summary>The storehouse: its tabs, the use of a tonic and the sell window.</summary>
internal sealed class StorehouseChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.ITEMINVENTORY);
        game.Screenshot("ItemInventory");
        foreach (var tab in new[] { "Eggs", "Potions", "Tomes", "Special", "Tonics" })
        {
            game.Tap($"Tabs/{tab}");
            game.Screenshot($"ItemInventory-{tab.ToLowerInvariant()}");
        }

        game.Tap("Card/Use");
        game.Screenshot("ItemInventory-use");
        game.Tap("Prompt/No");

        game.Tap("Card/Sell");
        game.Tap("SellWindow/More");
        game.Screenshot("ItemInventory-sell");
    }

    protected override void Arrange(Player player)
    {
        var stock = player.Content.Items.Keys.Where(id => id is not (Item.Gold or Item.Gems) && !id.Contains("tutorial"));
        foreach (var (index, id) in stock.Index())
        {
            player.Give(id, 2 + (index * 7 % 12));
        }
    }
}
