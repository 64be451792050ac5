namespace Quillora.Client.Data;

/// <summary>The skills of the master data.</summary>
public sealed class SkillDataRepository(
    Repository.CreateFromJSONDelegate<SkillData> createFromJSONDelegate, IComparer<SkillData> comparerSort)
    : MasterDataRepository<SkillData>(createFromJSONDelegate, comparerSort, GameController.MasterRepositorySkillData)
{
    /// <summary>The skills of a monster's species, by id.</summary>
    public IEnumerable<SkillData> QueryWithMonsterCondition(PlayerMonsterData monster)
    {
        var species = monster.monsterMasterReference;
        return dataCollection.Where(skill => skill.id == species.skill1Id || skill.id == species.skill2Id).OrderBy(skill => skill.id);
    }
}
