/*
 * Decides when each battle lesson is due and runs it while the fight stands still. The triggers
 * are a timer begun as the battle starts, the outcome of a blow, the end of a round's transition
 * and a delay after the mana lesson. PrepareLessons has to run before them, because it sets the
 * wound thresholds and takes casting off the portraits. Each lesson then goes through FreezeFor,
 * which slows time, cancels attacks and shows the step; once that ends, it restores the speed,
 * tidies up and resumes the attacks.
 */
using Quillora.Client.Battle;

namespace Quillora.Client.Tutorial;

// The five lessons. They are not a chain: each has a trigger of its own and is given at most once.
public sealed partial class GuidedBattleManager
{
    /// <summary>
    /// These five index guidedSequenceList, so the layout has to build its steps in this same
    /// order.
    /// </summary>
    private const int tutorialSelectTarget = 0;
    private const int tutorialUseHealthPotion = 1;
    private const int tutorialUseSkills = 2;
    private const int tutorialUseManaPotion = 3;
    private const int tutorialUseSkillsAgain = 4;

    /// <summary>
    /// Ten real seconds of reading add only a millionth of a second of game time. The step's
    /// pointer still swings, because its tweens are unscaled.
    /// </summary>
    private const float FrozenTimeScale = 1e-7f;
    private const int ManaLevelsForSecondCast = 3;
    private const int PanelCanvasIndex = 4;
    private const int PanelCanvasOrder = 4;

    public required IReadOnlyList<TutorialSequenceHelper> guidedSequenceList;
    public required Button selectMonsterButton;
    public required HighlightLayer tutorialHighlightObject;

    // Where the lifted controls go back to.
    public required Node potionControlsObject;
    public required Node monsterPlayerPortraitObject;
    public required IReadOnlyList<Node> battleGroupNumberCanvas;
    public float timeToFirstTutorialSequence = 5;
    public float timeToCastSecondSkill = 3;

    /// <summary>
    /// Each flag is set just before its lesson starts and is not cleared afterwards, which limits
    /// the lesson to one showing.
    /// </summary>
    private bool isTeachingSelectMonster;
    private bool isTeachingUseHealthPot;
    private bool isTeachingUseSkills;
    private bool isTeachingUseManaPot;
    private bool isTeachingUseSkillsAgain;
    /// <summary>
    /// Half the health at the start, rounded down: 101 gives 50, and the strict comparison makes 49
    /// the first wounded value. Both stay 0 until PrepareLessons has run.
    /// </summary>
    private int woundedMonsterThreshold;
    private int woundedMonsterSecondThreshold;

    private IReadOnlyList<BattleMonsterPortrait> monsterBattlePortraits => Hud.playerMonsterPortraits;

    private bool IsTeamWounded =>
        playerMonsters[0].Health < woundedMonsterThreshold || playerMonsters[1].Health < woundedMonsterSecondThreshold;

    public override void CalculateMonsterAttack(BattleMonster attackingMonster)
    {
        // The base runs first, so that the checks below see the health and mana that the blow has
        // left.
        base.CalculateMonsterAttack(attackingMonster);
        if (!isTeachingUseHealthPot && IsTeamWounded)
        {
            isTeachingUseHealthPot = true;
            TeachPotion(tutorialUseHealthPotion, Hud.healthPotionButton);
        }

        if (!isTeachingUseSkills && CanCast(manaLevels: 1))
        {
            isTeachingUseSkills = true;
            TeachFirstSkill();
        }
    }

    /// <summary>
    /// The node is shown before Initialize starts the waiting task on it. The callback does not run
    /// inside the click but when that task next looks at isListening.
    /// </summary>
    public void ShowTutorialSequence(int index, Action? callback) => guidedSequenceList[index].Show().Initialize(callback);

    protected override IEnumerator<Wait> WaitForTransitionEnd()
    {
        yield return StartTask(base.WaitForTransitionEnd());
        if (currentRound >= 1 && !isTeachingUseManaPot)
        {
            isTeachingUseManaPot = true;
            // The second skill's delay begins only when the mana potion has been used and is back
            // in its place.
            TeachPotion(tutorialUseManaPotion, Hud.manaPotionButton, () => StartTask(TeachSecondSkill()));
        }
    }

    private static void Reorder(Node? figure, SortingLayer? layer, int order)
    {
        figure?.SortingLayer = layer;
        figure?.SortingOrder = order;
    }

    private static void AllowCasting(BattleMonsterPortrait portrait) => portrait.skillTrigger.OnClick.Add(portrait.CastSkill);

    private void PrepareLessons()
    {
        selectedPlayerTarget = playerMonsters[1];
        woundedMonsterThreshold = playerMonsters[0].Health / 2;
        woundedMonsterSecondThreshold = playerMonsters[1].Health / 2;
        foreach (var portrait in monsterBattlePortraits)
        {
            // From here a tap casts nothing until AllowCasting adds the listener again: for the
            // first portrait as its lesson begins, for the second once that lesson is over.
            portrait.skillTrigger.OnClick.RemoveAll();
        }
    }

