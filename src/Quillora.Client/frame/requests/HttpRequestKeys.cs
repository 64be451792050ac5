/*
 * Holds the texts that requests share with the game server, so a changed value breaks the exchange
 * unless the server changes too. Field names, header names and fixed values stand side by side;
 * RequestHelper.SetupHeader uses some as headers.
 */
namespace Quillora.Client.Frame;

/// <summary>The field names, header names and fixed values of game-server requests.</summary>
public static class HttpRequestKeys
{
    /// <summary>
    /// SetupHeader sends this header only when a session id of at least one character is stored.
    /// </summary>
    public const string XQlrToken = "X-Qlr-Token";
    public const string Session = "session";
    public const string Platform = "platform";
    public const string Android = "android";
    public const string Apple = "apple";
    public const string General = "general";
    public const string Premium = "premium";
    public const string ItemId = "id";
    public const string ItemElement = "element";
    public const string ItemRarity = "rarity";
    public const string ItemProperties = "properties";
    public const string HatcheryEgg = "egg";
    public const string HatcheryInstanceId = "instance_id";
    public const string HatcheryEnhancements = "enhancements";
    public const string FirebaseToken = "firebase_token";
    public const string InventoryMonsterInstanceId = "monster_instance_id";
    public const string BattleMapId = "map_id";
    public const string BattleMapLevelId = "level_id";
    public const string BattleMapDifficulty = "difficulty";
    /// <summary>
    /// Same text as InventoryMonsterInstanceId: a Form would keep both as two fields, but a
    /// dictionary has room for one.
    /// </summary>
    public const string BattleMonstersId = "monster_instance_id";
    public const string BattleWin = "win";
    public const string BattleResult = "result";
    public const string BattleLose = "lose";
    /// <summary>
    /// Replies spell it "battleId", so the two constants cannot be swapped.
    /// </summary>
    public const string BattleId = "battle_id";
    public const string BattleLog = "battle_log";
    public const string BattleItem = "item_id";
}
