namespace Quillora.Client.Adventure;

/// <summary>The reward strip of a level: gold, gems and a row of icons. A screen fills it once.</summary>
public sealed class MapLevelRewardPanel : Component
{
    /// <summary>The type of a reward that is a rune. Among items the same number means something else.</summary>
    public const int RuneRewardType = 7;

    public required Template REWARD_ITEM_TEMPLATE;
    public required Node rewardItemPanel;

    // The parent of each is its row.
    public required Text rewardGoldText;
    public required Text rewardGemText;

    public readonly List<RewardItem> rewardList = [];

    /// <summary>The name of a rune reward's picture among the item icons; null for an unknown kind of rune.</summary>
    public static string? RunePicture(MapRewardData reward) =>
        Hub.runeDataRepository.FindDataWithStringKey(reward.itemId) is { } rune ? "item_" + rune.name : null;

    public void InitializeGoldText(int goldQuantity) => ShowAmount(rewardGoldText, goldQuantity);

    public void InitializeGemText(int gemQuantity) => ShowAmount(rewardGemText, gemQuantity);

    /// <summary>Shows a reward of gold or of gems, and ignores any other.</summary>
    public void ShowCurrency(MapRewardData reward)
    {
        if (reward.itemId == GameController.ItemIdGold)
        {
            InitializeGoldText(reward.quantity);
        }
        else if (reward.itemId == GameController.ItemIdGem)
        {
            InitializeGemText(reward.quantity);
        }
    }

    public void AddRewardItem(Sprite? itemSprite, MapRewardData mapRewardData)
    {
        var item = REWARD_ITEM_TEMPLATE.Instantiate(rewardItemPanel).Require<RewardItem>();
        item.Initialize(itemSprite, mapRewardData);
        rewardList.Add(item);
    }

    public void AddRewardItem(Sprite? itemSprite, MapRewardData mapRewardData, bool isDisplayed)
    {
        AddRewardItem(itemSprite, mapRewardData);
        rewardList[^1].Show(isDisplayed);
    }

    private static void ShowAmount(Text text, int amount)
    {
        text.Value = RecordText.Decimal(amount);
        text.Node.Parent?.Show();
    }
}
