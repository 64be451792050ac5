/*
 * Works out how a monster's resonance would change if the chosen material were fused into it, and
 * puts the result into the fusion tab's texts and bars. UpdateMonsterEnhanceProgress resets the
 * old preview and then picks one of four numbered methods: no material, a gain within the step, a
 * new resonance, or the maximum. The three with a gain complete the record and end in ShowGain,
 * while the one without goes straight to ShowPreview. The order of steps matters, because later
 * ones read the values that earlier ones stored in the record.
 */
namespace Quillora.Client.Collection;

// What a fusion would give. The preview is kept in the target's record, where the reply finds it.
public sealed partial class InventoryManager
{
    private const int NoPreview = -1;

    private static string MaxResonanceText => Localize("monster_resonance_max");

    private void UpdateMonsterEnhanceProgress(PlayerMonsterData playerMonster)
    {
        var currentExpRange = playerMonster.GetCurrentResonanceExpRange();
        // Reset before a case is chosen, so that without material these three fields hold
        // NoPreview and not the result of an earlier choice.
        playerMonster.resonanceNew = NoPreview;
        playerMonster.resonanceExpNew = NoPreview;
        playerMonster.resonanceExpProgressNew = NoPreview;
        playerMonster.resonanceExpProgress = PlayerMonster.CalculateMonsterResonanceExpProgress(playerMonster);
        if (enhanceSelectedMonsterInstanceIDList.Count == 0)
        {
            UpdateMonsterEnhanceProgress01(playerMonster, currentExpRange);
            return;
        }

        playerMonster.resonanceExpIncreaseValue =
            PlayerMonster.CalculateMonsterNewResonanceExpForFusing(enhanceSelectedMonsterInstanceIDList);
        playerMonster.resonanceExpNew = playerMonster.resonanceExp + playerMonster.resonanceExpIncreaseValue;
        // The current step ends at cumulativeExp, and reaching that total exactly already leaves
        // the step. With 260 owned and an end at 300, a gain of 39 stays here, while a gain of 40
        // goes on to the new resonance below.
        if (playerMonster.resonanceExpNew < currentExpRange.cumulativeExp)
        {
            UpdateMonsterEnhanceProgress02(playerMonster, currentExpRange);
            return;
        }

        var reached = PlayerMonster.CalculateMonsterNewResonance(playerMonster, playerMonster.resonanceExpNew);
        // Experience can reach past the last step, so the result is capped: 7 reached with a
        // maximum of 5 gives 5.
        playerMonster.resonanceNew = Math.Min(playerMonster.monsterMasterReference.maxResonance, reached);
        if (playerMonster.IsMaximumNewResonance())
        {
            UpdateMonsterEnhanceProgress04(playerMonster, playerMonster.GetMaximumResonanceRange());
        }
        else
        {
            UpdateMonsterEnhanceProgress03(playerMonster, playerMonster.GetCurrentNewResonanceExpRange());
        }
    }

    /// <summary>No material: both tabs show the monster as it is.</summary>
    private void UpdateMonsterEnhanceProgress01(PlayerMonsterData monster, ResonanceExpRange currentExpRange)
    {
        var resonance = monster.IsMaximumResonance() ? MaxResonanceText : ResonanceFraction(monster);
        var progress = Fraction(monster.resonanceExpProgress, currentExpRange.exp);
        var share = Share(monster.resonanceExpProgress, currentExpRange.exp);
        // Of the four cases this one alone writes the statistics tab, so a preview with material
        // leaves the monster's present values standing there.
        statistics.statisticsResonanceText.Value = resonance;
        statistics.statisticsResonanceProgressText.Value = progress;
        statistics.rpBar.Value = share;
        ShowPreview(resonance, progress, share, 0);
    }

    /// <summary>The gain stays within the current step.</summary>
    private void UpdateMonsterEnhanceProgress02(PlayerMonsterData monster, ResonanceExpRange currentExpRange)
    {
        monster.resonanceNew = monster.resonance;
        monster.resonanceExpProgressNew = PlayerMonster.CalculateMonsterNewResonanceExpProgress(monster);
        ShowGain(monster, currentExpRange, ResonanceFraction(monster));
    }

    /// <summary>The monster gains resonance, short of its maximum.</summary>
    private void UpdateMonsterEnhanceProgress03(PlayerMonsterData monster, ResonanceExpRange newExpRange)
    {
        monster.resonanceExpProgressNew = PlayerMonster.CalculateMonsterNewResonanceExpProgress(monster);
        // The template takes the new resonance, the maximum and the difference: going from 3 to 5
        // with a maximum of 10 passes 5, 10 and 2.
        ShowGain(monster, newExpRange, RecordText.Format(
            GameController.ProgressTemplateEnhanceLevel,
            monster.resonanceNew,
            monster.monsterMasterReference.maxResonance,
            monster.resonanceNew - monster.resonance));
    }

    /// <summary>The monster reaches its maximum, and what lies beyond that is lost.</summary>
    private void UpdateMonsterEnhanceProgress04(PlayerMonsterData monster, ResonanceExpRange maximumExpRange)
    {
        // Total and gain are both cut to what still counts. With the maximum at 1000 and 900
        // owned, material worth 250 is shown as a gain of 100, and the progress equals the whole
        // step, so the bar is full.
        monster.resonanceExpNew = maximumExpRange.cumulativeExp;
        monster.resonanceExpIncreaseValue = maximumExpRange.cumulativeExp - monster.resonanceExp;
        monster.resonanceExpProgressNew = maximumExpRange.exp;
        ShowGain(monster, maximumExpRange, monster.IsMaximumResonance() ? ResonanceFraction(monster) : MaxResonanceText);
    }

    private static string ResonanceFraction(PlayerMonsterData monster) =>
        Fraction(monster.resonance, monster.monsterMasterReference.maxResonance);

    /// <summary>
    /// Expects resonanceNew, resonanceExpProgressNew and resonanceExpIncreaseValue to be set
    /// already. The step must be the one in which the new progress is counted, since both bars are
    /// measured against it.
    /// </summary>
    private void ShowGain(PlayerMonsterData monster, ResonanceExpRange step, string resonance)
    {
        var progress = RecordText.Format(
            GameController.ProgressTemplateEnhance, monster.resonanceExpProgressNew, step.exp, monster.resonanceExpIncreaseValue);

        // With a new resonance the bar shows a later step, of which the monster has nothing yet.
        var owned = monster.resonanceNew == monster.resonance ? Share(monster.resonanceExpProgress, step.exp) : 0;
        // The second share covers the whole new progress and not just the gain: with 50 owned and
        // 70 gained in a step of 200, the bars stand for 50 and 120.
        ShowPreview(resonance, progress, owned, Share(monster.resonanceExpProgressNew, step.exp));
    }

    private void ShowPreview(string resonance, string progress, float current, float increased)
    {
        fusion.enhanceResonanceText.Value = resonance;
        fusion.enhanceResonanceProgressText.Value = progress;
        fusion.enhanceResonanceProgressSliderImage.Value = current;
        fusion.enhanceResonanceProgressIncreaseSliderImage.Value = increased;
    }
}
