using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Builds the JSON object of a reply.</summary>
internal static class Reply
{
    /// <summary>A success never carries "error", not even 0: several screens take its presence for a failure.</summary>
    public static JsonObject Success(object? members = null, int success = 1)
    {
        var reply = JsonSerializer.SerializeToNode(members, JsonFormat.Options)?.AsObject() ?? [];
        reply.Insert(0, "success", success);
        return reply;
    }

    public static JsonObject Failure(Refusal refusal)
    {
        var reply = new JsonObject { ["success"] = 0, ["error"] = (int)refusal.Code };
        if (refusal.Tag is { } tag)
        {
            reply["tag"] = tag;
        }

        return reply;
    }

    /// <summary>Instance ids and most dates travel as decimal text.</summary>
    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The id in a slot as text, "0" for an empty slot.</summary>
    public static string Slot(IEnumerable<int> ids, int index) => Text(ids.ElementAtOrDefault(index));
}
