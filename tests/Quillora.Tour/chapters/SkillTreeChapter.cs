/*
 * Adds points to a skill, visits the other tree and stops at the question before a reset. Arrange
 * supplies unspent points and two skills already learned.
 */
namespace Quillora.Tour;

/// <summary>The skill tree: both trees, a pending change and the question before a reset.</summary>
internal sealed class SkillTreeChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.SKILLTREE);
        game.Picture();

        game.Tap("magic_power_increase");
        // The two added points stay pending until AddSkillsButton confirms them, so the picture
        // comes in between.
        game.Tap("Descriptor/Add");
        game.Tap("Descriptor/Add");
        game.Picture("pending");
        game.Tap("AddSkillsButton");

        game.Tap("MoveLeft");
        game.Tap("nature_element");
        game.Picture("element");

        game.Tap("ResetSkillsButton");
        game.Picture("reset");
    }

    protected override void Arrange(Player player)
    {
        player.Record.SkillPoints = 12;
        player.Record.Skills["gold_increase"] = 2;
        player.Record.Skills["nature_element"] = 3;
    }
}
