/*
 * Drives scene switches through the application object and watches the cover, the tear-down and
 * the tap-blocking overlay around them. The tests step game time by hand, because the outcome
 * depends on when a show or hide arrives during a switch or a fade. Target scenes are registered
 * before the switch that needs them.
 */
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>Switching scenes behind the loading screens.</summary>
public sealed class SceneSwitchTests : FrameTest
{
    [Fact]
    public void ASwitchLoadsOnceBehindTheCoverAndHandsOverItsParameter()
    {
        Blank("Next");
        var coverAtEachLoad = new List<float>();
        // The cover's alpha is sampled at each unload, so the single value 1 proves both that one
        // load took place and that the screen was fully covered.
        Game.Game.Scenes.Unloading += () => coverAtEachLoad.Add(Game.Find("LoadingScreen/Cover").Alpha);

        App.SwitchScene("Next", new() { ["map_id"] = "greenwood" });
        Game.WaitUntil(() => Game.Scene == "Next");
        Game.Step(2);
        // Showing the progress screen after the switch must not start the finished load again, so
        // two more seconds pass before the samples are counted.
        App.ShowProgressScreen();
        Game.Wait(2);

        Assert.Equal([1f], coverAtEachLoad);
        Assert.Equal("greenwood", GameManager.LoadSceneParameter?["map_id"]);
        Assert.NotEmpty(Game.TextOf("Tip"));
        App.HideProgressScreen();
        Game.WaitUntilLoaded();
    }

    [Fact]
    public void AHideThatComesDuringASwitchDoesNotCancelIt()
    {
        Blank("Next");
        App.SwitchScene("Next");
        App.HideProgressScreen();
        Game.WaitForScene("Next");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTearDownRunsOnceAndLeavesNothingBehind(bool leavesProperly)
    {
        // The old scene is kept in a local, because its tear-down count is read after the switch.
        var scene = Scene;
        var template = new Template("Row", row => row.Add(new CloseButton()));
        var list = new PooledList<CloseButton>(template, scene.Canvas, 4, 4);
        list.Fill([1, 2], (_, _) => { });
        // A filled pool and a changed time scale are the leftovers that the tear-down has to
        // clear.
        Time.Scale = 1.3f;
        Game.Game.Scenes.Register(SceneList.LOADING, _ => App.HideProgressScreen());

        if (leavesProperly)
        {
            scene.FinalizeScene(Hub.GoToLoading);
        }
        else
        {
            // This path loads the next scene without calling FinalizeScene first, and the
            // tear-down must still run exactly once.
            App.StartTask(App.LoadScene(SceneList.LOADING, null, isFullLoading: true, hasAnimation: false));
        }

        Game.WaitForScene(SceneList.LOADING);

        Assert.Equal(1, scene.TearDowns);
        Assert.Equal(1, Time.Scale);
        Assert.DoesNotContain(Game.Game.Roots, root => root.Name == "Row");
        Assert.Null(Pools.GetObject(template));
        Errors.ProcessError(301);
        Game.AssertPrompt("error_general_game_service");
    }

    [Fact]
    public void TheQuickOverlayShownAgainDuringItsFadeStaysAndBlocksTaps()
    {
        var button = Kit.Button(Scene.Canvas, "Act", null);
        App.ShowFastLoadScreen();
        Game.Wait(0.3);
        App.HideFastProgScreen();
        // Two steps are shorter than the fade, so the second show meets a fade-out under way. The
        // overlay must then outlast it.
        Game.Step(2);
        App.ShowFastLoadScreen();
        Game.Wait(1);
        Assert.False(Game.CanTap(button));

        App.HideFastProgScreen();
        // Cancelling the tweens cuts the fade short, and the overlay must let taps through all the
        // same.
        Tween.CancelAll();
        Game.Wait(0.3);
        Assert.True(Game.CanTap(button));
    }

    [Fact]
    public void ASecondApplicationObjectRemovesItself()
    {
        var address = App.gameCdnURL;
        // The second object gets a different address, so a change to App's own address would
        // reveal that it had taken over.
        var second = LoadingScreenLayout.Build(App.Settings with { GameCdnURL = "elsewhere/" }, App.Outside);
        Game.Step();
        Assert.True(second.IsDestroyed);
        Assert.Equal(address, App.gameCdnURL);
    }
}
