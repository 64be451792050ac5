/*
 * Turns the loaded old and new rune lists into display lines whose template and colour show a
 * gain, a loss or no change. Each calculation rebuilds its own shared map, codes or tiers of the
 * old list first, and then words every entry. Only CalculateEffects copies staged runes into the
 * new list, and the next load discards that copy.
 */
namespace Quillora.Client.Data;

// The coloured lines that compare the old runes with the new.
public sealed partial class RuneDataController
{
    /// <summary>One line per stat code. Runes staged for other slots replace the ones socketed there.</summary>
    public List<RichText> CalculateEffects()
    {
        // After LoadRunes the positions count copies of one rune, not slots, so staged runes must
        // stay out of them.
        if (listsAreSlots)
        {
            for (var slot = 0; slot < dataCollectionTemp.Count; slot++)
            {
                // An empty staged slot keeps the rune already there: socketed A, B with staged
                // null, C is compared as A, C.
                dataCollectionNew[slot] = dataCollectionTemp[slot] ?? dataCollectionNew[slot];
            }
        }

        SumEffects(dataCollectionNew);
        return [.. runeEffectMap.Select(effect => EffectLine(StatName(effect.Key), effect.Value.valueOld, effect.Value.valueNew))];
    }

    /// <summary>For each tier of either list: its title in the colour of its last line, its lines, and an empty line.</summary>
    public List<RichText> CalculateSetBonus()
    {
        CollectSetTiers(dataCollectionNew);

        var lines = new List<RichText>();
        foreach (var (title, tier) in runeSetBonusMap)
        {
            var bonusLines = tier.runeSetDataPairMap
                .Select(row => BonusLine(StatName(row.Key), row.Value))
                .OfType<RichText>()
                .ToList();
            // The last line decides, so a tier with a lost row followed by a gained one gets the
            // increase colour.
            lines.Add(new RichText(title, bonusLines.LastOrDefault()?.color ?? GameController.LabelColorNormal));
            lines.AddRange(bonusLines);
            lines.Add(Unchanged(""));
        }

        return lines;
    }

    public string GetRuneEffectDescription(PlayerRuneData runeData) =>
        FindStat(runeData.modifier) is { } stat
            ? RecordText.Format("{0} {1}", runeData.value, stat.name)
            : RecordText.Format("empty rune: {0}", runeData.value);

    /// <summary>
    /// The arms are tried in order, so a zero on the old side counts as a gain even when both are
    /// zero. From 5 to 8 shows 8 with a difference of 3; from 8 to 5 shows 5 with 3.
    /// </summary>
    private static RichText EffectLine(string stat, int before, int after) => (before, after) switch
    {
        (0, _) => Better(GameController.RuneEffectTemplateIncrease, after, stat),
        (_, 0) => Worse(GameController.RuneEffectTemplateDecrease, before, stat),
        _ when before < after => Better(GameController.RuneEffectTemplateAdditiveIncrease, after, stat, after - before),
        _ when before > after => Worse(GameController.RuneEffectTemplateAdditiveDecrease, after, stat, before - after),
        _ => Unchanged(GameController.RuneEffectTemplateNormal, before, stat),
    };

    /// <summary>
    /// Rows are compared by reference first, then by value. Two different rows of equal value match
    /// no arm and give null, which the caller drops. Code 101 with value 500 compares as 0.05 but
    /// is shown as 5.
    /// </summary>
    private static RichText? BonusLine(string stat, RuneSetDataPair_ rows) => rows switch
    {
        (null, { } gained) => Better(GameController.RuneSetBonusTemplateIncrease, gained.ValueText, stat),
        ({ } lost, null) => Worse(GameController.RuneSetBonusTemplateDecrease, lost.ValueText, stat),
        ({ } before, { } after) when before == after => Unchanged(GameController.RuneSetBonusTemplateNormal, before.ValueText, stat),
        ({ } before, { } after) when after.Value > before.Value =>
            Better(GameController.RuneSetBonusTemplateAdditiveIncrease, after.ValueText, stat, after.ValueText - before.ValueText),
        ({ } before, { } after) when after.Value < before.Value =>
            Worse(GameController.RuneSetBonusTemplateAdditiveDecrease, after.ValueText, stat, before.ValueText - after.ValueText),
        _ => null,
    };

    private static RuneModifierData? FindStat(int code) => Hub.runeModifierDataRepository.FindDataWithIntKey(code);

    /// <summary>
    /// An unknown code gives an empty name, so its line still appears.
    /// </summary>
    private static string StatName(int code) => FindStat(code)?.name ?? "";

    private static RichText Better(string template, params object[] values) =>
        new(RecordText.Format(template, values), GameController.LabelColorIncrease);

    private static RichText Worse(string template, params object[] values) =>
        new(RecordText.Format(template, values), GameController.LabelColorDecrease);

    private static RichText Unchanged(string template, params object[] values) =>
        new(RecordText.Format(template, values), GameController.LabelColorNormal);
}
