/*
 * Fills and shows the result grid once the last reveal of a draw is over, unless the draw held
 * exactly one monster. The portrait bundle is loaded first, then DisplayMultiGacha picks a grid
 * and passes each monster to its tile. A tap on a tile opens the reward panel, whose exit callback
 * shows the grid again.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Shop;

// The grid that ends a draw of several monsters.
public sealed partial class ShopManager
{
    /// <summary>
    /// A failed load still leads to the grid, with null in place of the portraits, so the player
    /// sees what was drawn.
    /// </summary>
    private void PrepareMultiGachaDisplay() =>
        this.UseBundle(GameController.AssetBundleNameMonsterPortrait, DisplayMultiGacha, onFailure: () => DisplayMultiGacha(null));

    private void DisplayMultiGacha(Bundle? portraits)
    {
        // The choice rests on the number of tiles in the small grid: five monsters give 5 > 5,
        // which is false, so they stay there, while six move to the grid of ten.
        var needsTen = gachaRewardList.Count > gacha.fiveRollGachaIcons.Count;
        gacha.fiveRollGachaCollectionGrid.Show(!needsTen);
        gacha.tenRollGachaCollectionGrid.Show(needsTen);
        foreach (var (index, tile) in (needsTen ? gacha.tenRollGachaIcons : gacha.fiveRollGachaIcons).Index())
        {
            // With seven monsters, tiles 0 to 6 are shown and 7 to 9 hidden. This also clears away
            // tiles left from a larger draw.
            tile.Show(index < gachaRewardList.Count);
            if (gachaRewardList.ElementAtOrDefault(index) is { } monster)
            {
                DisplayTile(tile, monster, portraits?.LoadSprite(monster.monsterId));
            }
        }

        gacha.multiGachaPanel.Show();
    }

    private void DisplayTile(MonsterIcon tile, PlayerMonsterData monster, Sprite? portrait)
    {
        tile.Display(monster, portrait);
        tile.DisplayRareMonsterEffect(IsRare(monster));
        // Asked before ExitGachaToMain registers the species, so two monsters of one new species
        // get the same answer.
        tile.DisplayNewMonsterEffect(Hub.playerMonsterDataRepository.QueryWithNewMonsterCondition(monster.monsterId));
        AddMonsterIconClickListener(tile.monsterIconButton, monster);
    }

    private void AddMonsterIconClickListener(Button button, PlayerMonsterData monsterData) =>
        button.Listen(() => gacha.rewardMonsterPanelScript.Initialize(this, null, monsterData, null, ExitRewardPanelToMultiGacha, null));

    private void ExitRewardPanelToMultiGacha() => gacha.multiGachaPanel.Show();
}
