namespace Quillora.LocalServer;

/// <summary>How far a player has come in each area. An area opens when the one before is cleared on normal.</summary>
public static class MapProgress
{
    /// <summary>The number of levels cleared in an area, counted on through the difficulties.</summary>
    public static int LevelsCleared(this Player player, string mapId) => player.Record.LevelsCleared.GetValueOrDefault(mapId);

    /// <summary>The first level not yet cleared. After the last mythic level it lies one past that level.</summary>
    public static (int Difficulty, int Level) Frontier(this Player player, MapArea area)
    {
        var cleared = player.LevelsCleared(area.Id);
        var difficulty = Math.Min(cleared / Math.Max(1, area.Levels.Length), MapArea.Difficulties - 1);
        return (difficulty, cleared - area.PositionOf(difficulty, 0));
    }

    public static bool IsOpen(this Player player, MapArea area) =>
        area.Levels is [] || player.AreasBefore(area).All(earlier => player.LevelsCleared(earlier.Id) >= earlier.Levels.Length);

    /// <summary>How many levels of the area come before this one.</summary>
    public static int PositionOf(this MapArea area, int difficulty, int level) => difficulty * area.Levels.Length + level;

    private static IEnumerable<MapArea> AreasBefore(this Player player, MapArea area) =>
        player.Content.Maps.TakeWhile(earlier => earlier.Id != area.Id);
}
