/*
 * Drives the development scenes through their buttons and keys, and checks the splitting of camel
 * case. Each scene is loaded by the local Load helper and judged by its visible texts, its nodes,
 * the log or the stored preferences.
 */
using Quillora.Client.Frame;

namespace Quillora.Tests.Client.Frame;

/// <summary>The frame's development scenes and text helpers.</summary>
public sealed class DevelopmentSceneTests : FrameTest
{
    [Fact]
    public void TheDevelopmentScenesAnswerTheirButtonsAndKeys()
    {
        Load("TestScene");
        Game.Tap("Critical");
        Game.WaitUntil(() => Game.Shows("10000"), 1);
        Game.Wait(25.5);
        Assert.Contains("TextAndImage", Game.Log.Lines);

        Load("TextTest");
        Game.Tap("Next");
        Game.WaitUntil(() => Game.Shows("egg basket."));

        Load("AnimationTest");
        Game.Game.Keyboard.Type(" A");
        Game.Step(3);
        Assert.Equal("hop", Game.Find("Character").Require<Animator>().StateName);
        Assert.True(Game.IsShown("LevelUp"));
        Game.Tap("Load bundles");
        Game.WaitUntil(() => Game.Log.Lines.Contains("Opened monsters_1_to_50"));

        Load("ClientTest");
        Game.Preferences.Set("n", "Wren");
        Game.Tap("Erase device");
        Assert.Null(Game.Preferences.Get("n"));
    }

    /// <summary>
    /// With isPreAdd the separator goes before each capital, a leading one included, so "Gold"
    /// gives "_gold". Without it the separator follows the capital: "attackP", "owerI", "ncrease".
    /// The result is in lower case.
    /// </summary>
    [Theory]
    [InlineData("attackPowerIncrease", true, "attack_power_increase")]
    [InlineData("attackPowerIncrease", false, "attackp_oweri_ncrease")]
    [InlineData("Gold", true, "_gold")]
    public void CamelCaseIsSplitBeforeOrAfterEachCapital(string name, bool isPreAdd, string expected) =>
        Assert.Equal(expected, Utility.CamelCaseConvert(name, "_", isPreAdd));

    private void Load(string scene)
    {
        Game.Game.Scenes.Load(scene);
        // The frames let the scene change happen before the test looks for its nodes.
        Game.Step(2);
    }
}
