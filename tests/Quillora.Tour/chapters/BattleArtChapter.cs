/*
 * Launches straight into the skill scene, without sign-in or an arranged player, then opens the
 * monster scene, and takes one screenshot of each.
 */
using Quillora.Client.Ui;

namespace Quillora.Tour;

/// <summary>The two development scenes for battle art.</summary>
internal sealed class BattleArtChapter : Chapter
{
    public override GameHarness Begin(StageOptions options)
    {
        var game = new GameHarness(options);
        game.SkipDownloads();
        game.Launch("SkillTest");
        return game;
    }

    public override void Play(GameHarness game)
    {
        game.WaitUntil(() => game.Shows("Current Index"));
        game.Tap("Next");
        game.Tap("Next");
        game.Tap("Fire");
        game.Screenshot("SkillTest");

        game.Open("MonsterTest");
        // The speed button is tapped once at least one figure exists, so the picture has a monster
        // to show.
        game.WaitUntil(() => game.All<Figure>().Count > 0);
        game.Tap("Speed1");
        game.Screenshot("MonsterTest", settleSeconds: 0.35);
    }
}
