/*
 * Builds the objects sent to the client by joining stored fields with values worked out for the
 * request. Levels and resonance come from experience, the away and socketed flags from searches of
 * the player's assignments and monsters, and item and rune traits from the game content. Account
 * nests the skill tree and the active buffs.
 */
using System.Text.Json;

namespace Quillora.LocalServer;

/// <summary>A player's records in the shapes that the client reads.</summary>
internal static class PlayerViews
{
    /// <summary>
    /// Energy is the stored amount, not the regenerated Player.Energy, so it holds only as of the
    /// EnergyUpdatedTime sent with it.
    /// </summary>
    public static object Account(Player player) => new
    {
        player.Record.Nickname,
        player.Record.Coins,
        player.Record.Gems,
        friendshipCoins = 0,
        player.Level,
        player.Record.Exp,
        player.Record.Energy,
        player.Record.EnergyUpdatedTime,
        skillTree = SkillTree(player.Record),
        playerBuffs = Buffs(player),
    };

    public static IEnumerable<object> Buffs(Player player) => player.ActiveBuffs.Select(buff => Buff(player, buff));

    public static object Buff(Player player, Buff buff) =>
        new { buff.Id, expiryDate = buff.ExpiryTime, player.Content.Items[buff.ItemId].Properties };

    /// <summary>The whole item record: the client does not look an owned stack up in its catalogue.</summary>
    public static object Stack(Item item, int quantity) =>
        new { item.Id, item.Type, item.Name, item.Description, item.SellingPrice, quantity, item.Properties };

    public static object Monster(Player player, OwnedMonster monster) => new
    {
        id = Reply.Text(monster.Id),
        monsterId = monster.SpeciesId,
        level = player.LevelOf(monster),
        monster.LevelExp,
        resonance = player.ResonanceOf(monster),
        monster.ResonanceExp,
        rune1 = Reply.Slot(monster.Runes, 0),
        rune2 = Reply.Slot(monster.Runes, 1),
        rune3 = Reply.Slot(monster.Runes, 2),
        rune4 = Reply.Slot(monster.Runes, 3),
        rune5 = Reply.Slot(monster.Runes, 4),
        locked = monster.Locked ? "1" : "0",
        status = player.IsAway(monster) ? 1 : 0,
    };

    /// <summary>
    /// The socketed flag is not stored on the rune: IsSocketed searches the slots of the player's
    /// monsters for its id.
    /// </summary>
    public static object Rune(Player player, OwnedRune rune) => new
    {
        id = Reply.Text(rune.Id),
        runeId = rune.KindId,
        player.Content.RuneKinds[rune.KindId].Rarity,
        player.Content.RuneKinds[rune.KindId].Modifier,
        rune.Level,
        rune.Value,
        socketed = player.IsSocketed(rune) ? 1 : 0,
    };

    private static Dictionary<string, int> SkillTree(PlayerRecord record)
    {
        // Starts from the known skill keys, not the learned ones, so a skill not yet learned is
        // sent as level 0.
        var tree = SkillTreeRules.SkillKeys.ToDictionary(CamelCase, record.Skills.GetValueOrDefault);
        tree[CamelCase(SkillTreeRules.PointsKey)] = record.SkillPoints;
        return tree;
    }

    /// <summary>
    /// Joins the capitalised words, then lowers the start: "max_energy" becomes "MaxEnergy", then
    /// "maxEnergy". An empty word, as from a double underscore, would throw at word[0].
    /// </summary>
    private static string CamelCase(string snakeCase) => JsonNamingPolicy.CamelCase.ConvertName(
        string.Concat(snakeCase.Split('_').Select(word => char.ToUpperInvariant(word[0]) + word[1..])));
}
