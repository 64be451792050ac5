/*
 * Covers a new player's first battle and the visit to the academy that follows it. Both methods
 * set out from the city and return to it, so that the next stop can begin there. The battle comes
 * first, because the academy then has a reward to hand over.
 */
namespace Quillora.Tour;

// The first level, and the academy's reward for it.
internal sealed partial class Journey
{
    private static void WinFirstLevel(GameHarness game)
    {
        game.Enter(SceneList.MAP);
        game.Picture("first-visit");
        game.Peek("thorem_city", "city", "CityWindow/Close");
        game.Tap("greenwood");
        game.Picture("first-area", settleSeconds: 1);
        // The third argument names the control that ends the look; Normal here switches the
        // difficulty back before the level is chosen.
        game.Peek("Mythic", "mythic", "Normal");
        game.ChooseLevel(0);
        game.Picture("first-level");

        game.Follow("Teams", SceneList.TEAMSELECTION);
        game.Picture("first-visit");
        game.Follow("Choose", SceneList.PREBATTLE);

        game.Follow("Start", SceneList.BATTLE);
        game.Picture("first-level", settleSeconds: 2);
        game.WinBattle();
        game.Picture("victory");

        game.WaitForScene(SceneList.POSTBATTLE);
        game.Picture("first-level", settleSeconds: 4);
        // The results take two taps: the first moves on within the scene, and the second leads to
        // the map, where the area's panel is open again and must be closed.
        game.Tap("Continue");
        game.Follow("Continue", SceneList.MAP);
        game.Tap("AreaPanel/Close");
        game.ReturnToCity();
    }

    private static void VisitAcademy(GameHarness game)
    {
        game.Enter(SceneList.ACADEMY);
        game.Picture();
        // Go opens the story mission's rewards, and OK closes them before the other tabs are
        // tapped.
        game.Peek("StoryTab/Go", "rewards", "RewardsPopup/OK");
        game.Tap("Tabs/Missions");
        game.Picture("missions");
        game.Tap("Tabs/Achievements");
        game.Picture("achievements");
        game.TapAndListen("Tabs/Assignments");
        game.Peek("AssignmentsTab/Go", "briefing", "AssignmentPanel/Close");
        game.ReturnToCity();
    }
}
