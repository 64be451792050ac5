/*
 * Answers with a player's tutorial values, overwrites those that a form sends, and leaves ending
 * the guided run to TutorialProgress.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Reads and stores the tutorial record, and ends the guided run.</summary>
internal static class TutorialEndpoints
{
    /// <summary>
    /// A field that was never stored is sent as 0.
    /// </summary>
    public static JsonObject Data(Player player) => Reply.Success(new
    {
        tutorial = TutorialProgress.Fields.ToDictionary(field => field, player.Record.Tutorial.GetValueOrDefault),
    });

    public static JsonObject Update(Player player, Form form)
    {
        foreach (var (field, value) in form.Json<Dictionary<string, int>>("tutorial"))
        {
            Refusal.Unless(TutorialProgress.Fields.Contains(field) && value >= 0, ErrorCode.BadRequest);
            player.Record.Tutorial[field] = value;
        }

        return Reply.Success();
    }

    public static JsonObject Complete(Player player, Form form)
    {
        // Once HasStarters is set, this only sets the hatchery and city bits again and gives
        // nothing.
        player.CompleteTutorial(form.Text("item_id"));
        return Reply.Success();
    }
}
