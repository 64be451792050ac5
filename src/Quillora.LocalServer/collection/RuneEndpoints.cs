/*
 * Puts owned runes into a monster's slots, one by one or several in a request. Both requests go
 * through Socket, which checks the slot name and the rune, deletes the rune that was in the slot
 * and advances the goals.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Sockets runes. A rune that is replaced is lost.</summary>
internal static class RuneEndpoints
{
    public static JsonObject SocketOne(Player player, Form form)
    {
        Socket(player, player.Monster(form.Number("monster_instance_id")), form.Text("rune_slot"), form.Number("rune_instance_id"));
        return Reply.Success();
    }

    public static JsonObject SocketMany(Player player, Form form)
    {
        var monster = player.Monster(form.Number("monster_instance_id"));
        var runeIds = form.Json<Dictionary<string, int>>("runes");
        Refusal.Unless(runeIds.Count > 0, ErrorCode.InventoryBadRequest);
        // Runes are socketed in turn, so the check for a rune in use sees those placed earlier in
        // the same request.
        foreach (var (slotName, runeId) in runeIds)
        {
            Socket(player, monster, slotName, runeId);
        }

        return Reply.Success();
    }

    private static void Socket(Player player, OwnedMonster monster, string slotName, int runeId)
    {
        // The digit counts from 1 and the index from 0: "rune3" or "Rune3" gives 2, while "rune6"
        // is refused.
        var slot = slotName switch
        {
            ['r' or 'R', 'u', 'n', 'e', >= '1' and <= '5' and var digit] => digit - '1',
            _ => throw new Refusal(ErrorCode.NoSuchRuneSlot),
        };
        var rune = player.Record.Runes.Find(rune => rune.Id == runeId) ?? throw new Refusal(ErrorCode.NoSuchRune);
        Refusal.Unless(!player.IsSocketed(rune), ErrorCode.RuneInUse);
        player.Record.Runes.RemoveAll(replaced => replaced.Id == monster.Runes[slot]);
        monster.Runes[slot] = rune.Id;
        player.AdvanceGoals(GoalKind.SocketRunes, rune.KindId);
    }
}
