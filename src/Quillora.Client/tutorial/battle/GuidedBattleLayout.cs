using Quillora.Client.Battle;

namespace Quillora.Client.Tutorial;

/// <summary>Lays out the guided battle: the ordinary scene without retreat and auto attack, and its five steps.</summary>
internal static class GuidedBattleLayout
{
    public static void Build(Node root)
    {
        var manager = BattleLayout.Build(root, view => CreateManager(root, view));
        manager.selectMonsterButton.OnClick.Bind(() => manager.SelectEnemyMonster(0));
        manager.selectMonsterButton.OnClick.Bind(() => manager.selectMonsterButton.Hide());
    }

    private static GuidedBattleManager CreateManager(Node root, BattleView view)
    {
        var hud = view.hud;
        hud.retreatButton.Hide();
        hud.autoAttackToggle.Hide();

        // Beside the enemy's slot rather than in it, so that the step can be finished whatever becomes of the enemy.
        var slot = view.enemySlots[0].Node;
        var target = new Node("Target", slot.Parent).Sized(280).At(slot.Position.X, slot.Position.Y + 110).AboveDim();
        var select = Kit.Tappable(target.Hide());

        var steps = GuidanceLayout.StepCanvas(root);
        var selectStep = GuidanceLayout.Step(steps, "SelectTarget", "tutorial_hint_target", Anchor.Top, select);
        GuidanceLayout.Dim(selectStep.Node);

        var skill = hud.playerMonsterPortraits[0].skillTrigger;
        return new GuidedBattleManager(view)
        {
            selectMonsterButton = select,
            tutorialHighlightObject = GuidanceLayout.Highlight(root),
            potionControlsObject = hud.healthPotionButton.Node.Parent!,
            monsterPlayerPortraitObject = skill.Node.Parent!,
            battleGroupNumberCanvas =
                [.. view.playerSlots.Concat<BattleMonster>(view.enemySlots).Select(monster => monster.view.battleNumberDisplay.Node)],
            guidedSequenceList =
            [
                selectStep,
                GuidanceLayout.Step(steps, "DrinkHealth", "tutorial_hint_health", Anchor.Top, hud.healthPotionButton.button),
                SkillStep(steps, "CastSkill", "tutorial_hint_skill", skill),
                GuidanceLayout.Step(steps, "DrinkMana", "tutorial_hint_mana", Anchor.Top, hud.manaPotionButton.button),
                SkillStep(steps, "CastAgain", "tutorial_hint_skill_again", skill),
            ],
        };
    }

    // A portrait that can cast glows by itself, and a frame would run through its tag.
    private static TutorialSequenceHelper SkillStep(Node steps, string name, string hintId, Button skill)
    {
        var step = GuidanceLayout.Step(steps, name, hintId, Anchor.Top, skill);
        step.supportingHighlightObject = null;
        return step;
    }
}
