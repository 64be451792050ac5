/*
 * Creates the record stores together with the hub, in two groups. The master tables get a JSON
 * factory and a sort comparer, and RegisterMasterData hands them to MasterDataManager under their
 * asset names, so that it can load them. The player stores are not registered there;
 * UnloadPlayerRepositories empties three of them between accounts. The repository fields are
 * readonly, so other code can keep a reference to a store while its contents come and go.
 */
using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.City;
using Quillora.Client.Shop;

namespace Quillora.Client.Frame;

// The records that the hub holds for the whole run.
public sealed partial class GameController
{
    /// <summary>The built-in values, until the city has fetched the server's.</summary>
    public GameConfig gameConfig = new();
    /// <summary>
    /// Can be replaced as a whole, like gameConfig and unlike the readonly repositories, so read it
    /// through the hub each time instead of keeping a reference.
    /// </summary>
    public BattleData battleData = new();

    /// <summary>
    /// Missions and achievements share record type, factory and comparer; the name in the last
    /// argument is what sets the two tables apart.
    /// </summary>
    public readonly MasterDataRepository<MissionData> missionDataRepository =
        new(MissionData.CreateFromJSON, MissionData.GetComparerSort(), MasterRepositoryMissionData);
    public readonly MasterDataRepository<MissionData> achievementDataRepository =
        new(MissionData.CreateFromJSON, MissionData.GetComparerSort(), MasterRepositoryAchievementData);
    public readonly MasterDataRepository<AssignmentData> assignmentDataRepository =
        new(AssignmentData.CreateFromJSON, AssignmentData.GetComparerSort(), MasterRepositoryAssignmentData);
    public readonly MasterDataRepository<MapData> mapDataRepository =
        new(MapData.CreateFromJSON, MapData.GetComparerSort(), MasterRepositoryMapData);
    public readonly MapRewardDataRepository mapRewardDataRepository =
        new(MapRewardData.CreateFromJSON, MapRewardData.GetComparerSort(), MasterRepositoryMapRewardData);
    /// <summary>
    /// Has the same type as mapRewardDataRepository, so the compiler does not notice when one is
    /// passed for the other.
    /// </summary>
    public readonly MapRewardDataRepository mapFirstRewardDataRepository =
        new(MapRewardData.CreateFromJSON, MapRewardData.GetComparerSort(), MasterRepositoryMapFirstRewardData);
    public readonly MasterDataRepository<MonsterData> monsterDataRepository =
        new(MonsterData.CreateFromJSON, MonsterData.GetComparerSort(), MasterRepositoryMonsterData);
    public readonly MasterDataRepository<RuneData> runeDataRepository =
        new(RuneData.CreateFromJSON, RuneData.GetComparerSort(), MasterRepositoryRuneData);
    public readonly MasterDataRepository<RuneModifierData> runeModifierDataRepository =
        new(RuneModifierData.CreateFromJSON, RuneModifierData.GetComparerSort(), MasterRepositoryRuneModifierData);
    /// <summary>
    /// This table and the skill, item and dialogue ones have repository types of their own, whose
    /// constructors are given no table name here.
    /// </summary>
    public readonly RuneSetDataRepository runeSetDataRepository = new(RuneSetData.CreateFromJSON, RuneSetData.GetComparerSort());
    public readonly SkillDataRepository skillDataRepository = new(SkillData.CreateFromJSON, SkillData.GetComparerSort());
    public readonly ItemDataRepository itemDataRepository = new(ItemData.CreateFromJSON, ItemData.GetComparerSort());
    public readonly DialogueDataRepository dialogueDataRepository = new(DialogueData.CreateFromJSON, DialogueData.GetComparerSort());
    public readonly MasterDataRepository<LanguageData> languageDataRepository =
        new(LanguageData.CreateFromJSON, LanguageData.GetComparerSort(), MasterRepositoryLanguageData);

    public readonly PlayerMonsterDataRepository playerMonsterDataRepository = new();
    public readonly PlayerRuneDataRepository playerRuneDataRepository = new();
    /// <summary>
    /// Shares its type with the master table itemDataRepository but holds the player's items, and
    /// is left out of RegisterMasterData.
    /// </summary>
    public readonly ItemDataRepository playerItemDataRepository = new(ItemData.CreateFromJSON, ItemData.GetComparerSort());
    public readonly PlayerAssignmentDataRepository playerAssignmentDataRepository = new();
    public readonly PlayerMapDataRepository playerMapDataRepository = new();
    public readonly PlayerMissionDataRepository playerMissionDataRepository = new();
    public readonly PlayerHatcheryDataRepository playerHatcheryDataRepository = new();
    public readonly LoginCampaignDataRepository loginCampaignDataRepository = new();
    public readonly LoginRewardDataRepository loginRewardDataRepository = new();
    public readonly ShopItemDataRepository shopItemDataRepository = new();
    public readonly PlayerNewsDataRepository playerNewsDataRepository = new();
    public readonly PlayerMailDataRepository playerMailDataRepository = new();

    /// <summary>Empties the stores that are fetched only while empty, so that one account never sees another's records.</summary>
    public void UnloadPlayerRepositories()
    {
        // The other player stores keep their records here. A new store that is fetched only while
        // empty needs a line in this method too.
        playerItemDataRepository.UnLoadData();
        playerRuneDataRepository.UnLoadData();
        playerMonsterDataRepository.UnLoadData();
    }

    /// <summary>
    /// Takes both key and loader from the table: its bundle name goes into MasterDataAssetName, and
    /// the result is the key. T is inferred, so derived types such as RuneSetDataRepository can be
    /// passed as they are.
    /// </summary>
    private static void RegisterTable<T>(MasterDataRepository<T> table) where T : class, IBaseDataItem =>
        MasterDataManager.Instance.AddMasterDataLoader(table.MasterDataAssetName(table.MasterAssetBundleName), table);

    /// <summary>
    /// Covers the fourteen master tables declared above. A table added as a field also needs a line
    /// here, or this class gives MasterDataManager no loader for it.
    /// </summary>
    private void RegisterMasterData()
    {
        RegisterTable(achievementDataRepository);
        RegisterTable(assignmentDataRepository);
        RegisterTable(mapDataRepository);
        RegisterTable(missionDataRepository);
        RegisterTable(monsterDataRepository);
        RegisterTable(runeDataRepository);
        RegisterTable(runeModifierDataRepository);
        RegisterTable(runeSetDataRepository);
        RegisterTable(skillDataRepository);
        RegisterTable(itemDataRepository);
        RegisterTable(dialogueDataRepository);
        RegisterTable(languageDataRepository);
        RegisterTable(mapRewardDataRepository);
        RegisterTable(mapFirstRewardDataRepository);
    }
}
