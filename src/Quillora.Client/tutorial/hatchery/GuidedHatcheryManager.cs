/*
 * Runs the hatchery scene from its opening to the departure for the city. OnOpen starts either the
 * post-battle dialogue or PrepareHatchery directly; the latter loads the egg sprites, draws the
 * rows and begins the first placing step after its own dialogue. Placing leads to hatching, and
 * hatching ends in CompleteTutorial, which reports to the server. The answer brings GoToCity,
 * which stores the progress and changes the scene.
 */
using Quillora.Client.Hatchery;
using Quillora.Rules;

namespace Quillora.Client.Tutorial;

/// <summary>The guided hatchery: three eggs are placed and hatched on the device alone, and only the end is reported.</summary>
public sealed partial class GuidedHatcheryManager : SceneController
{
    public const string hatcheryMusic = HatcheryManager.hatcheryMusic;

    private const float PreparationSeconds = 2;

    /// <summary>The bits of this scene's three dialogues.</summary>
    private const int CompletedProgress = 7;

    /// <summary>The catalogue ids of the eggs on offer.</summary>
    public required IReadOnlyList<string> playerEggDataList;
    public required Canvas postBattleCanvas;
    public required Canvas hatcheryCanvas;
    public required TutorialEggSelectPanel eggSelectPanel;

    /// <summary>
    /// Maps an egg's element to the species that hatches from it; any element outside these four
    /// gives an empty id.
    /// </summary>
    public static string GetClaimableMonsterID(int element) => element switch
    {
        Elements.Water => "monster_023",
        Elements.Fire => "monster_027",
        Elements.Nature => "monster_089",
        Elements.Ether => "monster_032",
        _ => "",
    };

    /// <summary>
    /// Every element not listed falls to the water egg, so the result is always a usable item id.
    /// </summary>
    public static string GetTutorialEgg(int element) => element switch
    {
        Elements.Fire => "item_tutorial_fire_egg",
        Elements.Nature => "item_tutorial_nature_egg",
        Elements.Ether => "item_tutorial_ether_egg",
        _ => "item_tutorial_water_egg",
    };

    /// <summary>Names the egg that was not placed; from that the server knows which monsters hatched.</summary>
    public void CompleteTutorial()
    {
        App.ShowFastLoadScreen();
        Tutorials.isGuidedTutorial = false;
        // Placed eggs are taken off eggList, so the first one left is the one not chosen: with
        // four offered and three placed, a single egg remains.
        var keptEgg = GetTutorialEgg(eggSelectPanel.eggList.FirstOrDefault()?.properties.element ?? GameController.ElementUnknown);
        // The method hands itself over as the last callback, so all of it may run again; the steps
        // above must stay repeatable.
        this.Fetch(
            GameController.ApiUriTutorialComplete, new() { [GameController.KeyItemID] = keptEgg }, _ => GoToCity(), CompleteTutorial);
    }

    protected override void OnOpen()
    {
        rewardMonsterPanelScript.InitDummyRepository();
        // The flag is read before it is cleared, so it skips the post-battle part for one opening.
        StartTask(Tutorials.isAtHatchery ? PrepareHatchery() : ShowPostBattle());
        Tutorials.isAtHatchery = false;
    }

    private IEnumerator<Wait> ShowPostBattle()
    {
        yield return Wait.Frame;
        ShowHatchery(false);
        yield return StartTask(App.PlayHideProgressScreen());
        GuidedScript.PlayOpeningDialogue(SceneList.BATTLE, () => StartTask(PrepareHatchery()), dueIn: SceneList.HATCHERY);
    }

    private IEnumerator<Wait> PrepareHatchery()
    {
        App.ShowFastLoadScreen(GameController.StringResourceLoading, isFullLoadScreen: true);
        yield return Wait.Frame;
        ShowHatchery(true);
        yield return Wait.Seconds(PreparationSeconds);
        Audio.PlayMusic(hatcheryMusic);
        // The sprites must be in place before the rebuild, since DrawRow looks them up while
        // drawing.
        yield return this.AwaitBundle(GameController.AssetBundleNameItem, TakeEggSprites);
        // Returns before the rows are drawn; OnceRowsStand below does the waiting.
        RebuildIncubators(null);
        App.HideProgressScreen();
        GuidedScript.PlayOpeningDialogue(SceneList.HATCHERY, () => StartTask(OnceRowsStand(() => PrepareIncubatorClickable(0))));
    }

    private void ShowHatchery(bool shown)
    {
        hatcheryCanvas.Show(shown);
        postBattleCanvas.Show(!shown);
    }

    private void GoToCity()
    {
        App.HideFastProgScreen();
        // Does nothing without tutorial data. The value 7 is 1 + 2 + 4, so all three bits are set
        // together, then saved before the scene changes.
        Tutorials.tutorialData?.hatchery = CompletedProgress;
        Tutorials.tutorialData?.SaveTutorialToPreferences();
        AnalyticsManager.LogTutorialComplete();
        App.SwitchScene(SceneList.CITY);
    }
}
