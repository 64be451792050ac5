/*
 * Checks the chain of requests that the city sends while it loads: their order, what a repeated
 * visit leaves out, and what happens when a step fails or sends a new player elsewhere. The
 * recorded requests of the harness are the main evidence, and Posted reduces them to the steps of
 * the chain. The remaining tests look at the loaded city: its buttons, the player card and the
 * moving scenery.
 */
using Quillora.Client.City;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.City;

/// <summary>The order in which the city loads, its failures, and the loaded city.</summary>
public sealed class StartChainTests
{
    [Fact]
    public void LoadsInOrderAndAsksOnlyOnceForWhatItHolds()
    {
        using var game = GameHarness.InCity();
        string[] everyVisit = ["/map/data", "/city/login_bonus", "/academy/data"];
        Assert.Equal(
            ["/game_configs", "/tutorial/data", "/player/data/items", "/player/data/runes", "/player/data/monsters", .. everyVisit],
            Posted(game).SkipWhile(path => path != "/game_configs"));
        Assert.False(game.IsShown("City/News"));

        // The tutorial progress is saved and the record of requests emptied before the second
        // visit, so that what follows belongs to that visit alone. The rune request is filtered
        // out, which leaves the test indifferent to whether it is sent.
        Tutorials.tutorialData!.SaveTutorialToPreferences();
        game.Network.Requests.Clear();
        game.Open(SceneList.CITY);
        Assert.Equal(everyVisit, Posted(game).Where(path => path != "/player/data/runes"));
    }

    /// <summary>
    /// A refusal is an answer with error code 1 and shows that error's own message; a lost request
    /// has no answer and shows the general one.
    /// </summary>
    [Theory]
    [InlineData("/game_configs", true)]
    [InlineData("/tutorial/data", true)]
    [InlineData("/player/data/items", true)]
    [InlineData("/player/data/monsters", false)]
    [InlineData("/map/data", false)]
    [InlineData("/city/login_bonus", false)]
    public void AFailedStepUncoversTheCityAndOkRunsTheChainAgain(string path, bool isRefused)
    {
        var failure = isRefused ? Reply.Error(1) : Reply.None;
        using var game = CitySteps.Launch(CitySteps.NoLoginBonus, game => game.Network.ReplaceOnce(path, failure));
        // The prompt alone is not enough: the loading cover must be gone as well, or the player
        // could not reach the city behind it.
        game.WaitUntil(() => game.Prompt is not null && !game.IsLoading);
        game.AssertPrompt(isRefused ? "error_1" : "error_general_game_service");

        game.TapAndWait("Prompt/OK");
        // ReplaceOnce spoils just the first request, so the second is the repeat started by OK,
        // and it gets the normal reply.
        Assert.Equal(2, game.Network.SentTo(path).Count());
        Assert.True(game.CanTap("City/Ranch"));
    }

    /// <summary>
    /// Unlike a lost map request, which OK sends again, a refused one stops the chain for good: the
    /// ranch stays out of reach, but the settings can still be opened.
    /// </summary>
    [Fact]
    public void ARefusedMapEndsTheChain()
    {
        using var game = CitySteps.Launch(prepare: game => game.Network.ReplaceOnce("/map/data", Reply.Error(1)));
        game.TapAndWait("Prompt/OK");
        Assert.Empty(game.Network.SentTo("/city/login_bonus"));
        Assert.False(game.CanTap("City/Ranch"));
        Assert.True(game.CanTap("City/Settings"));
    }

