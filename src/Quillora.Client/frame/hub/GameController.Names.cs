/*
 * Collects the strings by which code asks for assets, tables and pooled rows, so that both sides
 * of a look-up share one spelling. Most values are complete names, but the two font names and the
 * purchase tag hold a {0} placeholder and must be formatted before use. The compiler does not
 * check the text against the assets, so a changed value shows its effect when a look-up runs and
 * not when the code is built.
 */
namespace Quillora.Client.Frame;

// The names of bundles, fonts, repositories and pools.
public sealed partial class GameController
{
    public const string AssetBundleNameMonsterSkills = "monster_skills";
    public const string AssetBundleNameMasterData = "master_data";
    /// <summary>
    /// The trailing underscore is part of the value, unlike in the other bundle names; dropping it
    /// would change any name built from it.
    /// </summary>
    public const string AssetBundleNameMonsterFullBody = "monster_full_bodies_";
    public const string AssetBundleNameMonsterPortrait = "monster_portraits";
    public const string AssetBundleNameRune = "rune_icons";
    public const string AssetBundleNameItem = "item_icons";
    public const string AssetBundleNameSkill = "skill_icons";
    public const string AssetBundleNameItemEggAndTome = "item_egg_tome";
    public const string AssetBundleNameItemProfileBackground = "item_profile_bg";
    public const string AssetBundleNameMapCanvas = "map_canvas";
    public const string AssetBundleNameCharacter = "character";
    public const string AssetBundleNameLanguage = "language";
    public const string AssetBundleNameFont = "font";
    public const string AssetBundleNameTutorial = "tutorial";
    public const string AssetBundleNameSkillTree = "skilltree";
    public const string AssetBundleNameMapGlow = "map_glow";

    public const string DefaultLanguage = "language_name_english_us";
    /// <summary>
    /// Fill {0} with a language code before use: english_us gives english_us_header_font, the form
    /// that fontRegexList takes apart again.
    /// </summary>
    public const string FontNameHeader = "{0}_header_font";
    public const string FontNameContent = "{0}_content_font";

    public const string StringResourceLoading = "loading";
    public const string StringResourceProcessing = "processing";

    /// <summary>
    /// Several of these names go to the constructors of the repository fields, where they tell
    /// apart tables with the same record type: missionData and achievementData both hold
    /// MissionData records.
    /// </summary>
    public const string MasterRepositoryAchievementData = "achievementData";
    public const string MasterRepositoryAssignmentData = "assignmentData";
    public const string MasterRepositoryMapData = "mapData";
    public const string MasterRepositoryMissionData = "missionData";
    public const string MasterRepositoryMonsterData = "monsterData";
    public const string MasterRepositoryRuneData = "runeData";
    public const string MasterRepositoryRuneSetData = "runeSetData";
    public const string MasterRepositoryRuneModifierData = "runeModifierData";
    public const string MasterRepositorySkillData = "skillData";
    public const string MasterRepositoryItemData = "itemData";
    public const string MasterRepositoryMapRewardData = "mapRewardData";
    public const string MasterRepositoryMapFirstRewardData = "mapFirstRewardData";
    public const string MasterRepositoryDialogueData = "dialogueData";
    public const string MasterRepositoryLanguageData = "languageData";
    public const string PlayerRepositoryMonsterData = "playerMonsterData";
    public const string PlayerRepositoryRuneData = "playerRuneData";
    public const string PlayerRepositoryItemData = "playerItemData";

    /// <summary>
    /// In this group the prefix Tag belongs to the constant's name and not to its text, except in
    /// TagPurchaseListItemTmpl.
    /// </summary>
    public const string TagBuffListItem = "BuffListItem";
    public const string TagMapAreaLevelListItem = "MapAreaLevelListItem";
    public const string TagMonsterListItem = "MonsterListItem";
    public const string TagItemInventoryListItem = "ItemInventoryListItem";
    public const string TagRewardsListItem = "RewardsListItem";
    public const string TagMonsterEnhanceListItem = "MonsterEnhanceListItem";
    public const string TagSkillNameListItem = "SkillNameListItem";
    public const string TagNewsListItem = "NewsListItem";
    public const string TagMailListItem = "MailListItem";
    public const string TagTeamListItem = "TeamListItem";
    public const string TagSkillLevelListItem = "SkillLevelListItem";
    public const string TagSkillLevelSmallListItem = "SkillLevelSmallListItem";
    public const string TagRuneIconListItem = "RuneIconListItem";
    /// <summary>
    /// The text has no Icon in it although the constant's name does, and the popup variant below
    /// follows the same pattern, so compare these by value.
    /// </summary>
    public const string TagRuneEffectInformationIconListItem = "RuneEffectInformationListItem";
    public const string TagPopupRuneEffectInformationIconListItem = "PopupRuneEffectInformationListItem";
    public const string TagMissionListItem = "MissionListItem";
    public const string TagAssignmentListItem = "AssignmentListItem";
    public const string TagAssignmentMonsterListItem = "AssignmentMonsterListItem";
    /// <summary>
    /// Text compared with this tag has to match it letter for letter, so keep the spelling in step
    /// with whatever carries the tag.
    /// </summary>
    public const string TagAcheivementListItem = "AcheivementListItem";
    public const string TagIncubatorListItem = "IncubatorListItem";
    public const string TagEggListItem = "EggListItem";
    public const string TagEggPopupListItem = "EggPopupListItem";
    public const string TagLoginBonus4x6ListItem = "LoginBonus4x6ListItem";
    /// <summary>
    /// A template and not a finished tag: with Gem as the argument it gives TagPurchaseGemListItem.
    /// </summary>
    public const string TagPurchaseListItemTmpl = "TagPurchase{0}ListItem";
    public const string TagPackageItemListItem = "PackageItemListItem";
    public const string TagPackageReceivedListItem = "PackageReceivedListItem";
}
