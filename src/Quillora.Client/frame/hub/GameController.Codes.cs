/*
 * Holds constants only, so nothing runs here and no state is kept. Some groups are number or text
 * codes, others are format strings whose arguments go in by position. The compiler copies a
 * constant's value into the code that uses it, so after a change the assemblies that use it must
 * be built again.
 */
namespace Quillora.Client.Frame;

// The codes and display formats that records and screens share.
public sealed partial class GameController
{
    public const string ItemIdGold = "item_gold";
    public const string ItemIdGem = "item_doredoz_gems";

    public const int StateCommandScene = 1;
    public const int StateCommandArea = 2;
    public const int StateCommandLevel = 3;
    public const int StateCommandDifficulty = 4;
    public const int StateCommandStartOrEnd = 5;
    public const int StateCommandTab = 6;
    public const int StateCommandStage = 7;

    /// <summary>
    /// Below zero, so it cannot clash with a real element. Zero itself is water, so an int left at
    /// its default reads as water, not as unknown.
    /// </summary>
    public const int ElementUnknown = -1;
    public const int ElementWater = 0;
    public const int ElementFire = 1;
    public const int ElementNature = 2;
    public const int ElementEther = 3;
    public const int ElementLight = 4;
    public const int ElementShadow = 5;

    public const int ItemUnknown = -1;
    public const int ItemCurrency = 0;
    public const int ItemEgg = 1;
    public const int ItemBattle = 2;
    public const int ItemTome = 3;
    public const int ItemConsumable = 4;
    public const int ItemGacha = 5;
    public const int ItemRune = 6;
    public const int ItemPrebattle = 7;
    /// <summary>
    /// Stands apart from the run 0 to 7, so the item codes do not form a gapless range.
    /// </summary>
    public const int ItemMisc = 99;

    public const int MissionStory = 0;
    public const int MissionDaily = 1;
    public const int MissionAchievement = 2;
    /// <summary>
    /// These codes are text with gaps between them. Compare them whole, as an ordinal sort would
    /// put "100" and "11" before "2".
    /// </summary>
    public const string MissionTypeMonsterDefeat = "1";
    public const string MissionTypeItemCollect = "2";
    public const string MissionTypeLevel = "3";
    public const string MissionTypeGold = "4";
    public const string MissionTypeMonsterHatch = "5";
    public const string MissionTypeItemUse = "6";
    public const string MissionTypeRune = "7";
    public const string MissionTypeMonsterEnhance = "11";
    public const string MissionTypeMonsterCollect = "100";

    /// <summary>
    /// Positions from 0 to 5, so a list indexed by them needs six entries in this order.
    /// </summary>
    public const int MonsterStatisticsTextIndexHealth = 0;
    public const int MonsterStatisticsTextIndexAttackPower = 1;
    public const int MonsterStatisticsTextIndexDefense = 2;
    public const int MonsterStatisticsTextIndexMagicPower = 3;
    public const int MonsterStatisticsTextIndexMagicDefense = 4;
    public const int MonsterStatisticsTextIndexSpeed = 5;

    public const int PlayerEXPModifier = 800;
    /// <summary>
    /// Typed as long, these three make a product with an int a long too, so a large count of days
    /// does not overflow.
    /// </summary>
    public const long DateTimeSecondsPerMinute = 60;
    public const long DateTimeSecondsPerHour = 3600;
    public const long DateTimeSecondsPerDay = 86400;
    public const int RuneSlotCount = 5;
    public const int HatcheryIncubatorUnlockCost = 300;

    public const string LoginBonusType30Days = "30";
    public const string LoginBonusType5Days = "5";

    public const string ShopItemTypeSpecial = "special";
    public const string ShopItemTypeInstaEggs = "insta-eggs";
    public const string ShopItemTypeGems = "gems";
    public const string ShopItemTypeBattle = "battle";
    public const string ShopItemTypeSupplement = "supplement";
    public const string ShopItemTypeTome = "tome";
    /// <summary>
    /// Numbers for the six text types above, in the same order: "special" is 0 and "tome" is 5.
    /// Keep the two groups in step.
    /// </summary>
    public const int ShopItemSpecial = 0;
    public const int ShopItemInstaEggs = 1;
    public const int ShopItemGems = 2;
    public const int ShopItemBattle = 3;
    public const int ShopItemSupplement = 4;
    public const int ShopItemTome = 5;

    public const string ProgressTemplateNormal = "{0}/{1}";
    /// <summary>
    /// Arguments 5, 20 and 3 read 5/20 (+3), with the 5 and the +3 in yellow.
    /// </summary>
    public const string ProgressTemplateEnhance = "<color=#ffe600ff>{0}</color>/{1} (<color=#ffe600ff>+{2}</color>)";
    public const string ProgressTemplateEnhanceLevel = "<color=#00FF00FF>{0}</color>/{1} (<color=#00FF00FF>+{2}</color>)";
    public const string RuneEffectTemplateNormal = "{0}{1}";
    public const string RuneEffectTemplateIncrease = "+ {0}{1}";
    /// <summary>
    /// The minus sign is in the format, so the amount must come in positive: 5 and % give "- 5%",
    /// while -5 would give "- -5%".
    /// </summary>
    public const string RuneEffectTemplateDecrease = "- {0}{1}";
    public const string RuneEffectTemplateAdditiveIncrease = "{0}{1}(+{2})";
    public const string RuneEffectTemplateAdditiveDecrease = "{0}{1}(-{2})";
    public const string RuneEffectTemplateIncreaseField = "{0}(+{1})";
    public const string RuneSetBonusTitleTemplate = "{0} x {1}";
    /// <summary>
    /// These repeat rune effect formats as constants of their own, so a change to one group leaves
    /// the other as it was.
    /// </summary>
    public const string RuneSetBonusTemplateNormal = "{0}{1}";
    public const string RuneSetBonusTemplateIncrease = "+ {0}{1}";
    public const string RuneSetBonusTemplateDecrease = "- {0}{1}";
    public const string RuneSetBonusTemplateAdditiveIncrease = "{0}{1}(+{2})";
    public const string RuneSetBonusTemplateAdditiveDecrease = "{0}{1}(-{2})";
}
