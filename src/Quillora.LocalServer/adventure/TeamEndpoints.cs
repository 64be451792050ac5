/*
 * Lists as many teams as the configuration allows, showing a team never saved as empty, and
 * replaces one team at a time through SetTeam, which holds the rules.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Lists and replaces the teams.</summary>
internal static class TeamEndpoints
{
    public static JsonObject Data(Player player) => Reply.Success(new
    {
        team = Enumerable.Range(0, player.Config.Teams).Select(index => View(index, player.Record.Teams.GetValueOrDefault(index, []))),
    });

    public static JsonObject Update(Player player, Form form)
    {
        var slotFields = Enumerable.Range(1, Teams.Slots).Select(slot => $"monster_id{slot}");
        // A missing field becomes 0, an empty slot, so the array always has one entry per slot and
        // keeps the slot order.
        player.SetTeam(form.Number("team_id"), [.. slotFields.Select(field => form.Has(field) ? form.Number(field) : 0)]);
        return Reply.Success();
    }

    private static object View(int index, int[] monsterIds) => new
    {
        teamId = Reply.Text(index),
        monsterId1 = Reply.Slot(monsterIds, 0),
        monsterId2 = Reply.Slot(monsterIds, 1),
        monsterId3 = Reply.Slot(monsterIds, 2),
        monsterId4 = Reply.Slot(monsterIds, 3),
    };
}
