using Quillora.Client.Adventure;

namespace Quillora.Tour;

/// <summary>The story around an area's last level: before the battle and after it.</summary>
internal sealed class StoryChapter : Chapter
{
    private const string Area = "greenwood";

    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.MAP);
        game.Tap(Area);
        game.WaitUntil(() => game.IsShown("AreaPanel"));
        game.Tap(game.All<MapAreaLevelListItem>()[^1].battleButtonHandler);
        game.WaitForScene(SceneList.PREBATTLE);
        game.Tap("Start");
        Listen(game, "Vesk", "PreBattle-story");
        Listen(game, "Maren", "PreBattle-story-reply");
        game.Tap("Dialogue/Skip");
        game.Screenshot("PreBattle-story-skip");
        game.Tap("Prompt/Yes");

        game.WaitForScene(SceneList.BATTLE);
        game.Tap("Auto");
        game.Tap("Speed");
        game.WaitForScene(SceneList.POSTBATTLE, 180);
        game.Tap("Continue");
        game.Tap("Continue");
        Listen(game, "Tobin", "PostBattle-story");
    }

    protected override void Arrange(Player player)
    {
        player.SetFrontier(Area, 0, 7);
        player.SetTeam(0, player.AddMonster("monster_029", 50, 5).Id, player.AddMonster("monster_043", 50, 5).Id);
    }

    /// <summary>Reads on until a character speaks.</summary>
    private static void Listen(GameHarness game, string speaker, string picture)
    {
        game.WaitUntil(() => game.IsShown("Dialogue"));
        while (!game.TryWaitUntil(() => game.TextOf("Dialogue/Speaker").Contains(speaker), 2))
        {
            game.Tap("Dialogue/Next");
        }

        game.Screenshot(picture, 1);
    }
}
