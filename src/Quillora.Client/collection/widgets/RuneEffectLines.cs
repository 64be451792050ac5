/*
 * Fills two panels with text lines made from one template, so both lists draw on the same pool.
 * CreatePool sets that pool up and belongs before the first Show. Show replaces the content of
 * both lists, with Write copying text and colour into each line, and DestroyPool empties the lists
 * before the pool itself goes.
 */
namespace Quillora.Client.Collection;

/// <summary>The two lists that tell what runes add: their own effects, and their set bonuses under a header.</summary>
public sealed class RuneEffectLines(Template runeEffectInformationListItem, Node runeEffectListPanel, Node runeSetBonusListPanel)
{
    private const int InitialLines = 10;

    private readonly PooledList<Text> effectLines = new(runeEffectInformationListItem, runeEffectListPanel);
    private readonly PooledList<Text> setBonusLines = new(runeEffectInformationListItem, runeSetBonusListPanel);

    public void CreatePool() => Pools.CreateScenePool(runeEffectInformationListItem, InitialLines, int.MaxValue);

    public void DestroyPool()
    {
        Clear();
        Pools.DestroyPool(runeEffectInformationListItem);
    }

    public void Clear()
    {
        effectLines.Clear();
        setBonusLines.Clear();
    }

    public void Show(IReadOnlyList<RichText> effects, IReadOnlyList<RichText> setBonuses)
    {
        var header = new RichText(Localize("monsters_runes_setbonus_section_header"), GameController.LabelColorNormal);
        effectLines.Fill(effects, Write);
        // The header is a line like the others, so two bonuses give three lines. Without a bonus
        // the list is filled from an empty sequence, which drops the header as well.
        setBonusLines.Fill(setBonuses.Count > 0 ? setBonuses.Prepend(header) : [], Write);
    }

    private static void Write(Text line, RichText content)
    {
        line.Value = content.text;
        line.Color = content.color;
    }
}
