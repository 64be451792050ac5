/*
 * Plays the story scenes on either side of an area's last level. Arrange opens the level and sets
 * a team of two strong monsters, so that the battle is won quickly. Play uses Listen to stop at a
 * speaker's line, skips the rest, wins and listens again.
 */
namespace Quillora.Tour;

/// <summary>The story around an area's last level: before the battle and after it.</summary>
internal sealed class StoryChapter : Chapter
{
    private const string Area = "greenwood";

    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.MAP);
        game.Tap(Area);
        // Counts from the end, so this is the area's last level; the frontier set in Arrange has
        // to reach it.
        game.ChooseLevel(^1);
        game.Tap("Start");
        Listen(game, "Vesk", "story");
        Listen(game, "Maren", "story-reply");
        game.Tap("Dialogue/Skip");
        game.Picture("story-skip");
        game.Tap("Prompt/Yes");

        game.WaitForScene(SceneList.BATTLE);
        game.WinBattle();
        game.WaitForScene(SceneList.POSTBATTLE);
        game.Tap("Continue");
        game.Tap("Continue");
        Listen(game, "Tobin", "story");
    }

    protected override void Arrange(Player player)
    {
        player.SetFrontier(Area, 0, 7);
        player.SetTeam(0, player.AddMonster("monster_029", 50, 5).Id, player.AddMonster("monster_043", 50, 5).Id);
    }

    /// <summary>Reads on until a character speaks.</summary>
    private static void Listen(GameHarness game, string speaker, string what)
    {
        game.WaitFor("Dialogue");
        // The speaker gets two seconds to appear before the dialogue moves on by one line. The
        // name has to occur in the lines still to come, as nothing else ends the loop normally.
        while (!game.TryWaitUntil(() => game.TextOf("Dialogue/Speaker").Contains(speaker), 2))
        {
            game.Tap("Dialogue/Next");
        }

        game.Picture(what, settleSeconds: 1);
    }
}
