/*
 * Checks when tutorials, stories and overlays are due, and what opens when they are triggered. The
 * constructor gives the player the progress object that the tests go on changing, then initializes
 * Tutorials. Enter puts a bare scene under a real scene's name, so the scene-dependent rules apply
 * without building the real screen. Tests that need dialogue load the master data first.
 */
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>Which tutorial, story or overlay a screen plays, and when.</summary>
public sealed class DialogueTriggerTests : FrameTest
{
    private readonly QuilloraTutorialData progress = new();

    public DialogueTriggerTests()
    {
        GameManager.player = new PlayerData { tutorial = progress };
        Tutorials.Initialize();
    }

    /// <summary>
    /// Recording joins the bits: 3 and 4 give 7, 2 and 6 give 6. Being due is a separate question:
    /// against 6, a player at 2 is due but one at 4 is not. Prebattle can be due yet records
    /// nothing, and the map is neither due nor recorded.
    /// </summary>
    [Theory]
    [InlineData(SceneList.ACADEMY, 3, 4, true, 7)]
    [InlineData(SceneList.ACADEMY, 2, 6, true, 6)]
    [InlineData(SceneList.ACADEMY, 4, 6, false, 6)]
    [InlineData(SceneList.ACADEMY, 1, 0, true, 1)]
    [InlineData(SceneList.RANCH, 1, 8, true, 9)]
    [InlineData(SceneList.PREBATTLE, 0, 1, true, 0)]
    [InlineData(SceneList.MAP, 0, 1, false, 0)]
    public void TheOpenSceneDecidesWhichBitsAreTestedAndSet(string scene, int seen, int id, bool isDue, int recorded)
    {
        // The three fields get the same value, so a case need not know which one its scene reads.
        progress.academy = progress.city = progress.prebattle = seen;
        Enter(scene);
        Assert.Equal(isDue, Tutorials.CompareBitWise(id));
        Assert.Equal(recorded, Tutorials.AddBitWiseToTutorial(id));
    }

    /// <summary>
    /// A tutorial already seen neither opens nor calls back, so a caller cannot rely on the
    /// callback in that case. With tutorials switched off it runs at once.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true, false)]
    [InlineData(true, 1, false, false)]
    [InlineData(false, 0, false, true)]
    public void ATutorialShowsWhileDueAndOnlyAnAbsentOneCallsBackAtOnce(bool isSwitchedOn, int seen, bool shows, bool callsBack)
    {
        LoadMasterData();
        Enter(SceneList.ACADEMY);
        (Prefs.Tutorial, progress.academy) = (isSwitchedOn, seen);
        var calledBack = false;

        Assert.Equal(shows, Hub.IsDialogueDataAvailable(SceneList.ACADEMY));
        Hub.TriggerTutorial("1", SceneList.ACADEMY, () => calledBack = true);

        Assert.Equal(shows ? GameController.POPUP.TUTORIAL : GameController.POPUP.NOTHING, Hub.CurrentPopup);
        Assert.Equal(callsBack, calledBack);
    }

    [Fact]
    public void AStoryIsOfferedUntilThePlayerHasPassedItsPlace()
    {
        LoadMasterData();
        // The place is taken from the loaded data, so the test does not depend on a particular
        // story.
        var place = Hub.dialogueDataRepository.DataSet.First(speech => speech is { type: "Story", dialogueSequence: 1 }).location;
        string[] query = ["1", "Map", "Story", place.area, $"{place.level}", $"{place.difficulty}", place.startOrEnd];

        Hub.OnUpdateStateChange(GameController.StateCommandScene, () => Assert.Fail("Nothing closed."), "1", "Map", "Story", "nowhere");
        Assert.Equal(GameController.POPUP.NOTHING, Hub.CurrentPopup);

        Assert.True(Hub.IsDialogueDataAvailableWithParams(GameController.StateCommandScene, query));
        // One level beyond the story's own counts as having passed it.
        Hub.playerMapDataRepository.DataSet.Add(new PlayerMapData { id = place.area, level = place.level + 1 });
        Assert.False(Hub.IsDialogueDataAvailableWithParams(GameController.StateCommandScene, query));

        // Triggering does not repeat the check for progress: the story opens although it was just
        // reported as unavailable. A caller has to ask first.
        Hub.OnUpdateStateChange(GameController.StateCommandScene, null, query);
        Assert.Equal(GameController.POPUP.DIALOGUE, Hub.CurrentPopup);
    }

    [Fact]
    public void AnOverlayCanBeDismissedAtEveryShowingAndOneWithoutAButtonGoesByItself()
    {
        LoadMasterData();
        Enter(SceneList.ACADEMY);
        Hub.TriggerTutorial("1", SceneList.ACADEMY);
        Game.Wait(1);
        Tutorials.RegisterPanel([Kit.Tappable(Kit.Dim(Scene.Canvas, "Hint").Hide()).Node, Kit.Dim(Scene.Canvas, "Mute").Hide().Node]);
        Assert.False(Tutorials.DisplayTutorialPanel("Unknown"));

        // "Hint" comes twice because an overlay must be dismissible again after its first showing.
        // "Mute" takes no tap and has to vanish within the second.
        foreach (var name in new[] { "Hint", "Hint", "Mute" })
        {
            Tutorials.DisplayTutorialPanel(name);
            // The dialogue panel gives way while an overlay is up.
            Assert.False(Hub.dialoguePopupPanel.IsShown);
            if (name == "Hint")
            {
                Game.Tap(name);
            }

            Game.WaitUntil(() => !Game.IsShown(name), 1);
        }
    }

    private void Enter(string scene)
    {
        // Registration has to come before opening, or the real screen would be built.
        Blank(scene);
        Game.Open(scene);
    }
}
