using Quillora.Client.Collection;

namespace Quillora.Client.Tutorial;

/// <summary>The new-monster panel for the guided hatchery, whose monsters are not among the player's records.</summary>
public sealed class TutorialRewardMonsterPanel(RewardMonsterWidgets widgets) : RewardMonsterPanel(widgets)
{
    private PlayerMonsterDataRepository dummyRepository = new();

    public void InitDummyRepository() => dummyRepository = new PlayerMonsterDataRepository();

    public void AddDummyMonsterToRepository(PlayerMonsterData data)
    {
        if (!dummyRepository.DataSet.Contains(data))
        {
            dummyRepository.AddData(data);
        }
    }

    public override IEnumerator<Wait> UpdateMonsterInformation(PlayerMonsterData playerMonster) =>
        FillInformation(playerMonster, dummyRepository);
}
