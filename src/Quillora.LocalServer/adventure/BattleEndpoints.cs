using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quillora.LocalServer;

/// <summary>The three requests of a battle: its start, each potion, and its result.</summary>
internal static class BattleEndpoints
{
    private const string TeamField = "monster_instance_id";
    private const int Win = 4;
    private const int Loss = 5;

    /// <summary>The id that the guided battle reports, which the server never opened.</summary>
    private const int GuidedBattleId = 0;

    public static JsonObject Start(Player player, Form form)
    {
        var battle = player.StartBattle(form.Text("map_id"), form.Number("difficulty"), form.Number("level_id"), ReadTeam(form));
        return Reply.Success(new
        {
            battleId = battle.Id,
            battle.Enemies,
            rewards = new
            {
                gem = battle.Gems,
                battle.Gold,
                battle.PlayerExp,
                playerMonsterExp = battle.MonsterExp,
                item = battle.Loot,
            },
        });
    }

    /// <summary>The client does not wait for this reply, so a last potion may be reported after the result.</summary>
    public static JsonObject UsePotion(Player player, Form form)
    {
        var itemId = form.Text("item_id");
        FindBattle(player, form.Number("battle_id"));
        Refusal.Unless(player.Content.Items.GetValueOrDefault(itemId)?.Type == ItemType.Potion, ErrorCode.BadRequest);
        player.Take(itemId, 1, ErrorCode.BadRequest);
        player.AdvanceGoals(GoalKind.UseItems, itemId);
        return Reply.Success();
    }

    public static JsonObject End(Player player, Form form)
    {
        var id = form.Number("battle_id");
        var result = form.Number("result");
        Refusal.Unless(result is Win or Loss, ErrorCode.BadRequest);
        if ((id, result) != (GuidedBattleId, Loss))
        {
            player.EndBattle(FindBattle(player, id), result == Win);
        }

        return Reply.Success();
    }

    /// <summary>A start from the mission popup has no team field at all.</summary>
    private static int[] ReadTeam(Form form)
    {
        if (!form.Has(TeamField))
        {
            return [];
        }

        var members = form.Json<Member?[]>(TeamField);
        Refusal.Unless(members.Length > 0, ErrorCode.TeamInvalid);
        return [.. members.Select(member => member?.Id ?? 0)];
    }

    private static Battle FindBattle(Player player, int id) =>
        player.Record.LastBattle is { } battle && battle.Id == id ? battle : throw new Refusal(ErrorCode.BadRequest);

    private sealed record Member([property: JsonPropertyName(TeamField)] int Id);
}
