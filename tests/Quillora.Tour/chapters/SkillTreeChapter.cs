namespace Quillora.Tour;

/// <summary>The skill tree: both trees, a pending change and the question before a reset.</summary>
internal sealed class SkillTreeChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.SKILLTREE);
        game.Screenshot("SkillTree");

        game.Tap("magic_power_increase");
        game.Tap("Descriptor/Add");
        game.Tap("Descriptor/Add");
        game.Screenshot("SkillTree-pending");
        game.Tap("AddSkillsButton");

        game.Tap("MoveLeft");
        game.Screenshot("SkillTree-monsters");
        game.Tap("nature_element");
        game.Screenshot("SkillTree-element");

        game.Tap("ResetSkillsButton");
        game.Screenshot("SkillTree-reset");
    }

    protected override void Arrange(Player player)
    {
        player.Record.SkillPoints = 12;
        player.Record.Skills["gold_increase"] = 2;
        player.Record.Skills["nature_element"] = 3;
    }
}