    /// <summary>
    /// Missing progress and city 0 both lead to the battle part, even with hatchery at 7. Only city
    /// 1 with hatchery 3 starts at the hatchery.
    /// </summary>
    [Theory]
    [InlineData("""{"success":1}""", false)]
    [InlineData("""{"success":1,"tutorial":{"city":0,"hatchery":7}}""", false)]
    [InlineData("""{"success":1,"tutorial":{"city":1,"hatchery":3}}""", true)]
    public void ANewPlayerIsSentOnToTheGuidedRun(string reply, bool startsAtHatchery)
    {
        using var game = CitySteps.Launch(prepare: game => game.Network.Replace("/tutorial/data", Reply.Body(reply)));
        var guidedScene = startsAtHatchery ? SceneList.TUTORIALHATCHERY : SceneList.TUTORIALPREBATTLE;
        // An empty scene is registered under the guided scene's name, so the test sees the change
        // of scene without running what follows it.
        game.Game.Scenes.Register(guidedScene, _ => { });
        game.WaitUntil(() => game.Scene == guidedScene);
        Assert.True(Tutorials.isGuidedTutorial);
        Assert.Equal(startsAtHatchery, Tutorials.isAtHatchery);
        Assert.Empty(game.Network.SentTo("/player/data/items"));
    }

    [Fact]
    public void EveryButtonLeadsToTheSceneOfItsNameAndBack()
    {
        using var game = GameHarness.InCity();
        // Each word serves both as the button's name and as the scene's identifier, so the two
        // must stay equal.
        foreach (var scene in "Map Academy SkillTree Hatchery Shop Ranch Inventory ItemInventory Settings".Split(' '))
        {
            game.Tap($"City/{scene}");
            game.WaitForScene(scene);
            game.Tap("Back");
            game.WaitForScene(SceneList.CITY);
        }
    }

    [Fact]
    public void ShowsTheLevelAndItsProgressToTwoDecimals()
    {
        // The first two levels take 800 and 1600, which leaves 1000 of the 2400 needed for level
        // 4: 1000 / 2400 is 41.67%.
        using var game = GameHarness.InCity(player => player.GainExp(800 + 1600 + 1000));
        string[] texts = ["Nickname", "Level", "Percentage"];
        Assert.Equal(["Wren", "Level 3", "41.67%"], texts.Select(name => game.TextOf($"PlayerCard/{name}")));
    }

    [Fact]
    public void AnIdleCityMovesWithoutAllocating()
    {
        using var game = GameHarness.InCity(player => player.GainExp(800));
        // The wait and the first draw let one-time work finish before measuring starts. The loop
        // then covers 600 frames of a sixtieth of a second, ten seconds in all, and counts
        // allocations of this thread only.
        game.Wait(25);
        game.Draw();
        var boat = game.Find("Boat");
        var start = boat.Position;
        var allocatingFrames = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Game.Step(1 / 60.0);
            game.Draw();
            allocatingFrames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        // The airship starts a task at the end of a leg.
        Assert.InRange(allocatingFrames, 0, 3);
        Assert.NotEqual(start, boat.Position);
    }

    [Fact]
    public void TheAirshipRestsBetweenItsLegsAndTheBirdsKeepComing()
    {
        using var game = GameHarness.InCity();
        var airship = game.Get<AnimationTriggerHelper>().animator;
        game.WaitUntil(() => airship.StateName == "toLighthouse" && airship.NormalizedTime >= 1);
        var arrival = Time.Now;
        game.WaitUntil(() => airship.StateName == "fromLighthouse", 21);
        // The rest must last from 10 to 20, with 0.1 of slack because the change is noticed only
        // between steps.
        Assert.InRange(Time.Now - arrival, 10, 20.1);

        // The birds must first be seen to vanish; otherwise the second wait would be met at once
        // by the flock already on screen.
        game.WaitUntil(() => !game.IsShown("Birds"), 200);
        game.WaitUntil(() => game.IsShown("Birds"), 21);
    }

    /// <summary>
    /// Drops bundle downloads and the shop data, which are not steps of the chain under test, and
    /// keeps the rest in the order sent.
    /// </summary>
    private static IEnumerable<string> Posted(GameHarness game) =>
        game.Network.Requests.Select(request => request.Path).Where(path => !path.Contains("/Android/") && path != "/shop/data");
}
