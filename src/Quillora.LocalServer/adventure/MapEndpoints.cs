/*
 * Reports each area's first uncleared level and whether the area is locked, both worked out from
 * the cleared counts at every call.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The world map's progress.</summary>
internal static class MapEndpoints
{
    public static JsonObject Data(Player player) => Reply.Success(new
    {
        playerMap = player.Content.Maps.Select(area =>
        {
            var (difficulty, level) = player.Frontier(area);
            return new { area.Id, difficulty, level, locked = player.IsOpen(area) ? 0 : 1 };
        }),
    });
}
