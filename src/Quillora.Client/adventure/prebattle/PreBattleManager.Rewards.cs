/*
 * Fills the reward panel once the item pictures are loaded. InitializeRewardPanel shows currencies
 * and a limited number of eggs and items, then passes the same pictures on for the rune. Both draw
 * on LevelRewards, which reads either the first-clear or the regular rewards, but each decides by
 * its own test.
 */
namespace Quillora.Client.Adventure;

// The preview of what the level pays.
public sealed partial class PreBattleManager
{
    private const int MAX_NORMAL_REWARD_DISPLAY = 4;
    private const int MAX_EGG_REWARD_DISPLAY = 1;
    private const int MAX_RUNE_REWARD_DISPLAY = 1;

    public required MapLevelRewardPanel mapLevelRewardPanel;

    /// <summary>
    /// Null when the player has no record for this map; both tests then choose the regular rewards.
    /// </summary>
    private static PlayerMapData? Progress => Hub.playerMapDataRepository.FindDataWithStringKey(Battle.mapId);

    private static List<MapRewardData> LevelRewards(bool isFirstClear) =>
        (isFirstClear ? Hub.mapFirstRewardDataRepository : Hub.mapRewardDataRepository)
            .QueryWithRewardsWithCondition(Battle.mapId, Battle.level, Battle.difficulty);

    private void LoadRewardItemAssets() => this.UseBundle(
        GameController.AssetBundleNameItem, InitializeRewardPanel, () => UpdateCurrentTeam(CompleteLoading), onFailure: GotoMap);

    private void InitializeRewardPanel(Bundle icons)
    {
        var (eggs, items) = (0, 0);
        foreach (var reward in LevelRewards(Progress?.IsFrontier(Battle.level, Battle.difficulty) ?? false))
        {
            switch (reward.type)
            {
                case GameController.ItemCurrency:
                    mapLevelRewardPanel.ShowCurrency(reward);
                    break;
                // The guard counts while it tests: a second egg raises the count to 2 and is
                // passed over. Items have their own count, so the fifth is dropped however many
                // eggs came before.
                case GameController.ItemEgg when ++eggs <= MAX_EGG_REWARD_DISPLAY:
                case GameController.ItemBattle or GameController.ItemTome or GameController.ItemConsumable
                    when ++items <= MAX_NORMAL_REWARD_DISPLAY:
                    mapLevelRewardPanel.AddRewardItem(icons.LoadSprite(reward.itemId), reward);
                    break;
            }
        }

        InitializeRewardPanelWithRune(icons);
    }

    // Unlike the other rewards, the rune goes by the level alone, whatever the difficulty.
    private void InitializeRewardPanelWithRune(Bundle icons)
    {
        // With progress at level 5, levels 5 and up take the first-clear rewards and level 4 the
        // regular ones.
        var runes = LevelRewards(Battle.level >= Progress?.level).Where(reward => reward.type == MapLevelRewardPanel.RuneRewardType);
        foreach (var reward in runes.Take(MAX_RUNE_REWARD_DISPLAY))
        {
            if (MapLevelRewardPanel.RunePicture(reward) is { } picture)
            {
                mapLevelRewardPanel.AddRewardItem(icons.LoadSprite(picture), reward);
            }
        }
    }
}
