using Quillora.LocalServer;

namespace Quillora.Harness;

/// <summary>Short cuts through a player's progress that no request of the game can take.</summary>
public static class PlayerSetup
{
    private const int EveryDialogue = 0xFFFF;

    /// <summary>Ends the guided run and marks the tutorial of every other screen as seen.</summary>
    public static void CompleteAllTutorials(this Player player)
    {
        player.CompleteTutorial();
        foreach (var field in TutorialProgress.Fields)
        {
            player.Record.Tutorial[field] = EveryDialogue;
        }
    }

    /// <summary>Makes a level the first one not yet cleared in its area, and opens that area.</summary>
    public static void SetFrontier(this Player player, string mapId, int difficulty, int level)
    {
        var maps = player.Content.Maps;
        foreach (var earlier in maps.TakeWhile(area => area.Id != mapId))
        {
            player.Record.LevelsCleared[earlier.Id] = Math.Max(player.LevelsCleared(earlier.Id), earlier.Levels.Length);
        }

        player.Record.LevelsCleared[mapId] = maps.First(area => area.Id == mapId).PositionOf(difficulty, level);
    }
}
