/*
 * Fills the storehouse with the game's items and pictures its opening view and its special tab.
 */
namespace Quillora.Tour;

/// <summary>A full storehouse, with its treasure.</summary>
internal sealed class StorehouseChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.ITEMINVENTORY);
        game.Picture();
        game.Tap("Tabs/Special");
        game.Picture("treasure");
    }

    protected override void Arrange(Player player)
    {
        var stock = player.Content.Items.Keys.Where(id => id is not (Item.Gold or Item.Gems) && !id.Contains("tutorial"));
        foreach (var (index, id) in stock.Index())
        {
            // Counts lie between 2 and 13 and differ from one item to the next: indexes 0, 1 and 2
            // give 2, 9 and 4.
            player.Give(id, 2 + (index * 7 % 12));
        }
    }
}
