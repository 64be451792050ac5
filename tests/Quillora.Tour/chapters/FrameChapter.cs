using Quillora.Client.Frame;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tour;

/// <summary>The loading screens, the prompt and the frame's development scenes.</summary>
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
        App.ShowProgressScreen();
        game.Screenshot("loading-screen");
        App.HideProgressScreen();
        App.ShowFastLoadScreen();
        game.Screenshot("quick-overlay");
        Errors.ProcessError(ErrorManager.General);
        game.Screenshot("prompt");
        game.Tap("Prompt/OK");

        foreach (var scene in new[] { "ClientTest", "TestScene", "TextTest", "AnimationTest" })
        {
            game.Game.Scenes.Load(scene);
            game.Screenshot(scene, settleSeconds: 2);
        }
    }
}
