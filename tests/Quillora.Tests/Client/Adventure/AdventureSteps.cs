using Quillora.Client.Adventure;
using Quillora.Client.Collection;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.Client.Adventure;

/// <summary>The moves that the adventure's tests share.</summary>
internal static class AdventureSteps
{
    public const string Greenwood = "greenwood";

    /// <summary>Before a level of Greenwood, which is the player's newest unless the arrangement says otherwise.</summary>
    public static GameHarness BeforeBattle(int level = 1, Action<Player>? arrange = null)
    {
        var game = GameHarness.InCity(player =>
        {
            player.SetFrontier(Greenwood, 0, level);
            arrange?.Invoke(player);
        });
        Services.Hub.battleData.StoreMapDetails(Greenwood, level, 0);
        game.Open(SceneList.PREBATTLE);
        return game;
    }

    /// <summary>A press and release at a point of the world in the next frame, without waiting as the harness's taps do.</summary>
    public static void TapAtOnce(this GameHarness game, Vector2 point)
    {
        game.Game.Pointer.Press(Screen.WorldToScreen(point));
        game.Game.Pointer.Release(Screen.WorldToScreen(point));
        game.Step();
    }

    public static void OpenArea(this GameHarness game, string mapId)
    {
        game.Tap(mapId);
        game.AwaitArea();
    }

    public static void AwaitArea(this GameHarness game)
    {
        game.WaitFor("AreaPanel");
        game.Wait(0.3);
    }

    public static void EnterLevel(this GameHarness game, int level)
    {
        game.Tap(game.All<MapAreaLevelListItem>()[level].battleButtonHandler);
        game.WaitForScene(SceneList.PREBATTLE);
    }

    /// <summary>One sign for each level of the open area: 'o' open, 'N' open and marked as new, '-' locked.</summary>
    public static string Levels(this GameHarness game) => string.Concat(game.All<MapAreaLevelListItem>().Select(row =>
        (row.battleButtonHandler.button.Interactable, row.lockIcon.IsShown, row.newLevelText.Node.IsShown) switch
        {
            (true, false, false) => 'o',
            (true, false, true) => 'N',
            (false, true, false) => '-',
            _ => '?',
        }));

    /// <summary>The tile of an owned monster in the screen's list.</summary>
    public static MonsterIcon Tile(this GameHarness game, int id) =>
        game.Find("Monsters/List").AllInChildren<MonsterIcon>(includeHidden: true)
            .Single(tile => tile.playerMonsterReference?.InstanceId == $"{id}");

    public static int[] MonsterIds(this GameHarness game) => [.. game.Stored.Record.Monsters.Select(monster => monster.Id)];

    /// <summary>Waits for the error of a failed load, and follows its OK to a scene.</summary>
    public static void ExpectWayBackTo(this GameHarness game, string scene, string messageId = "error_general_game_service")
    {
        game.WaitUntil(() => game.Prompt is not null && !game.IsLoading);
        game.AssertPrompt(messageId);
        game.Network.Restore();
        game.Tap("Prompt/OK");
        game.WaitForScene(scene);
    }
}
