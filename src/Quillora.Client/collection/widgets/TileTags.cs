namespace Quillora.Client.Collection;

/// <summary>The keys and values of the tags by which the stables' lists tell their tiles' handlers what each tile holds.</summary>
public static class TileTags
{
    public const string Owner = GameController.KeyMonsterSlotOwner;
    public const string InventoryList = GameController.ValueMonsterSlotOwnerInventoryList;
    public const string EnhanceList = GameController.ValueMonsterSlotOwnerEnhanceList;
    public const string MonsterId = GameController.KeyMonsterInstanceID;
    public const string SourceIndex = GameController.KeyMonsterSlotIndexSource;
    public const string TargetIndex = GameController.KeyMonsterSlotIndexTarget;
    public const string Status = GameController.KeyStatus;
    public const string Locked = GameController.KeyLocked;
    public const string RuneId = GameController.KeyRuneInstanceID;
    public const string RuneIndex = GameController.KeyRuneSlotIndexSource;
    public const string Yes = "1";
    public const string No = "0";

    /// <summary>The value of a tag, or null.</summary>
    public static string? Tag(this CustomDataContainer tile, string key) => tile.customDataStringCollection?.GetValueOrDefault(key);

    /// <summary>Replaces all of a tile's tags.</summary>
    public static void Retag(this CustomDataContainer tile, params (string Key, string Value)[] tags)
    {
        tile.customDataObjectCollection = null;
        tile.customDataStringCollection = tags.ToDictionary();
    }

    public static bool IsLockedOrAway(this CustomDataContainer tile) => tile.Tag(Locked) == Yes || tile.Tag(Status) == Yes;
}