    // A lesson on the button of a fallen monster could never be finished.
    private bool CanCast(int manaLevels) => playerMonsters[0].IsStanding && playerMonsters[0].MpLevel >= manaLevels;

    private IEnumerator<Wait> TeachSelectTarget()
    {
        yield return Wait.Seconds(timeToFirstTutorialSequence);
        // Read once, so that the tidy-up resets the same two figures that were raised here.
        var (enemyMonsterAnim_1, enemyMonsterAnim_2) = (enemyMonsters[0].spriteRenderer, enemyMonsters[1].spriteRenderer);
        selectMonsterButton.Show();
        // The step's dimming lies at order 0 of the Effects layer, so order 1 brings the first
        // enemy out above it. The second keeps its layer.
        Reorder(enemyMonsterAnim_1, SortingLayer.Effects, 1);
        Reorder(enemyMonsterAnim_2, enemyMonsterAnim_2?.SortingLayer, 2);
        FreezeFor(tutorialSelectTarget, () =>
        {
            Reorder(enemyMonsterAnim_1, SortingLayer.Default, 0);
            Reorder(enemyMonsterAnim_2, SortingLayer.Default, 0);
        });
    }

    private void TeachPotion(int lesson, BattlePotionButton potion, Action? afterwards = null)
    {
        tutorialHighlightObject.Lift(potion);
        // Enabled before the freeze, because DropWhenOvertaken ends a step whose button is not
        // interactable.
        potion.EnableButton();
        FreezeFor(lesson, () =>
        {
            tutorialHighlightObject.PutBack(potion, potionControlsObject);
            afterwards?.Invoke();
        });
    }

    private void TeachFirstSkill()
    {
        monsterBattlePortraits[0].UpdateMP();
        // The step adds its own listener to the same button, so one tap both casts the skill and
        // finishes the lesson.
        AllowCasting(monsterBattlePortraits[0]);
        TeachSkill(tutorialUseSkills, () =>
        {
            AllowCasting(monsterBattlePortraits[1]);
            view.canvasScalers[PanelCanvasIndex].Node.SortingOrder = PanelCanvasOrder;
        });
    }

    private IEnumerator<Wait> TeachSecondSkill()
    {
        yield return Wait.Seconds(timeToCastSecondSkill);
        // The fight has gone on during the wait, so the conditions are checked afresh. With the
        // monster fallen or below three mana levels the lesson is left out, and nothing starts
        // this task again.
        if (!isTeachingUseSkillsAgain && state == STATES.BATTLE && CanCast(ManaLevelsForSecondCast))
        {
            isTeachingUseSkillsAgain = true;
            TeachSkill(tutorialUseSkillsAgain);
        }
    }

    private void TeachSkill(int lesson, Action? afterwards = null)
    {
        SetNumberOrder(0);
        tutorialHighlightObject.Lift(monsterBattlePortraits[0]);
        FreezeFor(lesson, () =>
        {
            SetNumberOrder(1);
            tutorialHighlightObject.PutBack(monsterBattlePortraits[0], monsterPlayerPortraitObject);
            afterwards?.Invoke();
        });
    }

    private void SetNumberOrder(int order)
    {
        foreach (var numbers in battleGroupNumberCanvas)
        {
            numbers.SortingOrder = order;
        }
    }

    /// <summary>Holds the fight still until the lesson's control has been used.</summary>
    private void FreezeFor(int lesson, Action tidyUp)
    {
        ForceTimeScale(FrozenTimeScale);
        CancelAllAttacksButTheTaughtCast();
        ShowTutorialSequence(lesson, () =>
        {
            SetTimeScaleByBattleSpeed();
            tidyUp();
            // The tidy-up above runs however the step ended, but attacks must not start again in a
            // battle that is already decided.
            if (!hasEnded)
            {
                ContinueBattle();
            }
        });
        // Started after the step, whose Initialize sets isListening; any earlier, the loop could
        // end before the lesson began.
        StartTask(DropWhenOvertaken(guidedSequenceList[lesson]));
    }

    // Every attack and cast goes back to Idle, the enemies' too, but for the swing that releases the cast of the monster whose
    // portrait the lessons teach: cancelled, it would throw the newcomer's spent mana away. That one is left to finish once the
    // fight goes on, and at this time scale it stands still meanwhile.
    private void CancelAllAttacksButTheTaughtCast()
    {
        var taughtCaster = playerMonsters[0];
        foreach (var monster in AllSlots.Where(monster => monster != taughtCaster || monster.state != BattleMonster.STATES.Casting))
        {
            monster.CancelAttack();
        }
    }

    // A blow already under way can still end the round, which disables the lesson's control or covers it with the result.
    private IEnumerator<Wait> DropWhenOvertaken(TutorialSequenceHelper sequence)
    {
        while (sequence.isListening)
        {
            yield return Wait.Frame;
            // A step without a button is dropped only by the end of the battle. Dropping clears
            // the same flag as a click, so the step's callback still restores time and returns the
            // lifted control.
            if (hasEnded || sequence.sequenceButton is { Interactable: false })
            {
                sequence.ToggleButtonClickFinishSequence();
            }
        }
    }
}
