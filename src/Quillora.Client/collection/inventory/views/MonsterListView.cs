/*
 * Carries the widgets of both list modes from MonsterListLayout to the InventoryManager and the
 * button bindings.
 */
namespace Quillora.Client.Collection;

/// <summary>The widgets of the stables' monster list, in its two view modes.</summary>
public sealed class MonsterListView
{
    public required Template monsterListItem;
    public required Node generalListPanel;
    public required Node compactListPanel;
    public required ScrollView monsterInventoryStrip;
    public required ScrollView compactViewMonsterInventoryStrip;
    public required Node monsterSortPanel;

    /// <summary>By sort mode.</summary>
    public required IReadOnlyList<Button> sortButtons;
    /// <summary>
    /// Runs parallel to sortButtons: mark i belongs to button i, and ShowOnly(mode) leaves one mark
    /// visible.
    /// </summary>
    public required IReadOnlyList<Node> sortMarks;
    public required Button compactModeButton;
    public required Button generalModeButton;

    /// <summary>
    /// Also the node whose GridLayout InventoryLayout passes to the InventoryAspectHandler.
    /// </summary>
    public Node monsterIconListPanel => monsterInventoryStrip.Content;

    public Node compactMonsterIconListPanel => compactViewMonsterInventoryStrip.Content;
}
