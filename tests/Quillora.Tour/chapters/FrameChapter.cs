/*
 * Launches into the first of four development scenes, then loads all four in turn and names each
 * screenshot after its scene.
 */
namespace Quillora.Tour;

/// <summary>The frame's development scenes.</summary>
internal sealed class FrameChapter : Chapter
{
    public override GameHarness Begin(StageOptions options)
    {
        var game = new GameHarness(options);
        game.Launch("ClientTest");
        return game;
    }

    public override void Play(GameHarness game)
    {
        foreach (var scene in new[] { "ClientTest", "TestScene", "TextTest", "AnimationTest" })
        {
            game.Game.Scenes.Load(scene);
            game.Screenshot(scene, settleSeconds: 2);
        }
    }
}
