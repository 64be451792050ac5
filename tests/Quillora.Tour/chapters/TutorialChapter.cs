namespace Quillora.Tour;

/// <summary>A newcomer's first minutes, from a cold start through the three guided scenes to the city.</summary>
internal sealed class TutorialChapter : Chapter
{
    public override GameHarness Begin(StageOptions options) => GameHarness.Cold(options);

    public override void Play(GameHarness game)
    {
        game.WaitForScene(SceneList.LOGIN);
        game.Tap("Guest");
        game.Type("Nickname/Name", "Wren");
        game.Tap("Nickname/Confirm");

        // Each step is pictured once, and the first dialogue in each place.
        HashSet<string> pictured = [];
        game.PlayGuidedRun(cue =>
        {
            var view = game.IsShown("CityView") ? "-city" : game.IsShown("Aftermath") ? "-victory" : "";
            var name = cue.Name == "Dialogue" ? game.Scene + view : $"{game.Scene}-{cue.Name}";
            if (pictured.Add(name))
            {
                game.Screenshot(name, settleSeconds: 1);
            }

            if (cue.Name == "SelectTarget" && pictured.Add(SceneList.TUTORIALBATTLE))
            {
                game.TapAt(cue.Point);
                game.Screenshot(SceneList.TUTORIALBATTLE);
            }
        });
    }
}
