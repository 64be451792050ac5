/*
 * Lists a player's monsters, runes, item stacks and active buffs by passing each through
 * PlayerViews into a success reply, without changing the record.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The lists of what a player owns.</summary>
internal static class PlayerDataEndpoints
{
    public static JsonObject Monsters(Player player) =>
        Reply.Success(new { playerMonsterData = player.Record.Monsters.Select(monster => PlayerViews.Monster(player, monster)) });

    public static JsonObject Runes(Player player) =>
        Reply.Success(new { playerRuneData = player.Record.Runes.Select(rune => PlayerViews.Rune(player, rune)) });

    /// <summary>
    /// A stored stack is just an id and a quantity; the catalogue supplies the rest.
    /// </summary>
    public static JsonObject Items(Player player) => Reply.Success(new
    {
        playerItemData = player.Record.Items.Select(stack => PlayerViews.Stack(player.Content.Items[stack.Key], stack.Value)),
    });

    public static JsonObject Buffs(Player player) => Reply.Success(new { buffs = PlayerViews.Buffs(player) });
}
