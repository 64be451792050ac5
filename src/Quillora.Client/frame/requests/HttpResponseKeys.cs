/*
 * Names the members that the client looks up in the server's JSON replies. Requests reads Success
 * and Error to sort a reply into success, refusal or failure; the others name the data inside.
 * Several constants share one text, so what a name means depends on the object it is read from.
 */
namespace Quillora.Client.Frame;

/// <summary>The member names of game-server replies.</summary>
public static class HttpResponseKeys
{
    public const string AssetBundleVersions = "assetBundleVersions";
    public const string AssetBundleVersion = "version";
    public const string AssetBundleName = "name";
    /// <summary>
    /// Only the number 1 counts as success. With "success": 0 and "error": 101 the reply is a
    /// refusal with code 101; without this member it is neither a success nor a refusal, and
    /// ConcludeQuietly passes over it without a message.
    /// </summary>
    public const string Success = "success";
    public const string Error = "error";
    public const string User = "user";
    public const string ExpiryDate = "expiryDate";
    /// <summary>
    /// RequestHelper.SetupLoginInfo also sends the guest's id under this name, so a change here
    /// alters the login request as well.
    /// </summary>
    public const string GuestId = "guestId";
    public const string Session = "session";
    /// <summary>
    /// The same "id" serves HatcheryId, ItemId and MonsterInstanceId; pick the constant by the
    /// object being read.
    /// </summary>
    public const string SessionId = "id";
    public const string Nickname = "nickname";
    public const string Player = "player";
    public const string PlayerItemData = "playerItemData";
    public const string PlayerMapData = "playerMap";
    public const string CompletedDate = "completedDate";
    public const string Status = "status";
    public const string Assignment = "assignment";
    public const string AssignmentCost = "cost";
    public const string AssignmentMonster1 = "monster1";
    public const string AssignmentMonster2 = "monster2";
    public const string AssignmentMonster3 = "monster3";
    public const string HatcheryId = "id";
    public const string HatcheryMonsterId = "monsterId";
    public const string HatcherySlotNumber = "slotNumber";
    public const string HatcheryHatchTime = "hatchTime";
    public const string HatcheryStatus = "status";
    public const string HatcheryEgg = "egg";
    public const string HatcheryEnhancements = "enhancements";
    public const string ItemId = "id";
    public const string ItemType = "type";
    public const string ItemName = "name";
    public const string ItemDescription = "description";
    public const string ItemSellingPrice = "sellingPrice";
    public const string ItemProperties = "properties";
    public const string ItemPropertiesRarity = "rarity";
    public const string ItemPropertiesElement = "element";
    public const string ItemQuantity = "quantity";
    public const string RewardItems = "item";
    public const string RewardMonsterId = "monsterId";
    public const string Rewards = "rewards";
    public const string MonsterInstanceId = "id";
    public const string Coins = "coins";
    public const string Gems = "gems";
    public const string Team = "team";
    public const string BattleEnemies = "enemies";
    public const string BattleRewards = "rewards";
    public const string BattleGold = "gold";
    /// <summary>
    /// Singular here, while Gems is "gems"; reading one in place of the other finds no such member.
    /// </summary>
    public const string BattleGems = "gem";
    public const string BattleId = "battleId";
    public const string BattlePlayerExp = "playerExp";
    public const string BattleMonsterExp = "playerMonsterExp";
}
