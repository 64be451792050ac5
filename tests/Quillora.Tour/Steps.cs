using Quillora.Client.Adventure;

namespace Quillora.Tour;

/// <summary>The moves that several chapters make.</summary>
internal static class Steps
{
    public const double LongPress = 1.2;

    private const double LongestBattleSeconds = 240;

    /// <summary>Saves the screen under its scene's name, or as "Scene-what" for a tab, a popup or a moment.</summary>
    public static void Picture(this GameHarness game, string? what = null, double settleSeconds = 0.6)
    {
        game.Wait(settleSeconds);
        game.Screenshot(what is null ? game.Scene : $"{game.Scene}-{what}", settleSeconds: 0);
    }

    /// <summary>Taps a control, and reads through the advice that its first use brings up.</summary>
    public static void TapAndListen(this GameHarness game, string control)
    {
        game.Tap(control);
        game.SkipDialogues();
    }

    /// <summary>Opens a popup, pictures it and closes it.</summary>
    public static void Peek(this GameHarness game, string opener, string what, string closer)
    {
        game.TapAndListen(opener);
        game.WaitFor(closer);
        game.Picture(what);
        game.Tap(closer);
    }

    /// <summary>Taps a control that leads to another scene, and reads through whatever is said on the way.</summary>
    public static void Follow(this GameHarness game, string control, string scene)
    {
        game.Tap(control);
        game.ArriveIn(scene);
    }

    /// <summary>Goes from the city into one of its buildings.</summary>
    public static void Enter(this GameHarness game, string scene) => game.Follow($"{SceneList.CITY}/{scene}", scene);

    public static void ReturnToCity(this GameHarness game) => game.Follow("Back", SceneList.CITY);

    /// <summary>Goes from the open area panel to the screen before one of its levels.</summary>
    public static void ChooseLevel(this GameHarness game, Index level)
    {
        game.WaitFor("AreaPanel");
        game.WaitUntilLoaded();
        game.Tap(game.All<MapAreaLevelListItem>()[level].battleButtonHandler);
        game.ArriveIn(SceneList.PREBATTLE);
    }

    /// <summary>Lets the team fight by itself until it has won.</summary>
    public static void WinBattle(this GameHarness game)
    {
        game.Tap("Auto");
        game.Tap("Speed");
        game.WaitUntil(() => game.IsShown("Victory"), LongestBattleSeconds);
    }

    private static void ArriveIn(this GameHarness game, string scene)
    {
        game.FollowCues(until: () => game.Scene == scene);
        game.WaitUntilLoaded();
        game.SkipDialogues();
    }
}
