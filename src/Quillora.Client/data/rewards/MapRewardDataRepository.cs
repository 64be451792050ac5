namespace Quillora.Client.Data;

/// <summary>A table of map rewards: those of every win, or those of a first clear.</summary>
public sealed class MapRewardDataRepository(
    Repository.CreateFromJSONDelegate<MapRewardData> createFromJSONDelegate, IComparer<MapRewardData> comparerSort, string name)
    : MasterDataRepository<MapRewardData>(createFromJSONDelegate, comparerSort, name)
{
    public List<MapRewardData> QueryWithRewardsWithCondition(string mapId, int level, int difficulty) =>
        dataCollection.FindAll(reward => reward.id == mapId && reward.levelId == level && reward.difficulty == difficulty);
}
