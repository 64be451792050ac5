/*
 * Runs the scene for trying out skill effects and checks each effect's course, the scene's
 * controls and the choice of weather. The constructor launches that scene and waits for its first
 * index, so every test begins with effect 0 chosen and its bundle loaded.
 */
using Quillora.Client.Battle;
using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.Battle;

/// <summary>Skill effects, the scene that shows them, and the weather.</summary>
public sealed class EffectTests : IDisposable
{
    private readonly GameHarness game = new();

    public EffectTests()
    {
        game.SkipDownloads();
        game.Launch("SkillTest");
        game.WaitUntil(() => game.Shows("Current Index : 0"));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryEffectDrawsSomethingLandsAndHidesItselfEachTimeItIsPlayed()
    {
        var bundle = Services.Bundles.currentAssetBundles["monster_skills"];
        // Counted before any effect is shown. An effect must raise the number of drawing commands
        // above this.
        var bare = game.Draw().Commands.Length;
        foreach (var path in bundle.AssetPaths.Where(path => Path.GetFileName(path).StartsWith("skill_")))
        {
            var effect = bundle.LoadTemplate(path)!.Instantiate().Require<BattleSkill>();
            // The second play shows that the damage trigger and the visibility are reset: no hit
            // just after the start, a hit within a second, hidden within two more.
            for (var play = 0; play < 2; play++)
            {
                effect.ActivateSkill();
                game.Step(2);
                Assert.False(effect.CheckIfTriggerDamage(), path);
                game.WaitUntil(effect.CheckIfTriggerDamage, seconds: 1, path);
                Assert.True(game.Draw().Commands.Length > bare, path);
                game.WaitUntil(() => !effect.Node.IsShown, seconds: 2, path);
            }
        }
    }

    [Fact]
    public void TheSkillSceneWrapsRoundAndPlaysTheChosenEffectWithItsSound()
    {
        // Stepping back from index 0 wraps to the last effect, 17.
        game.Tap("Previous");
        game.Tap("Fire");

        Assert.True(game.Shows("Current Index : 17"));
        Assert.Contains("skill_shadow", game.Speaker.Played);
    }

    [Theory]
    [InlineData("Asmar Swamps", 6, "Rain")]
    [InlineData("Asmar Swamps", 5, null)]
    [InlineData("Frystmark", 5, "Snow")]
    [InlineData("Frystmark", 6, null)]
    [InlineData("Iron Mountains", 2, "Snow")]
    [InlineData("The Vortex", 2, null)]
    [InlineData("The Vortex", 3, "Sparks")]
    public void WeatherFollowsTheAreaAndTheLevel(string area, int level, string? expected)
    {
        var weather = WeatherLayout.Build(game.Find("Canvas"));
        // The level is read from the shared battle data, so it has to be set before the weather is
        // played.
        Services.Hub.battleData.level = level;

        weather.PlayWeatherEffect(area);

        // SingleOrDefault gives null when no weather is shown and throws if two kinds are shown at
        // once.
        Assert.Equal(expected, weather.weatherParticles.SingleOrDefault(node => node.IsShown)?.Name);
    }
}
