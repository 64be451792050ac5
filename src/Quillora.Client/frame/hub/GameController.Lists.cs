/*
 * Marks the chosen entry among rows or tabs and clears the mark from the others. The highlight and
 * tick methods end in Mark, which visits every row and shows or hides a named child by comparing
 * keys, so no earlier choice has to be remembered. The tab methods choose by index instead.
 */
namespace Quillora.Client.Frame;

// Marking the chosen row of a list and the chosen tab.
public sealed partial class GameController
{
    private const string HighlightImageName = "HighlightImage";
    private const string TickImageName = "TickImage";

    public void UpdateHighlightImage(string? key, IReadOnlyDictionary<string, Node> objects) => Mark(HighlightImageName, key, objects);

    /// <summary>
    /// Pairs each row with its position, which then serves as its key: 2 marks the third row, and
    /// -1 marks none.
    /// </summary>
    public void UpdateHighlightImage(int key, IReadOnlyList<Node> objects) =>
        Mark(HighlightImageName, key, objects.Select((row, index) => KeyValuePair.Create(index, row)));

    public void UpdateTickImage(string? key, IReadOnlyDictionary<string, Node> objects) => Mark(TickImageName, key, objects);

    public void ReturnToPool(IReadOnlyDictionary<string, Node> objects)
    {
        foreach (var row in objects.Values)
        {
            Pools.FreeObject(row, isDestroy: false);
        }
    }

    /// <summary>Shows the panel of one tab. The buttons stay as they are.</summary>
    public void UpdateTabState(IReadOnlyList<Button> tabButtons, IReadOnlyList<Node?> tabPanels, int tabIndex) =>
        tabPanels.ShowOnly(tabIndex);

    /// <summary>Shows the panel of one tab and outlines its label.</summary>
    public void UpdateTabState(
        IReadOnlyList<Button> tabButtons, IReadOnlyList<Node?> tabPanels, IReadOnlyList<Text> tabLabels, int tabIndex)
    {
        UpdateTabState(tabButtons, tabPanels, tabIndex);
        foreach (var (index, (panel, label)) in tabPanels.Zip(tabLabels).Index())
        {
            // Zip stops at the shorter list, and a label whose tab has no panel keeps the outline
            // it had.
            if (panel.Exists())
            {
                label.HasOutline = index == tabIndex;
            }
        }
    }

    private static void Mark<TKey>(string markName, TKey? key, IEnumerable<KeyValuePair<TKey, Node>> rows)
    {
        foreach (var (rowKey, row) in rows)
        {
            // A null key equals no row's key, so it clears the marks; a row without such a child
            // is skipped.
            GameManager.FindObject(row, markName)?.Show(Equals(rowKey, key));
        }
    }
}
