/*
 * Holds the server paths as compile-time constants, each starting with a slash and carrying no
 * host or query. The request methods of this class pass four of them to
 * gameManager.PostWithDelegate together with a dictionary of fields, so what varies from call to
 * call travels in the fields and not in the path. The constant names do not always mirror the
 * paths, so go by the value when matching one to a server route.
 */
namespace Quillora.Client.Frame;

// The game server's endpoint paths.
public sealed partial class GameController
{
    public const string ApiUriPatch = "/patch";
    public const string ApiUriCheckVersion = "/check_version";
    public const string ApiUriGameConfig = "/game_configs";
    public const string ApiUriPlayerDataMonsters = "/player/data/monsters";
    public const string ApiUriPlayerDataRunes = "/player/data/runes";
    public const string ApiUriPlayerDataItems = "/player/data/items";
    public const string ApiUriPlayerDataBuffs = "/player/data/buffs";
    public const string ApiUriLoginGuest = "/login/guest";
    public const string ApiUriRegisterGuest = "/register/guest";
    /// <summary>
    /// The firebase pair puts the provider before the action, while the guest pair above does the
    /// reverse, so the four paths cannot be built from one pattern.
    /// </summary>
    public const string ApiUriRegisterFirebase = "/firebase/register";
    public const string ApiUriLoginFirebase = "/firebase/login";
    public const string ApiUriNickname = "/nickname";
    public const string ApiUriBattleStart = "/battle/start";
    public const string ApiUriBattleEnd = "/battle/end";
    /// <summary>
    /// The path says revive where the constant speaks of using an item; /item/use is a separate
    /// path, held by ApiUrItemUse.
    /// </summary>
    public const string ApiUriBattleUseItem = "/battle/revive";
    public const string ApiUriCityLoginbonus = "/city/login_bonus";
    public const string ApiUriNews = "/news";
    public const string ApiUriMail = "/mail/data";
    public const string ApiUriReadMail = "/mail/read";
    public const string ApiUriMapData = "/map/data";
    public const string ApiUriShopData = "/shop/data";
    public const string ApiUriShopPurchase = "/shop/purchase";
    public const string ApiUriShopPurchaseEnergy = "/shop/buy/energy";
    public const string ApiUriInventoryRune = "/inventory/rune";
    public const string ApiUriInventoryData = "/inventory/data";
    /// <summary>
    /// One letter longer than the path of ApiUriInventoryRune.
    /// InventoryInsertMultipleRunesWithDelegate posts to this plural form.
    /// </summary>
    public const string ApiUriInventoryInsertrunes = "/inventory/runes";
    /// <summary>
    /// Locking and unlocking are two paths and not one path with a flag; ApiUriMonsterUnlock is the
    /// counterpart.
    /// </summary>
    public const string ApiUriMonsterLock = "/inventory/lock";
    public const string ApiUriInventoryEnhance = "/inventory/enhance";
    public const string ApiUriMonsterUnlock = "/inventory/unlock";
    public const string ApiUriAcademyClaimmission = "/academy/claim_mission";
    public const string ApiUriAcademyStartassignment = "/academy/start_assignment";
    public const string ApiUriAcademyCompleteassignment = "/academy/complete_assignment";
    public const string ApiUriAcademyData = "/academy/data";
    public const string ApiUriHatcheryData = "/hatchery/data";
    public const string ApiUriHatcheryStart = "/hatchery/start";
    public const string ApiUriHatcheryDestroy = "/hatchery/destroy";
    public const string ApiUriHatcheryComplete = "/hatchery/complete";
    public const string ApiUriHatcheryUnlock = "/hatchery/unlock";
    public const string ApiUriHatcheryAccelerate = "/hatchery/accelerate";
    public const string ApiUriHatcherySell = "/hatchery/sell";
    public const string ApiUriSkilltreeUpdate = "/skilltree/update";
    public const string ApiUriSkilltreeReset = "/skilltree/reset";
    public const string ApiUriTutorialUpdate = "/tutorial/update";
    public const string ApiUriTutorialData = "/tutorial/data";
    public const string ApiUriTutorialComplete = "/tutorial/complete";
    public const string ApiUriTeamUpdate = "/team/update";
    public const string ApiUriTeamData = "/team/data";
    /// <summary>
    /// A search for the prefix ApiUri does not find this constant, whose name starts with ApiUr.
    /// </summary>
    public const string ApiUrItemUse = "/item/use";
}
